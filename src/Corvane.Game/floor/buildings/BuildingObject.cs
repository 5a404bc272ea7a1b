using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The service object placed under a building: tables, VIP rooms, kitchens, stands, warehouse, HR desk, reception.</summary>
public abstract class BuildingObject : Component
{
    private string _savingID = "";

    /// <summary>The kind of building this object serves.</summary>
    public BuildingType BuildingType { get; init; }

    /// <summary>Stores the building's id in saved records.</summary>
    public virtual void SetSavingID(string id) => _savingID = id;

    /// <summary>The building's id in saved records and pile keys.</summary>
    public string GetSavingID() => _savingID;

    /// <summary>The building's income with the player's income bonus; 0 for an object without income.</summary>
    public virtual float GetIncome() => 0f;

    /// <summary>Seconds a guest uses the building per item or visit; 0 for an object guests do not use.</summary>
    public virtual float GetUseDuration() => 0f;
}
