using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>The player's state of one recipe, saved as JSON under "Recipe_{0}".</summary>
public sealed class RecipeData
{
    private const string KeyPattern = "Recipe_{0}";

    /// <summary>The recipe id.</summary>
    public int Id;

    /// <summary>Mastery level; 0 means not owned.</summary>
    public int Level;

    /// <summary>Income factor of one item at the current mastery; 0 while not owned.</summary>
    public float Income;

    /// <summary>Owned but not yet looked at.</summary>
    public bool IsNew;

    /// <summary>For the JSON reader.</summary>
    public RecipeData() { }

    /// <summary>The state of recipe <paramref name="id"/>, loaded from its saved record when there is one.</summary>
    public RecipeData(int id)
    {
        Id = id;
        Load();
    }

    private string Key => GamePrefs.Format(KeyPattern, Id);

    /// <summary>Overwrites the fields from the saved record, when present.</summary>
    public void Load()
    {
        if (!Prefs.HasKey(Key))
            return;
        if (!ConfigJson.TryOverwrite(this, Prefs.GetString(Key), out var error))
            Log.Error($"The saved recipe {Id} is unreadable ({error}); it starts unowned.");
    }

    /// <summary>Writes the record.</summary>
    public void Save() => Prefs.SetString(Key, ConfigJson.Serialize(this));

    /// <summary>Raises the mastery level by one (up to the last mastery), recomputes the income and saves.</summary>
    public void LevelUp()
    {
        var local = LocalConfig.Instance;
        if (local is null)
        {
            Log.Error($"Recipe {Id} cannot level up without the designer data.");
            return;
        }

        Level = Math.Min(Level + 1, local.MasteryList.Masteries.Length - 1);
        if (
            local.MasteryList.MasteryByLevels.TryGetValue(Level, out var mastery)
            && local.RecipeList.RecipeByIds.TryGetValue(Id, out var recipe)
            && local.RarityList.RarityByIds.TryGetValue(recipe.Rarity, out var rarity)
        )
            Income = mastery.Value * rarity.Value / 100f;
        else
            Log.Error($"Recipe {Id} at mastery {Level} has no mastery, recipe or rarity entry.");
        Save();
    }

    /// <summary>Orders by income; incomes closer than 1 compare equal.</summary>
    public int CompareTo(RecipeData other) => (int)(Income - other.Income);
}
