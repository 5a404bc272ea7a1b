using Corvane.Engine.Storage;

namespace Corvane;

/// <summary>
/// The rebuild of a restaurant that finished its tier: its buildings, staff posts, guests, cash piles and offline
/// clock are wiped, its level goes on from one above the old cap and its rebuild count rises, which lifts the cap to
/// the next tier and the prestige bonus with it. Cash, menu, partly paid spots and the finished flag are kept.
/// </summary>
public static class RestaurantRebuild
{
    /// <summary>Saving ids per building prefix that a rebuild clears: prefix_0 to prefix_14.</summary>
    public const int BuildingIdsPerPrefix = 15;

    /// <summary>Saving ids per staff prefix that a rebuild clears: prefix_0 to prefix_9.</summary>
    public const int StaffIdsPerPrefix = 10;

    private const int TablePiles = 15;
    private const int VipRoomPiles = 10;

    private static readonly string[] s_fixedPiles =
    [
        "reception",
        "restroom_0",
        "restroom_1",
        "restroom_2",
    ];

    /// <summary>
    /// Whether a slot may be rebuilt now: not in its last tier, at the tier's last level and with that level's
    /// experience complete. Experience carried over from earlier levels alone does not do: the level must be reached
    /// too, or the rebuilt restaurant would start below its new base.
    /// </summary>
    public static bool CanRebuild(int mapId, IReadOnlyList<int> maxLevels)
    {
        if (maxLevels.Count == 0)
            return false;
        var rebuilds = GamePrefs.GetRebuildCount(mapId);
        var tier = Math.Min(rebuilds, maxLevels.Count - 1);
        if (tier >= maxLevels.Count - 1)
            return false;
        var required = maxLevels[tier];
        if (GamePrefs.GetLevel(mapId) < required)
            return false;
        var need = LevelManager.Instance?.GetExpRequire(mapId, required) ?? int.MaxValue;
        return GamePrefs.GetExp(mapId) >= need;
    }

    /// <summary>Deletes a slot's build-out: the records of every listed prefix, its guests, piles and offline clock.</summary>
    public static void Wipe(
        int mapId,
        IEnumerable<string> buildingKeys,
        IEnumerable<string> staffKeys
    )
    {
        foreach (var prefix in buildingKeys)
        {
            for (var j = 0; j < BuildingIdsPerPrefix; j++)
            {
                var id = $"{prefix}_{j}";
                Delete(KeySaveLoadDefine.BUILDING_LEVEL, mapId, id);
                Delete(KeySaveLoadDefine.BUILDING_INCOME, mapId, id);
                Delete(KeySaveLoadDefine.KEY_BUILDING_UPGRADE_STATE, mapId, id);
            }
        }

        foreach (var prefix in staffKeys)
        {
            for (var j = 0; j < StaffIdsPerPrefix; j++)
            {
                var id = $"{prefix}_{j}";
                Delete(KeySaveLoadDefine.STAFF_LEVEL, mapId, id);
                Delete(KeySaveLoadDefine.STAFF_MODEL_INDEX, mapId, id);
            }
        }

        Delete(KeySaveLoadDefine.CUSTOMER_DATA, mapId);
        Delete(KeySaveLoadDefine.CUSTOMER_COUNT, mapId);
        Delete(KeySaveLoadDefine.VIP_CUSTOMER_COUNT, mapId);
        Delete(KeySaveLoadDefine.IDLE_TIME_KEY, mapId);

        foreach (var pile in s_fixedPiles)
            Delete(KeySaveLoadDefine.MONEY_AREA, mapId, pile);
        for (var j = 0; j < TablePiles; j++)
            Delete(KeySaveLoadDefine.MONEY_AREA, mapId, $"table_{j}");
        for (var j = 0; j < VipRoomPiles; j++)
            Delete(KeySaveLoadDefine.MONEY_AREA, mapId, $"roomvip_{j}");

        Delete(KeySaveLoadDefine.RECEPTIONIST_COUNT, mapId);
        Delete(KeySaveLoadDefine.RECEPTION_MODEL_INDEX, mapId, "RECEIPTIONMANAGER_0");
        Delete(KeySaveLoadDefine.UNLOCKED_KITCHEN_VEGETABLE, mapId);
    }

    /// <summary>
    /// Rebuilds a slot and makes it the current map: wipes it, raises its rebuild count, starts the next tier one level
    /// above the old cap with the level-up popup waiting, and loads its scene.
    /// </summary>
    public static void Run(
        int mapId,
        IEnumerable<string> buildingKeys,
        IEnumerable<string> staffKeys
    )
    {
        var rebuilds = GamePrefs.GetRebuildCount(mapId);
        Wipe(mapId, buildingKeys, staffKeys);
        GamePrefs.SetRebuildCount(mapId, rebuilds + 1);
        GamePrefs.MapId = mapId;
        GamePrefs.BuildingCount = 0;
        GamePrefs.TableCount = 0;
        GamePrefs.RoomVipCount = 0;
        GamePrefs.RestaurantExp = 0;
        GamePrefs.UpgradeOrder = 0;
        GamePrefs.UpgradeOrderLevel = 1;
        GamePrefs.RestaurantLevel += 1;
        GameEvents.onRestaurantLevelUp.Raise(GamePrefs.RestaurantLevel);
        GamePrefs.CachedLevelUpPopup = true;
        Utils.LoadSceneMap(mapId);
    }

    private static void Delete(string pattern, int mapId, string? id = null)
    {
        var key = id is null
            ? GamePrefs.Format(pattern, mapId)
            : GamePrefs.Format(pattern, mapId, id);
        if (Prefs.HasKey(key))
            Prefs.DeleteKey(key);
    }
}
