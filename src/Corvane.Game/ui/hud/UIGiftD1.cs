using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The HUD gift badge: counts down to the next local midnight on the first play day, is claimable from the next day
/// on, opens the gift popup when pressed, and goes for good once the gift is claimed.
/// </summary>
public sealed class UIGiftD1 : Component
{
    private const string ReadyText = "0H 0M";

    /// <summary>The badge's button, pressable once the gift is ready.</summary>
    public required Button _button;

    /// <summary>Whether a press opens the gift popup.</summary>
    public bool _needOpenPopupClaim = true;

    private DateTime _midnight = DateTime.MaxValue;

    /// <summary>The countdown or the ready text.</summary>
    public string Countdown { get; private set; } = "";

    /// <summary>The gift can be claimed.</summary>
    public bool IsReady { get; private set; }

    protected override void OnCreate()
    {
        GameEvents.onGiftD1Claimed += OnClaimed;
        _button.Clicked += Press;
    }

    protected override void OnDestroyed()
    {
        GameEvents.onGiftD1Claimed -= OnClaimed;
        _button.Clicked -= Press;
    }

    protected override void OnFirstFrame()
    {
        // The midnight of the day the badge first shows; passing it makes the gift ready even without a new login.
        _midnight = GameClock.Now.Date.AddDays(1);
        if (GamePrefs.IsGiftD1Claimed)
            World.Destroy(Entity);
    }

    protected override void OnUpdate()
    {
        if (AnalyticGameplay.LoginDayCount > 1)
        {
            IsReady = true;
            Countdown = ReadyText;
        }
        else
        {
            var left = _midnight - GameClock.Now;
            var minutes = (int)Math.Ceiling(left.TotalMinutes);
            IsReady = minutes <= 0;
            Countdown = IsReady
                ? ReadyText
                : string.Format(
                    CultureInfo.InvariantCulture,
                    "{0:D2}H {1:D2}M",
                    minutes / 60,
                    minutes % 60
                );
        }

        _button.Interactable = IsReady;
    }

    /// <summary>A press of the ready badge.</summary>
    public void Press()
    {
        if (!IsReady)
            return;
        AnalyticGameplay.LogEventPlay("d1_gift_click");
        AnalyticFTUE.LogEvent("FTUE6_d1_gift_click");
        if (_needOpenPopupClaim)
            GameEvents.showPopup.Raise(GiftD1Popup.PopupKey, null);
    }

    private void OnClaimed()
    {
        if (Entity.IsAlive())
            World.Destroy(Entity);
    }
}
