using System.Collections;
using System.Globalization;
using Corvane.Engine.Graphics;
using Corvane.Engine.Particles;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The HUD's level bar: the stage name, the level and the experience toward the next level in cumulative numbers.
/// Added experience first flies in as coins; the number and the fill move when they arrive. At the restaurant's last
/// level, once it is full, the bar reads "MAX" with the next level's number.
/// </summary>
public sealed class UILevelView : Component
{
    private const float StartDelay = 1f;
    private const float RollTime = 0.2f;
    private const string MaxText = "MAX";

    public required Text _textProgress;
    public required Text _textLevel;
    public required Image _progress;
    public required Text _stageName;
    public CollectingCoin? _collectingCoin;
    public CurrencyBar? _currencyBar;
    public ParticleEmitter? _vfxHit;
    public Transform? _startTransform;

    private CameraController? _camera;
    private int _prevLevelExp;
    private int _nextLevelExp;
    private int _expOld;
    private int _requireOld;
    private int _levelCache;
    private float _fillAmountNew;
    private bool _isMaxFill;

    /// <summary>The fill the bar is on its way to.</summary>
    public float FillTarget => _fillAmountNew;

    /// <summary>The bar shows "MAX".</summary>
    public bool IsMaxFill => _isMaxFill;

    protected override void OnCreate()
    {
        _camera = Camera.Main?.Entity.Get<CameraController>();
        GameEvents.onRestaurantLevelUpdated += OnLevelUpdated;
        GameEvents.onLevelProgressUpdated += OnLevelProgressUpdated;
        GameEvents.onManualSetLevelExp += ManualSetLevelExp;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onRestaurantLevelUpdated -= OnLevelUpdated;
        GameEvents.onLevelProgressUpdated -= OnLevelProgressUpdated;
        GameEvents.onManualSetLevelExp -= ManualSetLevelExp;
        Tween.Kill(_progress);
        Tween.Kill(_textProgress);
    }

    protected override void OnFirstFrame()
    {
        _stageName.Content = (GlobalValues.CurrentRestaurant()?.StageName ?? "").ToUpperInvariant();
        StartRoutine(Begin());
    }

    private IEnumerator Begin()
    {
        yield return Wait.Seconds(StartDelay);
        var level = UpdateLevelExp();
        _levelCache = level;
        _textLevel.Content = Number(level);
        var levels = LevelManager.Instance;
        var maxLevel = levels?.MaxLevel ?? int.MaxValue;
        var require = levels?.CurrentExpRequire ?? int.MaxValue;
        var exp = GamePrefs.RestaurantExp;
        if (level > maxLevel)
        {
            ManualSetLevelExp(level, exp);
            yield break;
        }

        _requireOld = require;
        // Surplus experience below the last level is not a finished restaurant: the bar draws normally.
        if (exp >= require && level >= maxLevel)
        {
            ManualSetLevelExp(level, exp);
            yield break;
        }

        _fillAmountNew = Fill(exp + _prevLevelExp);
        _progress.FillAmount = _fillAmountNew;
        _textProgress.Content = Progress(exp + _prevLevelExp);
    }

    /// <summary>Shows the maximum state: full, "MAX" and the following level's number.</summary>
    public void ManualSetLevelExp(int level, int exp)
    {
        _fillAmountNew = 1f;
        _progress.FillAmount = 1f;
        _textProgress.Content = MaxText;
        _textLevel.Content = Number(level + 1);
        _isMaxFill = true;
    }

    private void OnLevelUpdated(int level) => _levelCache = level;

    private int UpdateLevelExp()
    {
        var level = GamePrefs.RestaurantLevel;
        var mapId = GamePrefs.MapId;
        _prevLevelExp = LevelManager.GetExpByLevels(mapId, level - 1);
        // The running sums stop at the table's end while a rebuilt restaurant's levels go past it, where each level
        // keeps needing the last entry: the bound is built from the level's own need so that it never falls behind.
        var need = LevelManager.Instance?.GetExpRequire(mapId, level);
        _nextLevelExp = need is { } own
            ? _prevLevelExp + own
            : LevelManager.GetExpByLevels(mapId, level);
        return level;
    }

    private void OnLevelProgressUpdated(int expOld, int expNew, bool canLevelUp)
    {
        if (GlobalValues.HideIngameUI)
            return;
        _camera?.Pause();
        var start = _startTransform?.Position ?? Transform.Position;
        var end = _currencyBar?.Transform.Position ?? Transform.Position;
        var from = _expOld;
        _expOld = expNew;
        if (_collectingCoin is null)
        {
            Arrived(expOld, expNew, canLevelUp);
            return;
        }

        _collectingCoin.CollectCoins(
            start,
            end,
            _vfxHit,
            false,
            from,
            expNew,
            _currencyBar,
            () => Arrived(expOld, expNew, canLevelUp)
        );
    }

    private void Arrived(int expOld, int expNew, bool canLevelUp)
    {
        if (!_isMaxFill && expOld < expNew)
        {
            var prev = _prevLevelExp;
            Tween
                .Number(
                    expOld + prev,
                    expNew + prev,
                    RollTime,
                    n => _textProgress.Content = Progress((int)n),
                    _textProgress
                )
                .OnComplete(() =>
                {
                    if (!canLevelUp && expNew + prev >= _nextLevelExp)
                        EnterMaxAfterAdd();
                });
            var remaining = expNew;
            if (canLevelUp)
            {
                remaining -= _requireOld;
                UpdateLevelExp();
                _requireOld = LevelManager.Instance?.CurrentExpRequire ?? _requireOld;
            }

            _fillAmountNew = Fill(_prevLevelExp + remaining);
            Tween.Fill(
                () => _progress.FillAmount,
                f => _progress.FillAmount = f,
                _fillAmountNew,
                RollTime,
                _progress
            );
        }

        // In the maximum state the level text already names the level that follows.
        if (!_isMaxFill)
            _textLevel.Content = Number(_levelCache);
        _camera?.Resume();
    }

    private void EnterMaxAfterAdd()
    {
        _fillAmountNew = 1f;
        _progress.FillAmount = 1f;
        _textProgress.Content = MaxText;
        _textLevel.Content = Number(_levelCache + 1);
        _isMaxFill = true;
    }

    private float Fill(int cumulative) =>
        _nextLevelExp <= 0 ? 1f : Math.Clamp((float)cumulative / _nextLevelExp, 0f, 1f);

    private string Progress(int cumulative) =>
        string.Format(CultureInfo.InvariantCulture, "{0}/{1}", cumulative, _nextLevelExp);

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
