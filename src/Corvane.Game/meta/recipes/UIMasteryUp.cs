using System.Collections;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// The mastery popup of one recipe: its level on a bar, its income, and a spice button that buys the next mastery
/// step. After a development it applies the development's step.
/// </summary>
public class UIMasteryUp : Component
{
    private const float FillDelaySeconds = 0.5f;
    private const float FillSeconds = 0.5f;
    private const float ButtonRestSeconds = 1f;
    private const float TutorialCloseSeconds = 3f;

    /// <summary>The view below the last level, with the spice button inside.</summary>
    public Entity? _goNormal;

    /// <summary>The view at the last level.</summary>
    public Entity? _goMax;

    /// <summary>The spice button's object.</summary>
    public Entity? _btnSpice;

    /// <summary>Fill of the bar at each mastery level.</summary>
    public float[] _percentByLevels = [0f, 0.2f, 0.4f, 0.6f, 0.8f, 1f];

    private int[] _spiceCostByLevels = [];
    private int _spiceCost;
    private RecipeData? _data;
    private bool _buying;
    private float _restUntil = float.NegativeInfinity;

    /// <summary>The recipe shown.</summary>
    public RecipeData? Data => _data;

    /// <summary>Spice price of the next step; 0 for a recipe not owned.</summary>
    public int SpiceCost => _spiceCost;

    /// <summary>The price shows white (affordable) rather than red.</summary>
    public bool SpiceAffordable => GlobalValues.Spice >= _spiceCost;

    /// <summary>Bar fill, moving towards the level's fill after a step.</summary>
    public float Fill { get; private set; }

    /// <summary>The spice button takes presses.</summary>
    public bool SpiceInteractable => !_buying && GameTime.RealTime >= _restUntil;

    /// <summary>Name, description and income labels.</summary>
    public string Name { get; private set; } = "";

    /// <inheritdoc cref="Name"/>
    public string Description { get; private set; } = "";

    /// <inheritdoc cref="Name"/>
    public string IncomeText { get; private set; } = "";

    /// <summary>The price label.</summary>
    public string SpiceText { get; private set; } = "";

    /// <summary>Icon address.</summary>
    public string Icon { get; private set; } = "";

    /// <summary>Stars of the recipe's rarity.</summary>
    public int Stars { get; private set; }

    /// <summary>The name of the current mastery level.</summary>
    public Mastery MasteryName { get; private set; }

    /// <summary>The screen's own refresh after each change.</summary>
    public Action<UIMasteryUp>? Changed { get; init; }

    protected override void OnCreate() => GameEvents.onSpiceUpdated += OnSpiceUpdated;

    protected override void OnFirstFrame() => GameEvents.onMasteryUpPopupOpen.Raise(this);

    protected override void OnDestroyed()
    {
        GameEvents.onSpiceUpdated -= OnSpiceUpdated;
        Tween.Kill(this);
        GameEvents.onMasteryUpPopupClose.Raise();
    }

    /// <summary>Shows the mastery of a recipe.</summary>
    public virtual void Show(RecipeData data)
    {
        _data = data;
        var local = LocalConfig.Instance;
        var recipe = local?.RecipeList.RecipeByIds.GetValueOrDefault(data.Id);
        var rarity = recipe is null
            ? null
            : local?.RarityList.RarityByIds.GetValueOrDefault(recipe.Rarity);
        _spiceCostByLevels = rarity?.Prices ?? [];
        _spiceCost = PriceAt(data.Level);
        var top = TopLevel;
        SetShown(_goNormal, data.Level < top);
        SetShown(_goMax, data.Level >= top);
        SetShown(_btnSpice, data.Level > 0);
        Fill = FillAt(data.Level);
        Name = recipe?.Name ?? "";
        Description = recipe?.Description ?? "";
        Icon = recipe?.Icon ?? "";
        Stars = rarity?.Star ?? 0;
        IncomeText = "+" + Utils.FormatNumber(data.Income);
        SpiceText = Utils.FormatNumber(_spiceCost);
        MasteryName = (Mastery)Math.Clamp(data.Level, 0, (int)Mastery.Best);
        Changed?.Invoke(this);
    }

    /// <summary>One mastery step: after a development (<paramref name="isGacha"/>) or bought with spice.</summary>
    public void MasteryUp(bool isGacha)
    {
        if (_data is not { } data)
            return;
        _restUntil = GameTime.RealTime + ButtonRestSeconds;
        data.LevelUp();
        _spiceCost = PriceAt(data.Level);
        SpiceText = Utils.FormatNumber(_spiceCost);
        IncomeText = "+" + Utils.FormatNumber(data.Income);
        SetShown(_btnSpice, data.Level > 0);
        MasteryName = (Mastery)Math.Clamp(data.Level, 0, (int)Mastery.Best);
        Tween
            .Number(() => Fill, f => Fill = f, FillAt(data.Level), FillSeconds, this)
            .Delay(FillDelaySeconds)
            .OnUpdate(() => Changed?.Invoke(this));
        if (TopLevel == data.Level)
        {
            SetShown(_goNormal, false);
            SetShown(_goMax, true);
        }

        AnalyticRecipe.RecipeMastery(isGacha ? "mastery_food" : "mastery_spice", data.Id);
        Changed?.Invoke(this);
        GameEvents.onRecipeMasteryUp.Raise(data.Id);
    }

    /// <summary>Buys the next mastery step with spice.</summary>
    public void ClickButtonSpice()
    {
        if (
            _data is not { } data
            || !SpiceInteractable
            || data.Level <= 0
            || data.Level >= TopLevel
        )
            return;
        _buying = true;
        AnalyticRecipe.RecipeMasteryClick();
        Utils.ButtonClickSound();
        Utils.BuyBySpice(OnBuyBuySpice, "mastery_up", "recipe_" + data.Id, _spiceCost);
    }

    /// <summary>The spice payment ended.</summary>
    public void OnBuyBuySpice(bool paid)
    {
        _buying = false;
        _restUntil = GameTime.RealTime + ButtonRestSeconds;
        if (!paid)
        {
            GameEvents.SpicePopup.Raise("mastery_up", true);
            return;
        }

        AnalyticFTUE.RecipeUpgrade();
        MasteryUp(false);
    }

    /// <summary>The recipe tutorial's ending: no purchase offered, and the popup goes by itself.</summary>
    public void SetTutRecipe()
    {
        SetShown(_btnSpice, false);
        StartRoutine(CloseAfter(TutorialCloseSeconds));
    }

    /// <summary>Closes the popup.</summary>
    public void Hide()
    {
        if (Entity.IsAlive())
            World.Destroy(Entity);
    }

    private static int TopLevel => (LocalConfig.Instance?.MasteryList.Masteries.Length ?? 1) - 1;

    private int PriceAt(int level) =>
        level > 0 && _spiceCostByLevels.Length > 0
            ? _spiceCostByLevels[Math.Min(level - 1, _spiceCostByLevels.Length - 1)]
            : 0;

    private float FillAt(int level) =>
        _percentByLevels.Length == 0
            ? 0f
            : _percentByLevels[Math.Clamp(level, 0, _percentByLevels.Length - 1)];

    private IEnumerator CloseAfter(float seconds)
    {
        yield return Wait.RealSeconds(seconds);
        Hide();
    }

    private void OnSpiceUpdated(int spice) => Changed?.Invoke(this);

    private static void SetShown(Entity? target, bool shown)
    {
        if (target.IsAlive() && target.ActiveSelf != shown)
            target.SetActive(shown);
    }
}
