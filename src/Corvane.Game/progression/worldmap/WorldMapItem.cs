using System.Collections;
using System.Globalization;
using Corvane.Engine.Graphics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// One restaurant slot on the world map: under a cloud while locked, revealed when it may be unlocked, labelled
/// once unlocked. A tap on an unlocked slot opens its info popup; on an unlockable one it blows the cloud away
/// (the popup's Unlock button pays); past the last restaurant it opens the coming-soon popup.
/// </summary>
public sealed class WorldMapItem : Component
{
    /// <summary>The cloud's clip names.</summary>
    public const string CloudFadeIn = "cloud_fade_in";

    /// <inheritdoc cref="CloudFadeIn"/>
    public const string CloudIdle = "cloud_idle";

    /// <inheritdoc cref="CloudFadeIn"/>
    public const string CloudFadeOut = "cloud_fade_out";

    private const float ColliderSwapDelay = 1.5f;
    private const float PulseScale = 1.1f;
    private const float PulseTime = 0.5f;

    public int _index;
    public required WorldMapData _worldMapData;
    public WorldMapData? _requireWorldMapData;
    public required Entity _lockIndicator;
    public required Text _lockDescription;
    public required Entity _currentIndicator;
    public required Entity _restaurantNameIndicator;
    public required Text _lbRestaurantName;
    public required Entity _unlockedIndicator;
    public required UiAnimator _cloudAnimation;
    public required Popup _comingSoonPopup;
    public required MapInfoPopup _mapInfoPopup;
    public required Button _testUnlockCollider;
    public required Button _clickCollider;

    private bool _isUnlock;
    private bool _canUnlock;
    private RestaurantConfig? _data;

    /// <summary>Unlocked, or revealed by a tap in this visit.</summary>
    public bool IsUnlock => _isUnlock;

    /// <summary>Enough restaurants are finished for this slot to be unlocked.</summary>
    public bool CanUnlock => _canUnlock;

    /// <summary>The restaurant of this slot, or none for the coming-soon slot.</summary>
    public RestaurantConfig? Data => _data;

    protected override void OnCreate()
    {
        _isUnlock = _index < GamePrefs.UnlockedMapCount;
        var slots = GlobalValues.mapSuffixIds.Length;
        _canUnlock = GamePrefs.FinishMapCount >= _index && _index < slots;
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants ?? [];
        if (_index < slots)
        {
            var restaurant = GlobalValues.mapSuffixIds[_index];
            if (restaurant >= 0 && restaurant < restaurants.Length)
                _data = restaurants[restaurant];
        }

        _testUnlockCollider.Clicked += OnTap;
        _clickCollider.Clicked += OnTap;
    }

    protected override void OnFirstFrame()
    {
        if (_data is null)
        {
            _lockDescription.Content = "Coming soon";
            return;
        }

        _lbRestaurantName.Color = _worldMapData.TextColor;
        _lbRestaurantName.Content = _data.Name.ToUpperInvariant();
        if (_isUnlock)
        {
            StartRoutine(Reveal());
            return;
        }

        if (_requireWorldMapData is null)
        {
            _lockDescription.Content = "Ready to unlock";
        }
        else if (_canUnlock)
        {
            _lockDescription.Content = "Tap to unlock";
            Tween
                .Scale(_lockDescription.Transform, PulseScale, PulseTime)
                .Ease(Ease.InOutSine)
                .Loops(-1, LoopStyle.Yoyo)
                .SetTarget(_lockDescription);
        }
        else
        {
            _lockDescription.Content = RequireText(_requireWorldMapData);
        }

        var fadeIn = _cloudAnimation.SetAnimation(0, CloudFadeIn, false);
        if (fadeIn is not null)
            fadeIn.Complete += _ =>
            {
                if (_lockIndicator.ActiveSelf)
                    _cloudAnimation.SetAnimation(0, CloudIdle, true);
            };
        _unlockedIndicator.SetActive(false);
        _lockIndicator.SetActive(true);
        _clickCollider.Enabled = false;
        _testUnlockCollider.Enabled = true;
    }

    protected override void OnDestroyed() => Tween.Kill(_lockDescription);

    // "Require <previous> level <cap> MAX", naming the restaurant of the slot before.
    private string RequireText(WorldMapData required)
    {
        var restaurants = LocalConfig.Instance?.RestaurantList.Restaurants ?? [];
        var previousName = "";
        var cap = 0;
        var slots = GlobalValues.mapSuffixIds;
        if (restaurants.Length > 0 && _index - 1 >= 0 && _index - 1 < slots.Length)
        {
            var previous = restaurants[Math.Clamp(slots[_index - 1], 0, restaurants.Length - 1)];
            var blank = previous.Name.IndexOf(' ', StringComparison.Ordinal);
            previousName = blank < 0 ? previous.Name : previous.Name[..blank];
            cap = previous.Data.maxLevels.Length > 0 ? previous.Data.maxLevels[0] : 0;
        }

        return string.Format(
            CultureInfo.InvariantCulture,
            "Require <color=#{0}>{1}</color> level <color=#FF8300>{2} MAX</color>",
            Hex(required.TextColor2),
            previousName,
            cap
        );
    }

    private static string Hex(Rgba c) =>
        string.Create(CultureInfo.InvariantCulture, $"{c.R:X2}{c.G:X2}{c.B:X2}{c.A:X2}");

    /// <summary>Blows the cloud away and makes the slot tappable.</summary>
    public void UnlockCloud() => StartRoutine(Reveal());

    private IEnumerator Reveal()
    {
        _cloudAnimation.SetAnimation(0, CloudFadeOut, false);
        _lockIndicator.SetActive(false);
        _unlockedIndicator.SetActive(true);
        var current = IsCurrent();
        _currentIndicator.SetActive(current);
        _restaurantNameIndicator.SetActive(!current);
        yield return Wait.Seconds(ColliderSwapDelay);
        _testUnlockCollider.Enabled = false;
        _clickCollider.Enabled = true;
    }

    /// <summary>True for the slot of the current map.</summary>
    public bool IsCurrent() => _index == GamePrefs.MapId;

    /// <summary>Opens the info popup of this slot.</summary>
    public void ShowInfoPopup()
    {
        if (_data is not null)
            _mapInfoPopup.Show(_index, _data);
    }

    /// <summary>The player tapped the slot.</summary>
    public void OnTap()
    {
        if (_isUnlock && _clickCollider.Enabled)
        {
            ShowInfoPopup();
            return;
        }

        if (_isUnlock)
            return;
        if (_canUnlock)
        {
            _isUnlock = true;
            UnlockCloud();
            return;
        }

        if (_index >= GlobalValues.mapSuffixIds.Length)
            _comingSoonPopup.Open();
    }
}
