using System.Collections;
using System.Numerics;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Particles;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// A cash pile on the floor: it holds an amount, shows it as bills laid out on a grid (at most
/// <see cref="MaxMoneyCount"/>), and pays it all into the player's cash when the player (or the pet) collects it. The
/// amount is saved under the pile's id and restored when the pile starts. An owner sets <see cref="ID"/> and then
/// activates the pile.
/// </summary>
public sealed class MoneyArea : Component
{
    /// <summary>Id of the first tutorial's pile, which is never restored.</summary>
    public const string TutorialId = "tutorial";

    /// <summary>Seconds of a bill's jump onto the pile.</summary>
    public const float BillJumpSeconds = 0.3f;

    /// <summary>Most particles of a collection burst, before the modifier.</summary>
    public const int MaxBurst = 100;

    private const float BillJumpLift = 2f;

    private readonly List<Entity> _tmpMoneyObjects = [];
    private string _id = "";
    private string _keySaveMoneyArea = "";
    private Vector3 _startingPoint;
    private float _unitValue = 1f;
    private float _currentMoney;
    private float _currentMoneyView;
    private int _x;
    private int _y;
    private int _iteration;
    private int _countPay;
    private bool _isAnimating;
    private bool _playerColliding;
    private bool _loaded;
    private bool _isActive;
    private PrefabBuilder? _billModel;
    private MoneyView? _moneyViewScript;
    private AssetLoad? _moneyViewLoad;

    /// <summary>Raised on every add, with the pile.</summary>
    public Action<MoneyArea>? OnMoneyAvailable;

    /// <summary>The pile's identity; setting it forms the key the pile saves under, for the current map.</summary>
    public string ID
    {
        get => _id;
        set
        {
            _id = value;
            _keySaveMoneyArea = GamePrefs.Format(
                KeySaveLoadDefine.MONEY_AREA,
                GamePrefs.MapId,
                value
            );
        }
    }

    /// <summary>An id given in the scene, without a key of its own (the first tutorial's pile).</summary>
    public string SceneId
    {
        init => _id = value;
    }

    private UpgradeType _ownerType;

    /// <summary>The owner's kind.</summary>
    public UpgradeType OwnerType
    {
        get => _ownerType;
        init => _ownerType = value;
    }

    private Transform? _startingTransform;

    /// <summary>Its local position is the origin of the bill grid; none means the pile's own origin.</summary>
    public Transform? StartingTransform
    {
        get => _startingTransform;
        init => _startingTransform = value;
    }

    private AssetRef _moneyAsset;

    /// <summary>The bill model: a prefab builder registered as data under this key.</summary>
    public AssetRef MoneyAsset
    {
        get => _moneyAsset;
        init => _moneyAsset = value;
    }

    private int _moneyPerAdd = 10;

    /// <summary>Throw-away bills sent per add once the pile is full.</summary>
    public int MoneyPerAdd
    {
        get => _moneyPerAdd;
        set => _moneyPerAdd = value;
    }

    private int _maxWidth = 3;

    /// <summary>Columns per layer.</summary>
    public int MaxWidth
    {
        get => _maxWidth;
        init => _maxWidth = value;
    }

    private int _maxLength = 3;

    /// <summary>Bills per column.</summary>
    public int MaxLength
    {
        get => _maxLength;
        init => _maxLength = value;
    }

    private Vector3 _moneyScale = new(0.3f, 0.15f, 0.6f);

    /// <summary>Grid spacing: x between columns, y between layers, z between rows.</summary>
    public Vector3 MoneyScale
    {
        get => _moneyScale;
        init => _moneyScale = value;
    }

    private Vector3 _initAngles;

    /// <summary>The world rotation the pile takes when created.</summary>
    public Vector3 InitAngles
    {
        get => _initAngles;
        init => _initAngles = value;
    }

    private int _maxMoneyCount = 100;

    /// <summary>Most bills shown at once.</summary>
    public int MaxMoneyCount
    {
        get => _maxMoneyCount;
        set => _maxMoneyCount = value;
    }

    private float _modifier = 1f;

    /// <summary>Multiplier of the collection burst.</summary>
    public float Modifier
    {
        get => _modifier;
        init => _modifier = value;
    }

    private ParticleEmitter? _moneyParticle;

    /// <summary>Played on collection.</summary>
    public ParticleEmitter? MoneyParticle
    {
        get => _moneyParticle;
        init => _moneyParticle = value;
    }

    private bool _canHaptic = true;

    /// <summary>Vibrate while a collection runs.</summary>
    public bool CanHaptic
    {
        get => _canHaptic;
        init => _canHaptic = value;
    }

    private AssetRef _assetMoneyView;

    /// <summary>The floating amount text.</summary>
    public AssetRef AssetMoneyView
    {
        get => _assetMoneyView;
        init => _assetMoneyView = value;
    }

    /// <summary>The cash the pile holds.</summary>
    public float CurrentMoney => _currentMoney;

