using System.Globalization;
using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;
using Corvane.Iap;

namespace Corvane;

/// <summary>
/// A booster waiting on the floor: a trigger zone with a model loaded by key and a floating label. A player who stands
/// still in it for a moment opens its claim popup, once per stay; a claim applies the booster and removes the area.
/// Areas register themselves in <see cref="GlobalValues.BoosterAreas"/>.
/// </summary>
public abstract class BoosterArea : Component
{
    /// <summary>Distance within which a player placed on the area must first step out.</summary>
    public const float InsideRegionDistance = 1.5f;

    /// <summary>Seconds of the scale-in.</summary>
    public const float ScaleSeconds = 0.35f;

    /// <summary>Seconds of standing still before the popup opens.</summary>
    public float _delayShow = 0.25f;

    /// <summary>Asset key of the claim popup, made under the HUD's safe area.</summary>
    public string _popUpReference = "";

    /// <summary>The floating label, if any.</summary>
    public TextValueBoosterArea? _textValue;

    /// <summary>Where the model goes; the area itself when none.</summary>
    public Transform? _modelTransform;

    /// <summary>The player touched (true) or left (false) the area.</summary>
    public event Action<bool>? OnColliderTouch;

    /// <summary>The booster was applied.</summary>
    public event Action? OnApplyBooster;

    /// <summary>A claim was made in the popup.</summary>
    public event Action? OnApplyBoosterClicked;

    /// <summary>The claim popup finished opening.</summary>
    public event Action? OnShowPopup;

    /// <summary>The claim popup started closing.</summary>
    public event Action? OnClosePopup;

    private Entity? _modelObject;
    private BoosterPopup? _boosterPopup;
    private bool _modelLoaded;
    private float _currentDelay;
    private bool _applied;
    private bool _isPlayerInsideRegion;
    private bool _waitToDestroy;
    private bool _isShow = true;
    private int _subTypeId;
    private string _keyClaimTime = "";

    /// <summary>The kind of this area.</summary>
    public abstract SupplyDropType Type { get; }

    /// <summary>The kind as reported.</summary>
    public abstract BoosterType ReportedType { get; }

    /// <summary>Whether the popup may open.</summary>
    public bool IsShow
    {
        get => _isShow;
        set => _isShow = value;
    }

    /// <summary>The vehicle kind of a speed area; 0 for the others.</summary>
    public int SubTypeId
    {
        get => _subTypeId;
        set => _subTypeId = value;
    }

    /// <summary>The loaded model, once it has arrived.</summary>
    public Entity? Model => _modelObject.OrNone();

    /// <summary>The open claim popup, if any.</summary>
    public BoosterPopup? Popup => _boosterPopup.OrNone();

    /// <summary>True once the popup was opened during this stay.</summary>
    public bool Applied => _applied;

    /// <summary>The amount text handed to the popup.</summary>
    protected string RewardValue { get; set; } = "";

    /// <summary>Called by the spawner right after making the area: stores the kind of vehicle and loads the model.</summary>
    public virtual void Init(int subTypeId, string suffixTutorialKey)
    {
        _subTypeId = subTypeId;
        var parent = (_modelTransform ?? Transform).Entity;
        AssetLoader.Instantiate(GetAssetModelKey(subTypeId), parent, OnModelLoaded, Entity);
    }

    /// <summary>Removes the area now, or as soon as its model has loaded.</summary>
    public void Destroy()
    {
        if (_modelLoaded)
        {
            World.Destroy(Entity);
            return;
        }

        _waitToDestroy = true;
    }

    /// <summary>The claim callback handed to the popup; <paramref name="manner"/> is Free, Gem or Ads.</summary>
    public void ApplyBoosterClicked(CurrencyType manner)
    {
        ApplyBooster(manner);
        OnApplyBoosterClicked?.Invoke();
    }

    /// <summary>Sets the floating label.</summary>
    public void SetText(string text) => _textValue?.SetText(text);

    /// <summary>Scales the area in from nothing.</summary>
    public void DoScale()
    {
        Transform.LocalScale = Vector3.Zero;
        Tween.Scale(Transform, 1f, ScaleSeconds).Ease(Ease.OutQuad).SetTarget(Transform);
    }

    /// <summary>Whether a claim of this kind costs nothing now.</summary>
    public virtual bool IsFree() => BoosterManager.IsFree(Type, Prefs.GetInt(_keyClaimTime, 0));

    /// <summary>The model's asset key for a vehicle id.</summary>
    public virtual string GetAssetModelKey(int id) => id.ToString(CultureInfo.InvariantCulture);

