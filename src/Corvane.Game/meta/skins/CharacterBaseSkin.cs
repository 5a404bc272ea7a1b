using Corvane.Engine.Scenes;
using Corvane.Skin;

namespace Corvane;

/// <summary>The part of a character's model that changes its look.</summary>
public abstract class CharacterBaseSkin : Component
{
    /// <summary>The model's cloth objects (a cape), worn only by skins that ask for them; may be empty.</summary>
    public IReadOnlyList<Entity> ClothObjects { get; init; } = [];

    /// <summary>Number of looks this character can wear.</summary>
    public abstract int LookCount { get; }

    /// <summary>Wears the look at an index below <see cref="LookCount"/>.</summary>
    public abstract void OnLoad(int look);

    /// <summary>Wears a skin: its look (the player's looks are indexed by skin id), then its cloth or none.</summary>
    public virtual void OnLoad(SkinIconData entry)
    {
        OnLoad((int)entry.Id);
        ActiveClothObjects(entry.ClothObjects);
    }

    /// <summary>Shows or hides every cloth object.</summary>
    public void ActiveClothObjects(bool active)
    {
        foreach (var cloth in ClothObjects)
        {
            if (cloth.IsAlive() && cloth.ActiveSelf != active)
                cloth.SetActive(active);
        }
    }
}
