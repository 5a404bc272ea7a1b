using Corvane.Content.Boot;
using Corvane.Content.Screens.Worldmap;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Screens.Home;

/// <summary>The "Home" scene: the welcome flow, the home menu and the carousel; before the boot has run it goes there.</summary>
public static class HomeScene
{
    /// <summary>The scene's address.</summary>
    public const string Address = "Home";

    /// <summary>Builds the scene in the current world.</summary>
    public static void Build(World world)
    {
        // The home reads the designer data that the boot loads; a returning player with no finished restaurant sees
        // none of the home's screens, so they are not built only to be torn down on the next frame.
        if (LocalConfig.Instance is null || UIHome.GoesStraightToRestaurant)
        {
            new Entity("Home").Add(new HomeRedirect());
            return;
        }

        HomeBackdrop.Build();
        var home = HomeScreen.Build();
        WorldMapScreen.Build(home.Safe, home.Menu, home.RestaurantMenu);
        Prefabs.Tutorials.FeatureGuides.BuildHome(home);
    }
}