    /// <summary>Bills shown.</summary>
    public int BillCount => _tmpMoneyObjects.Count;

    /// <summary>The bills shown, in placement order.</summary>
    public IReadOnlyList<Entity> Bills => _tmpMoneyObjects;

    /// <summary>The preference key of the pile's record; empty for a pile with no id given.</summary>
    public string SaveKey => _keySaveMoneyArea;

    /// <summary>Particles of the last collection burst.</summary>
    public int LastBurstCount { get; private set; }

    /// <summary>The pile's floating text, once made.</summary>
    public MoneyView? MoneyView => _moneyViewScript.OrNone();

    /// <summary>
    /// Adds cash; bills fly in from a world point when asked and the add is not a restore. The whole amount counts even
    /// when the pile shows no more bills.
    /// </summary>
    public void AddMoneyToStack(
        Vector3 position,
        float moneyAmount,
        bool flyingEffect,
        bool isLoaded
    )
    {
        if (moneyAmount == 0f)
            return;
        if (IsOnScreen())
        {
            var sound = SoundManager.Instance;
            sound?.PlayOnShot(sound.sfx_cash_pay);
        }

        _currentMoney += moneyAmount;
        OnMoneyAvailable?.Invoke(this);
        SaveMoneyAreaData();
        var count = (int)MathF.Ceiling(moneyAmount / _unitValue);
        CreateMoney(position, count, flyingEffect && !isLoaded);
        if (_playerColliding)
            ReceiveMoney();
    }

    /// <summary>Collects the pile: a collection starts, or during one the cash is paid out at once.</summary>
    public void ReceiveMoney()
    {
        if (_currentMoney <= 0f)
            return;
        if (!_isAnimating)
        {
            StartRoutine(IEMoneyVfx(ReceiveMoney));
            return;
        }

        AddMoney();
        _x = 0;
        _y = 0;
        _iteration = 0;
    }

    protected override void OnCreate()
    {
        Transform.Rotation = EulerMath.FromEuler(InitAngles);
        _startingPoint = StartingTransform?.LocalPosition ?? Vector3.Zero;
        _unitValue = UnitValue();
        if (!MoneyAsset.IsSet)
            return;
        AssetLoader.Load<PrefabBuilder>(MoneyAsset.Key, OnBillModelLoaded, this);
    }

    protected override void OnFirstFrame()
    {
        if (_id != TutorialId && !_loaded)
            LoadData();
        _loaded = true;
        if (_isActive)
            return;
        _isActive = true;
        GameEvents.OnActiveMoneyArea.Raise(this);
    }

    protected override void OnUpdate()
    {
        if (_isAnimating && CanHaptic)
            HapticManager.Instance?.TriggerHaptic();
    }

    protected override void OnDisabled()
    {
        // The collection routine dies with the pile's deactivation: finish it, or the pile would never lay bills again.
        if (_isAnimating)
            ClearBills();
    }

    protected override void OnSave() => SaveMoneyAreaData();

