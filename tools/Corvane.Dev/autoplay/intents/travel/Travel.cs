using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Dev.Autoplay;

/// <summary>
/// What the bot remembers between its trips over the world map: which restaurant it means to play, what the next one
/// asked to be unlocked, when it last looked at the map, and the place it tapped last (the popup it opened is that
/// place's). Shared by the travel intents; it holds only what the screens showed.
/// </summary>
internal sealed partial class Travel
{
    /// <summary>Name of a place on the world map; its slot number follows.</summary>
    public const string PlacePrefix = "Place ";

    /// <summary>The map's control that leads home, shown while the map is.</summary>
    public const string HomeButton = "Home button";

    /// <summary>The slot whose popup is open, as of the last tap on a place.</summary>
    public int? TappedSlot { get; set; }

    /// <summary>The highest slot seen unlocked: the newest restaurant, where the cash for the next one is earned.</summary>
    public int Newest { get; set; }

    /// <summary>Slots that have been rebuilt by the bot.</summary>
    public HashSet<int> Rebuilt { get; } = [];

    /// <summary>Slots seen open (GO! in their popup, or entered through their menu); the first is open from the start.</summary>
    public HashSet<int> Open { get; } = [0];

    /// <summary>Slots left from a level bar that read MAX.</summary>
    public HashSet<int> Finished { get; } = [];

    /// <summary>
    /// Every restaurant is open and the newest is finished: the next trip rebuilds the first one for its bonus.
    /// </summary>
    public bool RebuildWanted => AllUnlocked && Rebuilt.Count == 0 && Finished.Contains(Newest);

    /// <summary>The cash the next unlock asked for when it could not be paid, or null while it is not known.</summary>
    public float? UnlockNeeds { get; set; }

    /// <summary>Game seconds at which the map was last seen.</summary>
    public double MapOpenedAt { get; set; } = double.NegativeInfinity;

    /// <summary>No further restaurant is left to unlock: the map showed "Coming soon" as the next place.</summary>
    public bool AllUnlocked { get; set; }

    /// <summary>True while the world map shows.</summary>
    public static bool MapShows(ScreenView screen) =>
        screen.Buttons.Any(b => b.Tappable && b.Name == HomeButton);

    /// <summary>The slot of a place's control on the world map, or null for any other control.</summary>
    public static int? SlotOf(SeenButton button)
    {
        var parent = button.Control?.Entity.Transform.Parent?.Entity.Name;
        if (parent is null || !parent.StartsWith(PlacePrefix, StringComparison.Ordinal))
            return null;
        return int.TryParse(
            parent.AsSpan(PlacePrefix.Length),
            NumberStyles.Integer,
            CultureInfo.InvariantCulture,
            out var slot
        )
            ? slot
            : null;
    }

    /// <summary>A window with this text on it shows.</summary>
    public static bool Shows(ScreenView screen, string text) =>
        screen.Buttons.Any(b => b.Says(text));

    /// <summary>Reads a shown amount such as "12.5K" or "1,200" as a number; null when it is none.</summary>
    public static float? Amount(string text)
    {
        var match = AmountPattern().Match(text.Replace(",", "", StringComparison.Ordinal));
        if (!match.Success)
            return null;
        var value = float.Parse(match.Groups[1].Value, CultureInfo.InvariantCulture);
        return match.Groups[2].Value.ToUpperInvariant() switch
        {
            "K" => value * 1e3f,
            "M" => value * 1e6f,
            "B" => value * 1e9f,
            _ => value,
        };
    }

    [GeneratedRegex(@"(\d+(?:\.\d+)?)\s*([KMBkmb]?)")]
    private static partial Regex AmountPattern();
}
