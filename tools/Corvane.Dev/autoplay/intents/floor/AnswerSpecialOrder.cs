using Corvane.Engine.Scenes;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// The special-order popup: while the order is open the player goes back to serving it; once it is complete its
/// claim buttons are left to <see cref="AnswerScreens"/> (the free claim, or now and then an ad for a player who is
/// not frugal). Counts the special orders seen complete.
/// </summary>
internal sealed class AnswerSpecialOrder
{
    private const string KeepServing = "KEEP SERVING";

    private readonly HashSet<OrderSpecialPopup> _completed = [];

    /// <summary>Special orders served to the end.</summary>
    public int Served { get; private set; }

    /// <summary>Taps "keep serving" on an open order; true when a tap was made or is waited for.</summary>
    public bool Answer(PointerBot bot)
    {
        _completed.RemoveWhere(p => !p.IsAlive());
        if (bot.Screen.Things.First<OrderSpecialPopup>() is not { } popup)
            return false;
        if (popup.GoGetActive.ActiveInHierarchy)
        {
            if (_completed.Add(popup))
                Served++;
            return false;
        }

        var go = bot.Screen.Buttons.LastOrDefault(b =>
            b.Tappable && b.Control is not null && b.SaysWord(KeepServing)
        );
        if (go is null)
            return false;
        return bot.Tap(go, "keep serving the special order");
    }
}
