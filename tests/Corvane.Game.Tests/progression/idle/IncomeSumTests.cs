/*
 * Checks that leaving a restaurant for the home scene stores its income under the map's key, and
 * that pausing at home leaves that value alone. Building levels are saved first, then the
 * restaurant is loaded, its income read, and the home scene loaded in its place.
 */
using Corvane.Content;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests.Content.Restaurants;

namespace Corvane.Tests.Progression.Idle;

[Collection(CoreStateCollection.Name)]
public sealed class IncomeSumTests : IDisposable
{
    private const float Frame = 1f / 60f;
    private readonly CoreLife _life = new();

    public IncomeSumTests()
    {
        GamePrefs.MapId = 0;
        GlobalValues.isTutorial = false;
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 3f };
        Map0Floor.UseShippedCast();
    }

    public void Dispose()
    {
        _life.Dispose();
        Map0Floor.ClearStatics();
    }

    /// <summary>
    /// Thirty frames, half a second of game time, for a loaded scene to start up.
    /// </summary>
    private void Settle()
    {
        for (var i = 0; i < 30; i++)
            _life.World.Step(Frame);
    }

    [Fact]
    public void LeavingARestaurantStoresTheIncomeOfItsBuildingsAndTheHomeNeverOverwritesIt()
    {
        var world = _life.World;
        GameContent.Install(world);
        // Saved before the load, so that the restaurant opens with these buildings at level 1.
        foreach (var id in new[] { "table_0", "kitchen_0", "receiption_0" })
            Prefs.SetString(
                GamePrefs.Format(KeySaveLoadDefine.BUILDING_LEVEL, 0, id),
                new UpgradeSavingData { Level = 1 }.ToJson()
            );
        world.LoadScene("Map1");
        Settle();
        var open = IdleRewardManager.IncomeSum();
        Assert.True(open > 0f, "a built table earns nothing");

        world.LoadScene("Home");
        Settle();
        var key = GamePrefs.Format(KeySaveLoadDefine.MAP_INCOME, 0);
        // The default of -1 tells a missing key from a stored income of zero.
        Assert.Equal(open, Prefs.GetFloat(key, -1f), 3);

        // Pausing is another moment at which income could be saved; at home there are no buildings
        // to sum up.
        world.Pause(true);
        world.Pause(false);
        Assert.Equal(open, Prefs.GetFloat(key, -1f), 3);
    }
}
