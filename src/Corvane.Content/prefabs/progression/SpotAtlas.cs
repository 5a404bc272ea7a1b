using Corvane.Content.Screens.Kit;
using Corvane.Engine.Assets;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// The floor spots' sprite atlas, loaded by the boot under <see cref="Key"/>: "Unlock_" + kind shows the kind's icon
/// (a table and a stove for tables and kitchens, the staff figure for staff kinds, the star for
/// every other building), "UpgradeManage_" + kind the same, "Upgrade_" + kind the
/// plus of something already built.
/// </summary>
public static class SpotAtlas
{
    /// <summary>The atlas's asset key.</summary>
    public const string Key = "UpgradeObjectAtlas";

    /// <summary>The size, in canvas units, that the spots draw their kind icon at.</summary>
    public const float IconSize = 96f;

    /// <summary>Registers the atlas with a world's assets.</summary>
    public static void Register(AssetRegistry assets) => assets.RegisterData(Key, Create);

    /// <summary>A new atlas over the game's icons.</summary>
    public static SpriteAtlas Create() => new(name => Icons.Get(IconOf(name), IconSize));

    /// <summary>The icon a sprite name of the atlas draws.</summary>
    public static string IconOf(string spriteName)
    {
        if (spriteName.StartsWith("Upgrade_", StringComparison.Ordinal))
            return Icons.Plus;
        var cut = spriteName.IndexOf('_', StringComparison.Ordinal);
        var kind = cut < 0 ? spriteName : spriteName[(cut + 1)..];
        return Icons.OfKind(kind);
    }
}
