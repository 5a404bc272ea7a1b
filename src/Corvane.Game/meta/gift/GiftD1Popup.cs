using Corvane.Engine.Scenes;
using Corvane.Skin;

namespace Corvane;

/// <summary>
/// The day-1 gift: grants every catalogue skin that asks for day 1, once. The grant and the claimed flag are written
/// together, so no restart can leave the gift claimed without its skins.
/// </summary>
public sealed class GiftD1Popup : Component
{
    /// <summary>Popup asset key of the gift.</summary>
    public const string PopupKey = "GiftD1Popup";

    private const int GiftDay = 1;

    private readonly List<SkinId> _skinIds = [];
    private bool _claimed;

    /// <summary>The skin catalogue.</summary>
    public required SkinRemote _skinRemote;

    /// <summary>Number of icon slots of the layout; later gift skins are granted but not shown.</summary>
    public int IconSlots { get; init; } = 3;

    /// <summary>The gift skins, in catalogue order.</summary>
    public IReadOnlyList<SkinId> SkinIds => _skinIds;

    /// <summary>Icon addresses of the gift skins that have a slot.</summary>
    public IReadOnlyList<string> Icons { get; private set; } = [];

    /// <summary>The catalogue skins given on day 1.</summary>
    public static IEnumerable<SkinId> GiftSkins(SkinRemote catalogue) =>
        catalogue
            .Data.Skins.Where(skin =>
                skin.Requirement.Type == RequirementType.Day && skin.Requirement.Day == GiftDay
            )
            .Select(skin => skin.Id);

    protected override void OnCreate() => GlobalValues.popupCount += 1;

    protected override void OnDestroyed() => GlobalValues.popupCount -= 1;

    protected override void OnFirstFrame()
    {
        AnalyticGameplay.LogEventPlay("d1_gift_show");
        AnalyticFTUE.LogEvent("FTUE6_d1_gift_show");
        _skinIds.Clear();
        _skinIds.AddRange(GiftSkins(_skinRemote));
        Icons = _skinIds.Take(IconSlots).Select(id => _skinRemote.Icon.GetIcon(id)).ToList();
    }

    /// <summary>Takes the gift once: marks it claimed and grants its skins, then closes.</summary>
    public void ClickButtonClaim()
    {
        if (_claimed)
            return;
        _claimed = true;
        AnalyticGameplay.LogEventPlay("d1_gift_claim");
        AnalyticFTUE.LogEvent("FTUE6_d1_gift_claim");
        if (_skinIds.Count == 0)
            _skinIds.AddRange(GiftSkins(_skinRemote));
        Grant(_skinIds);
        GamePrefs.IsGiftD1Claimed = true;
        GameEvents.onGiftD1Claimed.Raise();
        World.Destroy(Entity);
    }

    /// <summary>Closes without claiming: the gift waits.</summary>
    public void ClickButtonClose()
    {
        AnalyticGameplay.LogEventPlay("d1_gift_off");
        AnalyticFTUE.LogEvent("FTUE6_d1_gift_off");
        World.Destroy(Entity);
    }

    private static void Grant(IReadOnlyList<SkinId> ids)
    {
        if (ids.Count == 0)
            return;
        if (SkinPopup.Instance is { IsLoaded: true } shop)
        {
            shop.Grant(ids);
            return;
        }

        var record = PlayerSkin.Load();
        foreach (var id in ids)
        {
            var entry = record.Skins.Find(item => item.Id == id);
            if (entry is null)
                record.Skins.Add(new PlayerSkinItem { Id = id, Locked = false });
            else
                entry.Locked = false;
        }

        record.Save();
    }
}
