using System.Globalization;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Models.Vehicles;

/// <summary>Registers the vehicles: the ridden model, the model on the floor and the picture in the claim popup.</summary>
public static class VehiclePrefabs
{
    /// <summary>Registers every vehicle under its three keys.</summary>
    public static void Register(AssetRegistry assets)
    {
        foreach (var vehicle in VehicleModels.All)
        {
            var id = vehicle.Id;
            assets.RegisterPrefab(
                string.Format(
                    CultureInfo.InvariantCulture,
                    MainCharacterController.VehicleKeyFormat,
                    id
                ),
                parent => VehicleModels.Build(parent, id)
            );
            assets.RegisterPrefab(
                string.Format(CultureInfo.InvariantCulture, BoosterTimerArea.ModelKeyFormat, id),
                parent => FloorModel(parent, id)
            );
            assets.RegisterData(
                string.Format(
                    CultureInfo.InvariantCulture,
                    SpeedBoosterPopup.AnimationKeyFormat,
                    id
                ),
                new BoosterAnimationData { Icon = "scooter", Name = vehicle.Name }
            );
        }
    }

    /// <summary>A vehicle standing on the floor, turned a little toward the camera.</summary>
    public static Entity FloorModel(Entity? parent, int id)
    {
        var entity = new Entity($"Floor {VehicleModels.All[id].Name}", parent);
        entity.Transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 35f, 0f);
        entity.Add(new MeshRenderer { Mesh = VehicleModels.Model(id) });
        return entity;
    }
}
