/*
 * Runs InitScript against an in-memory preference store to pin down when a start wipes saved data
 * and what survives. The store outlives each Boot call, so booting twice on it acts as a restart
 * of the game.
 */
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Game.Tests.Core;

public sealed class BootTests
{
    private const string VersionKey = "CheckToClearData_" + GameVersion.Text;

    /// <summary>
    /// Makes the store the current one before adding InitScript, which does its work as it is added
    /// to the new world.
    /// </summary>
    private static void Boot(PreferenceStore store)
    {
        Prefs.Store = store;
        using var world = new World();
        new Entity("Init").Add(new InitScript());
    }

    [Fact]
    public void ANewVersionWipesTheSavedGameOnceAndKeepsTheThreeSparedKeys()
    {
        var store = new PreferenceStore();
        store.SetFloat("MAP_0_CASH", 500f);
        store.SetInt("ConsentStatus", 3);
        store.SetInt("EnableRemoteSync", 1);

        Boot(store);
        Assert.False(store.HasKey("MAP_0_CASH"));
        Assert.Equal(3, store.GetInt("ConsentStatus"));
        Assert.Equal(1, store.GetInt("EnableRemoteSync"));
        Assert.Equal(1, store.GetInt(VersionKey));

        // The first boot recorded the version, so cash saved afterwards must survive the second.
        store.SetFloat("MAP_0_CASH", 700f);
        Boot(store);
        Assert.Equal(700f, store.GetFloat("MAP_0_CASH"));
    }

    [Fact]
    public void AskingForAWipeWipesEvenTheSameVersionAndClearsTheRequest()
    {
        var store = new PreferenceStore();
        // With this version already recorded, only the request below can cause the wipe.
        store.SetInt(VersionKey, 1);
        store.SetFloat("MAP_0_CASH", 500f);
        Prefs.Store = store;
        GamePrefs.NeedClearData = true;

        Boot(store);
        Assert.False(store.HasKey("MAP_0_CASH"));
        Assert.False(GamePrefs.NeedClearData);
    }

    [Fact]
    public void AWipeLeavesTheSetsKeptBesideTheKeys()
    {
        var store = new PreferenceStore();
        // Sets are held apart from plain keys, so the purchase stays while NO_ADS goes.
        store.Set("owned_products").Add("corvane.noads");
        store.SetInt("NO_ADS", 1);

        Boot(store);
        Assert.False(store.HasKey("NO_ADS"));
        Assert.True(store.Set("owned_products").Contains("corvane.noads"));
    }
}
