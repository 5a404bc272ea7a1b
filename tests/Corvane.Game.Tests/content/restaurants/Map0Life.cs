using Corvane.Content;
using Corvane.Engine.Diagnostics;
using Corvane.Engine.Scenes;

namespace Corvane.Tests.Content.Restaurants;

/// <summary>
/// One test's life on the first restaurant's floor or a room built like it, for a returning player: the first-visit
/// tutorial done, the shipped cast, and the statics a restaurant leaves behind cleared before and after.
/// </summary>
public sealed class Map0Life : IDisposable
{
    private readonly CoreLife _core = new();

    public Map0Life()
    {
        GamePrefs.MapId = 0;
        Map0Floor.ClearStatics();
        GlobalValues.isTutorial = false;
        // The first-visit tutorial, which holds spots back, is done.
        TutorialPrefs.IsTutorial = false;
        GlobalValues.playerMovable = true;
        GlobalValues.customerStat = new CharacterStatLevel { MoveSpeed = 3f };
        Map0Floor.UseShippedCast();
    }

    /// <summary>Every restaurant that ships, by its scene's name.</summary>
    public static TheoryData<string> Restaurants => [.. GameContent.Restaurants];

    /// <summary>The world of this life.</summary>
    public World World => _core.World;

    /// <summary>Everything logged in this life.</summary>
    public MemoryLogSink Log => _core.Log;

    /// <summary>A designer data component with these restaurants, live in this world.</summary>
    public LocalConfig AddLocalConfig(params RestaurantConfig[] restaurants) =>
        _core.AddLocalConfig(restaurants);

    /// <summary>A remote configuration component with its built-in values, live in this world.</summary>
    public RemoteConfig AddRemoteConfig() => _core.AddRemoteConfig();

    /// <summary>Installs the game's content and opens the first restaurant, run for its first frame.</summary>
    public World OpenMap0()
    {
        GlobalValues.mapSuffixIds = [0];
        GameContent.Install(World);
        World.LoadScene("Map0");
        World.Step(Map0Floor.Frame);
        return World;
    }

    public void Dispose()
    {
        _core.Dispose();
        GlobalValues.mapSuffixIds = [1];
        Map0Floor.ClearStatics();
        // The first restaurant's camera tour counts as seen for the whole process; the next test's camera must not.
        GlobalValues.cameraFocusedFirstMapIds.Clear();
    }
}
