/*
 * Sets up a small scene of service objects, brings each into a telling state, then renders it from
 * a preview camera and checks the value the shot returns. Order matters: everything is built and
 * stepped once before the receipt, seat and cleaning states are set, and the camera is added last.
 */
using System.Numerics;
using Corvane.Content.Models.Building;
using Corvane.Content.Prefabs.Service;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tests.Graphics.Preview;
using Corvane.Tests.Floor.Buildings;

namespace Corvane.Tests.Content.Service;

/// <summary>The service objects as the game's camera sees them: a table with a half-cleaned seat, a VIP room, a chef and a receptionist in mid receipt.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class ServicePreviewTests : IDisposable
{
    private readonly ServiceFloor _floor = new();

    public void Dispose() => _floor.Dispose();

    /// <summary>
    /// Moves an entity on the ground plane and hands it back, so that building and placing fit in
    /// one expression.
    /// </summary>
    private static Entity At(Entity entity, float x, float z)
    {
        entity.Transform.Position = new Vector3(x, 0f, z);
        return entity;
    }

    [Fact]
    public void ServiceObjectsDraw()
    {
        PreviewStudio.Place(Floors.Planks(10f, 8f), Vector3.Zero);
        var building = At(new Entity("table building"), 3f, 3f);
        building.Add(new FakeBuilding());
        TablePrefabs.BuildModel(building, 2, 1);
        var table = TablePrefabs.Build(building);
        var room = At(new Entity("room building"), 7f, 3f);
        room.Add(new FakeBuilding());
        VipRoomPrefabs.BuildModel(room, 2);
        At(KitchenPrefabs.BuildModel(null, 2), 2f, 6.5f);
        At(ChefPrefabs.Build(null, 0), 3f, 6f);
        var receptionist = At(ReceptionistPrefabs.Build(null), 5.5f, 6f)
            .Get<ReceiptionistObject>()!;
        _floor.Step();
        receptionist.ActionTimer.Duration = 1f;
        receptionist.Receipt();
        table.ReadyToService();
        // A seat is taken and released as dirty, which gives the cleaning progress below something
        // to show.
        table.TakeSeat(out var seat, out _);
        table.ReleaseSeat(seat!, true);
        _floor.Step();
        table.CleaningTriggers[0].Get<CleaningTrigger>()!.UpdateProgression(0.6f);

        PreviewStudio.AddCamera(new Vector3(5f, 0.5f, 4f), 3.6f);
        // Stepping 0.6 seconds of a one-second receipt keeps the timer running when the picture is
        // taken.
        _floor.StepSeconds(0.6f);
        Assert.True(receptionist.ActionTimer.IsRunning);
        Assert.True(PreviewStudio.Shoot(_floor.World, "service-objects", 900, 700) > 0.5f);
    }
}