    /// <summary>Applies the booster; the base announces it and removes the area.</summary>
    protected virtual void ApplyBooster(CurrencyType manner)
    {
        OnApplyBooster?.Invoke();
        World.Destroy(Entity);
    }

    /// <summary>Announces the application without removing the area (the pet's stays).</summary>
    protected void RaiseApplyBooster() => OnApplyBooster?.Invoke();

    /// <summary>Makes a timer from a template under the player and starts it.</summary>
    protected static void StartTimer(Func<Transform, BoosterTimer>? template, int subTypeId)
    {
        var player = GameController.Instance?.MainCharacter;
        if (template is null || player is null)
            return;
        template(player.Transform).Init(subTypeId);
    }

    protected override void OnCreate() => _keyClaimTime = BoosterManager.ClaimTimeKey(Type);

    protected override void OnFirstFrame()
    {
        _currentDelay = _delayShow;
        var player = GameController.Instance?.MainCharacter;
        _isPlayerInsideRegion =
            player is not null
            && Vector3.Distance(Transform.Position, player.Transform.Position)
                <= InsideRegionDistance;
    }

    protected override void OnDestroyed()
    {
        Tween.Kill(Transform);
        GlobalValues.BoosterAreas.Remove(this);
        OnApplyBooster = null;
        if (_modelObject.IsAlive())
            AssetLoader.Release(_modelObject);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Layer == GameLayers.AnalyticBoosterTrigger)
            AnalyticBooster.LogEvent(
                ReportedType,
                CountEventType.show,
                EventClaimType.free,
                _subTypeId
            );
        if (other.Entity.Layer == GameLayers.PlayerTrigger)
            OnColliderTouch?.Invoke(true);
    }

    protected override void OnTriggerStay(Collider other)
    {
        // Nothing opens over another window: a player standing where two areas touch gets their popups one by one.
        if (
            !_isShow
            || other.Entity.Layer != GameLayers.PlayerTrigger
            || GlobalValues.popupCount > 0
        )
            return;
        var player = GameController.Instance?.MainCharacter;
        if (player is null || player.LastMovingState || _isPlayerInsideRegion)
            return;
        if (other.Entity.Tag != "Player")
            return;
        _currentDelay -= GameTime.Delta;
        // One popup at a time: a stay that comes back while it is open does not stack a second one.
        if (_currentDelay > 0f || _applied || _boosterPopup.IsAlive())
            return;
        _applied = true;
        OpenPopup();
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (
            other.Entity.Layer != GameLayers.PlayerTrigger
            || IsOverFootprint(other.Transform.Position)
        )
            return;
        OnColliderTouch?.Invoke(false);
        _applied = false;
        _isPlayerInsideRegion = false;
        _currentDelay = _delayShow;
    }

    /// <summary>The popup has loaded: it opens, learns its amount and callback, and reports its opening and closing.</summary>
    protected virtual void OnShowPopupUI(Entity? loaded)
    {
        var popup = loaded?.Get<BoosterPopup>() ?? loaded?.GetInChildren<BoosterPopup>(true);
        if (popup is null)
            return;
        _boosterPopup = popup;
        var closing = false;
        popup.OnStartClose += () =>
        {
            closing = true;
            OnClosePopup?.Invoke();
        };
        // A popup claimed or closed during its opening still reports the opening afterwards; that late report would
        // hold the spawner as if the popup were open.
        popup.OnFinishOpen += () =>
        {
            if (!closing)
                OnShowPopup?.Invoke();
        };
        popup.Open();
        popup.Init(_subTypeId, RewardValue, ApplyBoosterClicked);
    }

    // The zone scales in from nothing and shrinks away, which ends its overlaps without the player moving: an exit
    // counts only when the player is off the zone's full-size footprint.
    private bool IsOverFootprint(Vector3 position)
    {
        if (Get<BoxCollider>() is not { } box)
            return false;
        var local = position - Transform.Position;
        var half = box.Size * 0.5f;
        return MathF.Abs(local.X) < half.X && MathF.Abs(local.Z) < half.Z;
    }

    private void OpenPopup()
    {
        var safeArea = GameController.Instance?.SafeArea;
        if (safeArea is null || _popUpReference.Length == 0)
            return;
        AssetLoader.Instantiate(_popUpReference, safeArea.Entity, OnShowPopupUI, safeArea.Entity);
    }

    private void OnModelLoaded(Entity? model)
    {
        if (model is null)
            return;
        _modelObject = model;
        _modelLoaded = true;
        if (_waitToDestroy)
            World.Destroy(Entity);
    }
}
