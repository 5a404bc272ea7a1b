using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// The service object placed under a building: tables, VIP rooms, kitchens, stands, warehouse, HR desk, reception. The
/// building hands it its saving id, tells it when it is ready to serve and when its model changes; the object passes
/// the building's income and use duration on to the customers.
/// </summary>
public abstract class BuildingObject : Component
{
    /// <summary>Fired after each model change, with the model object.</summary>
    public Action<Entity>? onModelChanged;

    private string _savingID = "";
    private BuildingScript? _building;

    /// <summary>The kind of building this object serves.</summary>
    public BuildingType BuildingType { get; init; }

    /// <summary>The building this object belongs to, or none while unlinked.</summary>
    public BuildingScript? TableBuildingScript => _building.OrNone();

    /// <summary>Links the object to its building.</summary>
    public void SetBuildingScript(BuildingScript? building) => _building = building;

    /// <summary>Stores the building's id in saved records.</summary>
    public virtual void SetSavingID(string id) => _savingID = id;

    /// <summary>The building's id in saved records and pile keys.</summary>
    public string GetSavingID() => _savingID;

    /// <summary>Hands the object its first work; nothing in the base.</summary>
    public virtual void Submit() { }

    /// <summary>Leaves the registries; nothing in the base.</summary>
    public virtual void Release() { }

    /// <summary>Counts the building as ready in the scene and announces it.</summary>
    public virtual void ReadyToService()
    {
        GameController.Instance?.CountBuildingReady();
        GameEvents.OnBuildingComplete.Raise(BuildingType);
    }

    /// <summary>Plays the new model's appear animation, then reports the change.</summary>
    public virtual void ChangeModel(Entity model)
    {
        model.Get<ModelAppearScript>()?.Play();
        onModelChanged?.Invoke(model);
    }

    /// <summary>The building's income raised by the player's income bonus; 0 while unlinked.</summary>
    public float GetIncome()
    {
        var income = TableBuildingScript?.GetIncome() ?? 0f;
        return income + income * GlobalValues.GetIncomeBonus();
    }

    /// <summary>Seconds a guest uses the building per item or visit.</summary>
    public float GetUseDuration() =>
        TableBuildingScript?.GetUseDuration() ?? UpgradableScript.DefaultUseDuration;

    /// <summary>Adds the building to the list of all tables; nothing while unlinked.</summary>
    public void AddNewTable()
    {
        var building = TableBuildingScript;
        if (building is not null)
            GlobalValues.AllTables.Add(building);
    }

    /// <summary>Takes the building off the list of all tables; nothing while unlinked.</summary>
    public void RemoveTable()
    {
        var building = TableBuildingScript;
        if (building is not null)
            GlobalValues.AllTables.Remove(building);
    }

    /// <summary>Takes the building from the parent object when none was set.</summary>
    protected void LinkParentBuilding()
    {
        if (_building.IsAlive())
            return;
        _building = Transform.Parent?.Entity.Get<BuildingScript>();
    }
}
