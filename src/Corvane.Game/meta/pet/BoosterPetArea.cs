using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// The pet's claim area beside its rest spot. The pet is hidden until the level that unlocks it; then a claim starts
/// the pet's hunt for the piles that hold cash, and when the booster ends the pet walks home and the area may be
/// claimed again. The area stays where it is.
/// </summary>
public sealed class BoosterPetArea : BoosterArea
{
    /// <summary>The pet.</summary>
    public required PetBase _petBase;

    /// <summary>The visible part of the claim area.</summary>
    public Entity? _holder;

    /// <summary>Makes the pet timer under the player.</summary>
    public Func<Transform, BoosterTimer>? _boosterTimer;

    /// <summary>The piles the pet knows, in the order they became active.</summary>
    public readonly List<MoneyArea> MoneyAreas = [];

    /// <summary>Every pile of the scene at the first frame.</summary>
    public MoneyArea[] NewMoneyAreas = [];

    /// <summary>The pet booster ended.</summary>
    public event Action? OnPetComplete;

    /// <summary>The pet is idle at home.</summary>
    public event Action? OnPetIdle;

    private bool _initialized;

    /// <inheritdoc/>
    public override SupplyDropType Type => SupplyDropType.Pet;

    /// <inheritdoc/>
    public override BoosterType ReportedType => BoosterType.pet;

    /// <summary>True while the pet booster runs.</summary>
    public bool Hunting => _initialized;

    /// <summary>Unlocks the pet: the area accepts a claim, the pet walks home, the holder shows or not.</summary>
    public void PetActive(bool show)
    {
        IsShow = true;
        _petBase.OnStart(this);
        _holder?.SetActive(show);
    }

    /// <summary>Starts the hunt (at a claim, or when a running pet booster is restored).</summary>
    public void ApplyBoosterClicked()
    {
        PetActive(false);
        IsShow = false;
        _petBase.StartHunting();
        _initialized = true;
    }

    /// <summary>Raises the pet's idle report.</summary>
    public void RaisePetIdle() => OnPetIdle?.Invoke();

    protected override void OnCreate()
    {
        base.OnCreate();
        GameEvents.OnActiveMoneyArea += OnActiveMoneyArea;
        GameEvents.onPetBoosterActive += OnBoosterActive;
        GameEvents.onRestaurantLevelUpdated += OnLevelUp;
        OnPetIdle += OnBoosterAvailable;
    }

    protected override void OnFirstFrame()
    {
        base.OnFirstFrame();
        IsShow = false;
        GlobalValues.PetActive = true;
        _holder?.SetActive(false);
        NewMoneyAreas = [.. World.FindAll<MoneyArea>()];
        foreach (var pile in NewMoneyAreas)
            OnActiveMoneyArea(pile);
        if (Prefs.GetInt(nameof(LevelUpUnlockType.PetUnlock), 0) == 1)
            PetActive(false);
        else
            _petBase.HidePet();
    }

    protected override void OnDestroyed()
    {
        base.OnDestroyed();
        GameEvents.OnActiveMoneyArea -= OnActiveMoneyArea;
        GameEvents.onPetBoosterActive -= OnBoosterActive;
        GameEvents.onRestaurantLevelUpdated -= OnLevelUp;
        foreach (var pile in MoneyAreas)
            pile.OnMoneyAvailable -= OnMoneyAvailable;
    }

    protected override void ApplyBooster(CurrencyType manner)
    {
        AnalyticFTUE.Booster(BoosterType.pet, 0);
        StartTimer(_boosterTimer, SubTypeId);
        RaiseApplyBooster();
    }

    protected override void OnTriggerEnter(Collider other) => base.OnTriggerEnter(other);

    private void OnLevelUp(int level)
    {
        var progress = GlobalValues.LevelUpProgress;
        if (progress is null || progress.Count < level || level < 1)
            return;
        if (progress[level - 1].Unlocks.Contains(LevelUpUnlockType.PetUnlock))
            PetActive(false);
    }

    private void OnActiveMoneyArea(MoneyArea pile)
    {
        if (MoneyAreas.Contains(pile))
            return;
        pile.OnMoneyAvailable += OnMoneyAvailable;
        MoneyAreas.Add(pile);
    }

    private void OnMoneyAvailable(MoneyArea pile)
    {
        if (_petBase.IsActive && !_petBase.IsTarget)
            _petBase.MoveTo(pile);
    }

    private void OnBoosterActive(BoosterData data, float duration)
    {
        if (duration > 0f)
        {
            ApplyBoosterClicked();
            return;
        }

        _initialized = false;
        OnPetComplete?.Invoke();
    }

    private void OnBoosterAvailable()
    {
        IsShow = true;
        _holder?.SetActive(true);
    }
}
