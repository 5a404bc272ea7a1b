/*
 * Checks that claiming the day-one gift unlocks its skins and sets the claimed flag. The claim is
 * tried without a shop, where the skins go into the saved PlayerSkin, with a loaded shop, whose
 * own record must be updated too, and with a catalogue that has no gift skins. OpenGift adds the
 * popup to a MetaLife and steps it once before it is clicked.
 */
using Corvane.Content;
using Corvane.Engine.Scenes;
using Corvane.Skin;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class GiftTests
{
    private static GiftD1Popup OpenGift(MetaLife life, SkinRemote catalogue)
    {
        // One icon slot is fewer than the catalogue's gifts, so the popup must limit its icons
        // without limiting what it unlocks.
        var gift = new Entity("gift").Add(
            new GiftD1Popup { _skinRemote = catalogue, IconSlots = 1 }
        );
        life.Step();
        return gift;
    }

    [Fact]
    public void AClaimWithoutAShopSavesTheSkinsWithTheClaimedFlag()
    {
        using var life = new MetaLife();
        var catalogue = SkinCatalogue.Load();
        var gifts = GiftD1Popup.GiftSkins(catalogue).ToList();
        Assert.True(gifts.Count > 1);
        var worn = new PlayerSkin();
        worn.Skins.Add(
            new PlayerSkinItem
            {
                Id = gifts[0],
                Equipped = true,
                Locked = false,
            }
        );
        // Only the first gift is saved, already worn, so the claim must add the others and leave
        // this one equipped.
        worn.Save();
        var gift = OpenGift(life, catalogue);

        Assert.Single(gift.Icons);
        gift.ClickButtonClaim();
        // A second claim must not add the skins again: Single below throws if an id occurs twice.
        gift.ClickButtonClaim();

        Assert.True(GamePrefs.IsGiftD1Claimed);
        var saved = PlayerSkin.Load().Skins;
        Assert.All(gifts, id => Assert.False(saved.Single(s => s.Id == id).Locked));
        Assert.True(saved.Single(s => s.Id == gifts[0]).Equipped);
        Assert.Single(saved, s => s.Equipped);
    }

    [Fact]
    public void AClaimWithALoadedShopGoesIntoItsRecordAndIsSaved()
    {
        using var life = new MetaLife();
        var shop = life.AddShop();
        var gift = OpenGift(life, shop.skinRemote);

        gift.ClickButtonClaim();

        foreach (var id in gift.SkinIds)
        {
            // The shop's cell and the saved file are both checked, since either could be updated
            // without the other.
            Assert.False(shop.Cell(id)!.PlayerSkinData.Locked);
            Assert.False(PlayerSkin.Load().Skins.Single(s => s.Id == id).Locked);
        }

        // Claiming only unlocks; it must not change what the player wears.
        Assert.Equal(SkinId.Skin_1, shop.Equipped);
    }

    [Fact]
    public void ACatalogueWithoutGiftSkinsStillMarksTheGiftClaimed()
    {
        using var life = new MetaLife();
        var claimed = 0;
        GameEvents.onGiftD1Claimed += () => claimed++;
        var gift = OpenGift(life, new SkinRemote());

        gift.ClickButtonClaim();

        Assert.True(GamePrefs.IsGiftD1Claimed);
        Assert.Equal(1, claimed);
    }
}
