using System.Numerics;
using Corvane.Desktop.Hosting;
using Corvane.Dev.Autoplay;
using Corvane.Engine.Scenes;

namespace Corvane.Dev.Tour;

/// <summary>
/// A life of the game on its way to a tour picture: what the bot sees, and the few things a stop may do once there
/// (tap a control as a player would, open a popup by its key).
/// </summary>
internal sealed class TourMoment(GameLife life, HeadlessHost host, PointerBot bot)
{
    private const int SettleFrames = 45;
    private const int MostOpeningSettles = 6;

    /// <summary>The world on show.</summary>
    public World World => life.World;

    /// <summary>The scene on show.</summary>
    public string Scene => life.World.ActiveScene?.Address ?? "";

    /// <summary>The bot that plays the way there; its eyes are up to date each frame.</summary>
    public PointerBot Bot { get; } = bot;

    /// <summary>True when a restaurant is on show with its player and nothing holds him.</summary>
    public bool OnTheFloor =>
        Bot.Floor.Player is not null
        && !Bot.Floor.PopupOpen
        && Bot.Screen.Camera is not null
        && Bot.Screen.Scene.StartsWith("Map", StringComparison.Ordinal);

    /// <summary>True when a control that says the word can be tapped.</summary>
    public bool Shows(string word) => Bot.Screen.Find(word) is not null;

    /// <summary>Taps the control that says the word, as a finger would, and lets the screen answer.</summary>
    public void Tap(string word)
    {
        if (Bot.Screen.Find(word) is not { } button)
            return;
        for (var frame = 0; frame < 6; frame++)
            host.Frame(input => input.SetPointer(button.Center, frame < 3));
        Settle();
    }

    /// <summary>Opens a popup by its key, as the game's own code does.</summary>
    public void Popup(string key)
    {
        GameEvents.showPopup.Raise(key, null);
        Settle();
    }

    /// <summary>
    /// Settles, again and again while a popup's window is still moving (one that opened by itself late in the last
    /// settle), so that no picture catches a window half grown.
    /// </summary>
    public void SettleOpenings()
    {
        for (var settle = 0; settle < MostOpeningSettles && PopupMoving(); settle++)
            Settle();
    }

    /// <summary>Settles until the condition holds, a few times at most.</summary>
    public void SettleUntil(Func<bool> condition)
    {
        for (var settle = 0; settle < MostOpeningSettles && !condition(); settle++)
            Settle();
    }

    private bool PopupMoving() =>
        life.World.FindAll<Popup>().Any(p => p.Entity.ActiveInHierarchy && p.IsMoving);

    /// <summary>Steps on with the finger lifted until animations have ended.</summary>
    public void Settle()
    {
        for (var frame = 0; frame < SettleFrames; frame++)
            host.Frame(input =>
            {
                input.SetPointer(new Vector2(-1f, -1f), false);
                input.MoveAxis = Vector2.Zero;
            });
        Bot.Screen.Look(life.World);
        Bot.Floor.Look(Bot.Screen);
    }
}
