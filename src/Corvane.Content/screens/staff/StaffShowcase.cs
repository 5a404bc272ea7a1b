using Corvane.Content.Boot;
using Corvane.Content.Prefabs.Customers;
using Corvane.Content.Prefabs.Player;
using Corvane.Content.Prefabs.Service;
using Corvane.Content.Prefabs.Staff;
using Corvane.Content.Restaurants;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Screens.Staff;

/// <summary>
/// The first restaurant with its staff at work, for the tour and for looking at the staff: every table bought and
/// every receptionist, waiter and worker hired; one scene also opens the HR desk's popup, another the look choice of
/// a waiter's new level.
/// </summary>
public static class StaffShowcase
{
    /// <summary>The restaurant fully staffed.</summary>
    public const string Staffed = "StaffedMap0";

    /// <summary>The HR desk's popup over the staffed restaurant.</summary>
    public const string HrPopup = "StaffHRPopup";

    /// <summary>The look choice of a waiter's new level.</summary>
    public const string Looks = "StaffLooks";

    /// <summary>Registers the three scenes with a world.</summary>
    public static void Register(World world)
    {
        world.RegisterScene(Staffed, _ => Build(StaffShowing.Staffed));
        world.RegisterScene(HrPopup, _ => Build(StaffShowing.Popup));
        world.RegisterScene(Looks, _ => Build(StaffShowing.Looks));
    }

    private static void Build(StaffShowing showing)
    {
        BootScene.EnsureConfiguration();
        FillCharacterSet();
        RestaurantBuilder.Build(RestaurantPlan.Load("map0"));
        new Entity("Staff showcase").Add(new StaffShowcaseDirector { Showing = showing });
    }

    // Opened without the boot, the scene names its characters itself.
    private static void FillCharacterSet()
    {
        var set = GlobalValues.characterSet;
        if (set.Customers.Length == 0)
            set.Customers = [.. CustomerPrefabs.Keys];
        if (set.Chef.Length == 0)
            set.Chef = [.. ChefPrefabs.Keys];
        if (set.MainCharacters.Length == 0)
            set.MainCharacters = PlayerPrefabs.ModelKey;
        if (set.Waiter.Length == 0)
            StaffPrefabs.Fill(set);
    }
}
