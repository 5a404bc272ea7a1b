/*
 * Pins down how JSON text is laid over existing configuration objects and how they are written
 * out. An overwrite merges members by name, and it either succeeds as a whole or leaves the object
 * as it was and gives an error text. The refusal tests therefore check the old values as well as
 * the result.
 */
using System.Numerics;

namespace Corvane.Tests;

public sealed class ConfigJsonTests
{
    [Fact]
    public void OverwritingKeepsAbsentMembersIgnoresUnknownOnesAndReplacesArraysWhole()
    {
        var ads = new AdsConfig();
        var ok = ConfigJson.TryOverwrite(
            ads,
            """{"LevelShowInter":5,"Unknown":1,"InterstitialIntervalByDays":[10],"BannerAdsLogic":{"LevelShow":7}}""",
            out _
        );

        Assert.True(ok);
        Assert.Equal(5, ads.LevelShowInter);
        // Absent from the text, so the default of 10 stays.
        Assert.Equal(10, ads.CountFullAdsMax);
        // The one-element array replaces all four defaults; arrays are not merged by position.
        Assert.Equal([10f], ads.InterstitialIntervalByDays);
        Assert.Equal(7, ads.BannerAdsLogic.LevelShow);
        // A nested object is merged member by member, so changing `LevelShow` leaves its
        // neighbours alone.
        Assert.True(ads.BannerAdsLogic.Collapsible);
        Assert.Equal(4, ads.BannerAdsLogic.Screens.Count);
    }

    /// <summary>
    /// Three cases begin with a valid `LevelShowInter` of 9 before the part that does not fit. The
    /// default 2 must survive, so applying members one at a time without undoing them would fail.
    /// </summary>
    [Theory]
    [InlineData("not json")]
    [InlineData("[1, 2]")]
    [InlineData("""{"LevelShowInter":9,"CountFullAdsMax":"many"}""")]
    [InlineData("""{"LevelShowInter":9,"InterstitialIntervalByDays":null}""")]
    [InlineData("""{"LevelShowInter":9,"BannerAdsLogic":{"LevelShow":"x"}}""")]
    public void TextThatDoesNotFitChangesNothing(string json)
    {
        var ads = new AdsConfig();
        Assert.False(ConfigJson.TryOverwrite(ads, json, out var error));
        Assert.NotEmpty(error);
        Assert.Equal(2, ads.LevelShowInter);
        Assert.Equal([120f, 100f, 80f, 60f], ads.InterstitialIntervalByDays);
        Assert.Equal(3, ads.BannerAdsLogic.LevelShow);
    }

    /// <summary>
    /// An order needs at least one id. In the last case the first order is usable, yet the null ids
    /// in the second refuse the whole text.
    /// </summary>
    [Theory]
    [InlineData("""{"MapOrders":[]}""")]
    [InlineData("""{"MapOrders":[{"Rate":1,"Ids":[]}]}""")]
    [InlineData("""{"MapOrders":[{"Rate":1,"Ids":[0,1]},{"Rate":1,"Ids":null}]}""")]
    public void AMapConfigurationWithoutARestaurantOrderIsRefusedAndKeepsItsOrders(string json)
    {
        var map = new MapConfig { MapOrders = [new MapOrder { Rate = 1, Ids = [0, 1, 2] }] };

        Assert.False(ConfigJson.TryOverwrite(map, json, out var error));
        Assert.NotEmpty(error);
        Assert.Equal([0, 1, 2], Assert.Single(map.MapOrders).Ids);
    }

    [Fact]
    public void ACustomerStatsTableWithoutARowIsRefusedAndKeepsItsRows()
    {
        // The table starts with one row, so the refusal can be told apart from a table that was
        // empty all along.
        var table = new CharacterStatsConfig { Stats = [new CharacterStatLevel()] };

        Assert.False(ConfigJson.TryOverwrite(table, """{"Stats":[]}""", out var error));
        Assert.NotEmpty(error);
        Assert.Single(table.Stats);
    }

    [Fact]
    public void EnumerationsAreIntegersAndVectorsAreLowerCaseObjects()
    {
        var banner = new BannerAdsConfigData
        {
            Position = BannerAdsPosition.WorldMap,
            Enable = true,
        };
        // The enumeration is written as its number, 2, and members keep their declared order and
        // spelling.
        Assert.Equal("""{"Position":2,"Enable":true}""", ConfigJson.Serialize(banner));

        var camera = new CameraSettingsConfig { distance = 16, angles = new Vector3(45, 36, 0) };
        var json = ConfigJson.Serialize(camera);
        Assert.Contains("\"angles\":{\"x\":45,\"y\":36,\"z\":0}", json);
        // Reading the text into a fresh object shows that the written vector form is also accepted
        // as input.
        var read = new CameraSettingsConfig();
        Assert.True(ConfigJson.TryOverwrite(read, json, out _));
        Assert.Equal(new Vector3(45, 36, 0), read.angles);
    }
}
