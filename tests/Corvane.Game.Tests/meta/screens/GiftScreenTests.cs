/*
 * Takes the daily gift's badge across midnight on a settable clock, then claims the gift through
 * its popup. The badge first refuses a press while counting down, and turns ready once the clock
 * is moved into the next day. The saved skins and the popup count show that the claim took effect
 * and closed the popup.
 */
using Corvane.Content;
using Corvane.Content.Screens.Gift;
using Corvane.Engine.Scenes;
using Corvane.Skin;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class GiftScreenTests
{
    [Fact]
    public void TheBadgeCountsDownToMidnightAndFromTheNextDayTheGiftIsClaimedOnce()
    {
        var zone = TimeZoneInfo.CreateCustomTimeZone(
            "Plus two",
            TimeSpan.FromHours(2),
            "Plus two",
            "Plus two"
        );
        // 61.5 minutes remain until local midnight, and the badge shows them rounded up as 62,
        // "01H 02M".
        var clock = new SetClock(
            new DateTimeOffset(2026, 12, 29, 22, 58, 30, TimeSpan.FromHours(2)),
            zone
        );
        using var rig = new ScreenRig(clock);
        var catalogue = SkinCatalogue.Load();
        new PlayerSkin().Save();
        var badge = GiftScreen.BuildBadge(rig.Canvas, 0f);
        rig.Meta.Step(2);
        Assert.False(badge.IsReady);
        Assert.Equal("01H 02M", badge.Countdown);
        badge.Press();
        Assert.Empty(rig.Opened);

        // This lands on 00:00:30 local time, while UTC is still at 22:00:30, so the day must turn
        // by the clock's own zone.
        clock.Now = clock.Now.AddMinutes(62);
        rig.Meta.Step();
        Assert.True(badge.IsReady);
        badge._button.Click();
        rig.Meta.Step(2);
        var gift = rig.Find<GiftD1Popup>();
        Assert.NotNull(gift);
        gift.ClickButtonClaim();
        gift.ClickButtonClaim();
        rig.Meta.Step(2);

        Assert.True(GamePrefs.IsGiftD1Claimed);
        Assert.False(badge.IsAlive());
        var owned = PlayerSkin.Load().Skins.Where(s => !s.Locked).Select(s => s.Id).ToList();
        Assert.Equal(GiftD1Popup.GiftSkins(catalogue).Order(), owned.Order());
        Assert.Equal(0, GlobalValues.popupCount);
    }
}
