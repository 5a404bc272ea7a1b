/*
 * Checks that skin ids and looks match one to one, and that equipping through the shop reaches the
 * player's skin script and its cape. The second test hooks a recording skin script into a loader
 * before the shop is added, then equips one caped and one plain skin and reads back the look index
 * and the cape's active state.
 */
using Corvane.Content;
using Corvane.Engine.Scenes;
using Corvane.Skin;

namespace Corvane.Tests;

[Collection(CoreStateCollection.Name)]
public sealed class SkinLookTests
{
    private sealed class Wearer : CharacterBaseSkin
    {
        /// <summary>
        /// Starts at -1 so that a look that was never loaded cannot pass for look 0.
        /// </summary>
        public int Worn = -1;

        public override int LookCount => SkinOutfits.Looks.Count;

        public override void OnLoad(int look) => Worn = look;
    }

    [Fact]
    public void EverySkinHasItsOwnLook()
    {
        Assert.Equal(Enum.GetValues<SkinId>().Length, SkinOutfits.Looks.Count);
        Assert.Equal(SkinOutfits.Looks.Count, SkinOutfits.Looks.Distinct().Count());
    }

    [Fact]
    public void EquippingInTheShopDressesThePlayerAndWearsTheCapeOnlyWhenTheSkinHasOne()
    {
        using var life = new MetaLife();
        var cape = new Entity("cape");
        var wearer = new Entity("player").Add(new Wearer { ClothObjects = [cape] });
        new Entity("player skin").Add(new CharacterSkinLoaded { _characterBaseSkin = wearer });
        var shop = life.AddShop();
        var caped = shop.skinRemote.Icon.Icons.First(icon => icon.ClothObjects).Id;
        var plain = shop.skinRemote.Icon.Icons.First(icon => !icon.ClothObjects).Id;

        // The caped skin goes first, so the plain one has to switch an active cape off.
        shop.ChangeSkin(caped, true);
        Assert.Equal(((int)caped, true), (wearer.Worn, cape.ActiveSelf));
        shop.ChangeSkin(plain, true);
        Assert.Equal(((int)plain, false), (wearer.Worn, cape.ActiveSelf));
    }
}
