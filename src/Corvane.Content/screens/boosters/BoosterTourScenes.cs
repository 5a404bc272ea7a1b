/*
 * Builds stand-alone scenes in which the boosters can be looked at without playing up to them.
 * Register ties one address to the vehicle parade and one to each popup kind, and the content is
 * only built when a scene's callback runs. The popup scenes go through BoosterPopupScreens.Build
 * and fill the window with sample values.
 */
using System.Numerics;
using Corvane.Content.Models.Building;
using Corvane.Content.Models.Vehicles;
using Corvane.Content.Prefabs.Player;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Boosters;

/// <summary>Scenes that show the boosters on their own: the ten vehicles ridden, and each claim popup open.</summary>
public static class BoosterTourScenes
{
    /// <summary>The address of the vehicle parade.</summary>
    public const string VehiclesAddress = "Vehicles";

    /// <summary>The address of a kind's popup scene.</summary>
    public static string PopupAddress(SupplyDropType type) => $"BoosterPopup{type}";

    /// <summary>Registers the vehicle parade and one scene for each claim popup.</summary>
    public static void Register(World world)
    {
        world.RegisterScene(VehiclesAddress, _ => BuildVehicles());
        foreach (var type in Enum.GetValues<SupplyDropType>())
            world.RegisterScene(PopupAddress(type), _ => BuildPopup(type));
    }

    /// <summary>
    /// Sets the riders out in rows of three, all turned the same way, under a tilted orthographic
    /// camera.
    /// </summary>
    private static void BuildVehicles()
    {
        var root = new Entity("Vehicle parade");
        // Wide enough that the view shows floor to its edges.
        var floor = new Entity("Parade floor", root);
        floor.Transform.Position = new Vector3(-8f, 0f, -10f);
        floor.Add(new MeshRenderer { Mesh = Floors.Planks(28f, 30f), CastsShadow = false });
        foreach (var vehicle in VehicleModels.All)
        {
            // The id alone decides the place. Vehicle 7 gets column 1 and row 2, so it stands at x
            // = 3.6 + 2.4 = 6 and z = 8.2 - 4.8 = 3.4.
            var column = vehicle.Id % 3;
            var row = vehicle.Id / 3;
            var rider = new Entity($"Rider {vehicle.Id}", root);
            rider.Transform.Position = new Vector3(3.6f + column * 2.4f, 0f, 8.2f - row * 2.4f);
            rider.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
            PlayerPrefabs.BuildModel(rider);
            VehicleModels.Build(rider, vehicle.Id);
        }

        var camera = new Entity("Main camera", root) { Tag = "MainCamera" };
        camera.Transform.LocalEulerAngles = new Vector3(40f, 0f, 0f);
        var target = new Vector3(6f, 0.5f, 4.6f);
        // Steps back 30 units along the view direction, so the target stays in the middle of the
        // picture whatever the tilt. The rotation must be set before Forward is read.
        camera.Transform.Position = target - camera.Transform.Forward * 30f;
        camera.Add(
            new Camera
            {
                Orthographic = true,
                OrthographicSize = 5.2f,
                Far = 120f,
            }
        );
    }

    private static void BuildPopup(SupplyDropType type)
    {
        var canvas = UiElements.Canvas("Canvas");
        var parts = BoosterPopupScreens.Build(canvas, type);
        // Sample texts in the form each kind shows. The pet's is empty because Build gives its
        // window no amount label.
        var amount = type switch
        {
            SupplyDropType.Currency => "+12340",
            SupplyDropType.Speed => "+50%",
            SupplyDropType.Clockwork => "50%",
            SupplyDropType.Stack => "Increase <color=#FFE900>5</color> stacks",
            _ => "",
        };
        // The popup is built closed, so it is opened before Init fills it; the callback does
        // nothing, as no game is there to receive a claim.
        parts.Window.Open();
        parts.Window.Init(3, amount, _ => { });
    }
}
