using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Kit;

/// <summary>The game's icons, drawn from the SVG files shipped in this assembly.</summary>
public static class Icons
{
    /// <summary>Icon names, one per file in the icon folder.</summary>
    public const string Cash = "cash",
        Coin = "coin",
        Gem = "gem",
        Spice = "spice",
        Star = "star",
        Gear = "gear",
        Close = "close",
        Plus = "plus",
        Check = "check",
        Shop = "shop",
        Ads = "ads",
        Staff = "staff",
        Map = "map",
        Booster = "booster",
        Music = "music",
        Sound = "sound",
        Vibration = "vibration",
        MusicOff = "music_off",
        SoundOff = "sound_off",
        VibrationOff = "vibration_off",
        Book = "book",
        Shirt = "shirt",
        Clipboard = "clipboard",
        Paw = "paw",
        Scroll = "scroll",
        Lock = "lock",
        Gift = "gift",
        Burger = "burger",
        Steak = "steak",
        Play = "play",
        Arrow = "arrow",
        Hand = "hand",
        StaffB = "staff_b",
        ArrowRight = "arrow_right",
        Chest = "chest",
        NoAds = "no_ads",
        PackStarter = "pack_starter",
        PackPremium = "pack_premium",
        PackKickoff = "pack_kickoff",
        PackCashSale = "pack_cash_sale",
        Pan = "pan",
        Table = "table",
        Kitchen = "kitchen";

    private static readonly Lock s_lock = new();
    private static readonly IconLibrary s_library = new(Open);

    /// <summary>Every icon name.</summary>
    public static IReadOnlyList<string> All { get; } =
    [
        Cash,
        Coin,
        Gem,
        Spice,
        Star,
        Gear,
        Close,
        Plus,
        Check,
        Shop,
        Ads,
        Staff,
        Map,
        Booster,
        Music,
        Sound,
        Vibration,
        MusicOff,
        SoundOff,
        VibrationOff,
        Book,
        Shirt,
        Clipboard,
        Paw,
        Scroll,
        Lock,
        Gift,
        Burger,
        Steak,
        Play,
        Arrow,
        Hand,
        StaffB,
        ArrowRight,
        Chest,
        NoAds,
        PackStarter,
        PackPremium,
        PackKickoff,
        PackCashSale,
        Pan,
        Table,
        Kitchen,
        .. TableStyles(),
        .. DeskStyles(),
        .. StaffLooks(),
    ];

    /// <summary>The icon of a kind of spot, by the short kind name of its saving id ("table", "waiter"...).</summary>
    public static string OfKind(string kind) =>
        kind switch
        {
            "table" => Table,
            "kitchen" => Kitchen,
            "waiter" or "worker" or "receiption" or "bartender" or "hr" => Staff,
            _ => Star,
        };

    /// <summary>The icon of a table's model choice at level 2 or 3 (option 0 to 2).</summary>
    public static string TableStyle(int level, int option) => $"table_{level}_{option}";

    /// <summary>The icon of the reception desk's model at a desk level (2 or 3), the desk a receptionist works behind.</summary>
    public static string DeskStyle(int level) => $"desk_{level}";

    /// <summary>The number of staff look icons: two plain looks and the premium one.</summary>
    public const int StaffLookCount = 3;

    /// <summary>
    /// The icon of a staff member's look among <paramref name="looks"/>: the plain ones in turn, the premium (last) one
    /// trimmed in gold.
    /// </summary>
    public static string StaffLook(int look, int looks) =>
        $"staff_look_{(looks > 1 && look == looks - 1 ? StaffLookCount - 1 : Math.Clamp(look, 0, StaffLookCount - 2))}";

    private static IEnumerable<string> StaffLooks() =>
        Enumerable.Range(0, StaffLookCount).Select(i => $"staff_look_{i}");

    private static IEnumerable<string> DeskStyles() => [DeskStyle(2), DeskStyle(3)];

    private static IEnumerable<string> TableStyles() =>
        from level in new[] { 2, 3 }
        from option in Enumerable.Range(0, 3)
        select TableStyle(level, option);

    /// <summary>An icon that spans <paramref name="units"/> canvas units, drawn sharp for twice the reference screen.</summary>
    public static Sprite? Get(string name, float units)
    {
        var pixels = Math.Clamp((int)MathF.Ceiling(units * KitShapes.Density), 8, 1024);
        lock (s_lock)
            return s_library.Get(name, pixels, units);
    }

    /// <summary>
    /// Draws at most <paramref name="most"/> icons that screens were built with but have not shown yet, so that a
    /// popup opened later finds its icons ready; returns how many it drew.
    /// </summary>
    public static int DrawPending(int most)
    {
        lock (s_lock)
            return s_library.DrawPending(most);
    }

    private static Stream? Open(string name) =>
        typeof(Icons).Assembly.GetManifestResourceStream($"{name}.svg");
}
