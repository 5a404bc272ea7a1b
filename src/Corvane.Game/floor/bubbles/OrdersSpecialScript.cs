using System.Globalization;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>The bubble of a VIP's special order: the rows, the reward and a minute-and-second countdown.</summary>
public sealed class OrdersSpecialScript : OrdersScript
{
    /// <summary>Raised when the countdown ends.</summary>
    public Action? onTimeOut;

    private float _timeRemain;

    /// <summary>Writes the countdown text.</summary>
    public Action<string>? ShowTimeRemain { get; init; }

    /// <summary>Writes the reward text.</summary>
    public Action<string>? ShowReward { get; init; }

    /// <summary>Seconds left; 0 until first shown.</summary>
    public float TimeRemain => _timeRemain;

    /// <summary>The countdown text shown.</summary>
    public string TimeText { get; private set; } = "";

    /// <summary>The reward text shown.</summary>
    public string RewardText { get; private set; } = "";

    /// <summary>
    /// Lays out the rows and the reward; the first call also starts the countdown from the special order's moment
    /// (seconds since 2020-01-01).
    /// </summary>
    public void Show(List<Order> orders, double orderTime, float reward)
    {
        Show(orders);
        RewardText = Utils.FormatNumber(reward);
        ShowReward?.Invoke(RewardText);
        if (_timeRemain == 0f)
            _timeRemain = (float)(
                RemoteConfig.Current.CustomerVipConfig.SpecialDuration
                + orderTime
                - Utils.GetSecondsTotal()
            );
    }

    protected override void OnUpdate()
    {
        if (_timeRemain <= 0f || IsCompleted)
            return;
        _timeRemain -= GameTime.Delta;
        if (_timeRemain <= 0f)
        {
            SetTime("00M 00S");
            onTimeOut?.Invoke();
            return;
        }

        SetTime(FormatRemain(_timeRemain));
    }

    /// <summary>Minutes and seconds left as "02M 05S".</summary>
    public static string FormatRemain(float seconds) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "{0:D2}M {1:D2}S",
            (int)MathF.Floor(seconds / 60f),
            (int)MathF.Floor(seconds % 60f)
        );

    private void SetTime(string text)
    {
        // The text changes once a second; redrawing it every frame would only cost.
        if (text == TimeText)
            return;
        TimeText = text;
        ShowTimeRemain?.Invoke(text);
    }
}