    protected override void OnDestroyed()
    {
        SaveMoneyAreaData();
        AssetLoader.Release(_moneyViewLoad);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Entity.Layer != GameLayers.PlayerTrigger)
            return;
        ReceiveMoney();
        _playerColliding = true;
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Entity.Layer == GameLayers.PlayerTrigger)
            _playerColliding = false;
    }

    private void OnBillModelLoaded(PrefabBuilder? model)
    {
        if (model is null)
            return;
        _billModel = model;
        if (_currentMoney > 0f && _tmpMoneyObjects.Count == 0)
            CreateMoney(Vector3.Zero, (int)MathF.Ceiling(_currentMoney / _unitValue), false);
    }

    private void LoadData()
    {
        if (_keySaveMoneyArea.Length == 0)
            return;
        var text = Prefs.GetString(_keySaveMoneyArea, "");
        if (string.IsNullOrWhiteSpace(text))
            return;
        var data = new MoneyAreaSaveData();
        if (!ConfigJson.TryOverwrite(data, text, out var error))
        {
            Log.Error($"The saved cash pile '{_id}' is unreadable ({error}); it starts empty.");
            return;
        }

        if (data.currentMoney > 0f)
            AddMoneyToStack(
                Transform.TransformPoint(_startingPoint),
                data.currentMoney,
                false,
                true
            );
    }

    private void SaveMoneyAreaData()
    {
        // A pile with no key of its own keeps nothing, and none overwrites its record before reading it back.
        if (_keySaveMoneyArea.Length == 0 || !_loaded)
            return;
        Prefs.SetString(
            _keySaveMoneyArea,
            ConfigJson.Serialize(new MoneyAreaSaveData { currentMoney = _currentMoney })
        );
    }

    private void CreateMoney(Vector3 position, int count, bool flyingEffect)
    {
        if (_billModel is null || _isAnimating)
            return;
        if (flyingEffect && _tmpMoneyObjects.Count >= MaxMoneyCount)
        {
            ThrowAwayBills(position);
            return;
        }

        _countPay += count;
        while (_iteration < _countPay && _tmpMoneyObjects.Count < MaxMoneyCount)
            PlaceBill(position, flyingEffect);
    }

    private void PlaceBill(Vector3 position, bool flyingEffect)
    {
        var row = _iteration % MaxLength;
        if (_iteration > 0 && row == 0)
            _x++;
        if (_x >= MaxWidth)
        {
            _x = 0;
            _y++;
        }

        var bill = NewBill();
        var target =
            _startingPoint + new Vector3(MoneyScale.X * _x, MoneyScale.Y * _y, -MoneyScale.Z * row);
        if (flyingEffect)
        {
            bill.Transform.Position = position;
            var power = MathF.Max(target.Y - position.Y, 0f) + BillJumpLift;
            Tween.LocalJump(bill.Transform, target, power, BillJumpSeconds);
        }
        else
        {
            bill.Transform.LocalPosition = target;
        }

        _tmpMoneyObjects.Add(bill);
        _iteration++;
    }

    private void ThrowAwayBills(Vector3 position)
    {
        for (
            var i = Math.Max(0, _tmpMoneyObjects.Count - MoneyPerAdd);
            i < _tmpMoneyObjects.Count;
            i++
        )
        {
            var target = _tmpMoneyObjects[i].Transform.Position;
            var bill = NewBill();
            bill.Transform.Position = position;
            bill.Transform.Rotation = Quaternion.Identity;
            var power = MathF.Max(target.Y - position.Y, 0f) + BillJumpLift;
            Tween
                .Jump(bill.Transform, target, power, BillJumpSeconds)
                .OnComplete(() => World.Destroy(bill));
        }
    }

    private Entity NewBill()
    {
        var bill = _billModel!(Entity);
        if (bill.Get<MoneyObject>() is null)
            bill.Add(new MoneyObject());
        return bill;
    }

    private IEnumerator IEMoneyVfx(Action onComplete)
    {
        _isAnimating = true;
        AddMoney();
        yield return null;
        ClearBills();
        onComplete();
        TutorialEvents.callStep.Raise(TutorialStep.CollectMoney);
    }

    private void ClearBills()
    {
        foreach (var bill in _tmpMoneyObjects)
            World.Destroy(bill);
        _tmpMoneyObjects.Clear();
        _x = 0;
        _y = 0;
        _iteration = 0;
        _isAnimating = false;
    }

    private void AddMoney()
    {
        Burst();
        GlobalValues.AddCash(_currentMoney, true);
        GameEvents.onCashCollected.Raise(_currentMoney);
        _currentMoneyView = _currentMoney;
        _currentMoney = 0f;
        _countPay = 0;
        SaveMoneyAreaData();
        MoneyViewShow();
    }

    private void Burst()
    {
        var shown = _tmpMoneyObjects.Count;
        var capped = (int)Math.Clamp(Math.Round(Modifier * shown), 0, MaxBurst);
        LastBurstCount = (int)Math.Round(Modifier * capped);
        if (!MoneyParticle.IsAlive())
            return;
        MoneyParticle.Settings = MoneyParticle.Settings with
        {
            Bursts = [new ParticleBurst(0f, LastBurstCount)],
        };
        MoneyParticle.Play();
    }

    private void MoneyViewShow()
    {
        if (MoneyView is { } view)
        {
            view.OnInit(_currentMoneyView);
            return;
        }

        // One text per pile: a collection while it still loads shows the latest amount when it arrives.
        if (!AssetMoneyView.IsSet || _moneyViewLoad is { IsDone: false })
            return;
        _moneyViewLoad = AssetLoader.Instantiate(
            AssetMoneyView.Key,
            Entity,
            instance =>
            {
                _moneyViewScript = instance?.Get<MoneyView>();
                _moneyViewScript?.OnInit(_currentMoneyView);
            },
            this
        );
    }

    private bool IsOnScreen()
    {
        var camera = Camera.Main;
        if (camera is null)
            return false;
        var point = camera.WorldToScreen(Transform.Position);
        var screen = World.Screen;
        return point.Z > 0f
            && point.X >= 0f
            && point.Y >= 0f
            && point.X <= screen.Width
            && point.Y <= screen.Height;
    }

    private static float UnitValue()
    {
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants;
        var slot = GamePrefs.MapId;
        var ids = GlobalValues.mapSuffixIds;
        if (restaurants is null || slot < 0 || slot >= ids.Length)
            return 1f;
        var index = ids[slot];
        if (index < 0 || index >= restaurants.Length || restaurants[index].MoneyUnitValue <= 0f)
        {
            Log.Error("The restaurant has no positive MoneyUnitValue; a bill counts 1.");
            return 1f;
        }

        return restaurants[index].MoneyUnitValue;
    }
}
