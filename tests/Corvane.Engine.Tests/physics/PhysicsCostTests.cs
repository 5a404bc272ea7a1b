/*
 * Runs a crowded physics world for 500 steps and checks that trigger stays are still reported on
 * every step. Tables fill a grid, trigger zones lie among them, and each walker starts inside its
 * own zone and sways slightly. The outcome is judged by the collider total and by the stay count
 * of the first zone.
 */
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Tests.Physics;

public sealed class PhysicsCostTests
{
    private sealed class StayCounter : Component
    {
        public int Stays { get; private set; }

        protected internal override void OnTriggerStay(Collider other) => Stays++;
    }

    [Fact]
    public void AFurnishedRestaurantFullOfWalkersStillReportsEveryStay()
    {
        using var world = new World();
        for (var x = -14; x <= 14; x += 2)
        {
            for (var z = -14; z <= 14; z += 2)
            {
                var table = new Entity("table");
                table.Transform.Position = new Vector3(x, 0.5f, z);
                table.Add(new BoxCollider { Size = new Vector3(0.8f, 1, 0.8f) });
            }
        }

        var counters = new List<StayCounter>();
        for (var i = 0; i < 40; i++)
        {
            var zone = new Entity("zone");
            zone.Transform.Position = new Vector3(i % 8 * 3 - 12, 0, i / 8 * 5 - 10);
            zone.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(1.5f, 2, 1.5f) });
            counters.Add(zone.Add(new StayCounter()));
        }

        var walkers = new List<Entity>();
        for (var i = 0; i < 31; i++)
        {
            var walker = new Entity("walker");
            walker.Transform.Position = counters[i].Transform.Position + new Vector3(0.5f, 0, 0.5f);
            // Only the first walker is pushed out of solids. It starts about 0.14 from a table
            // corner, nearer than its 0.3 radius, so it is moved away but remains inside its zone.
            walker.Add(new Body { PushedOut = i == 0 });
            walker.Add(
                new CapsuleCollider
                {
                    Radius = 0.3f,
                    Height = 1.8f,
                    Center = new Vector3(0, 0.9f, 0),
                }
            );
            walker.Add(new SphereCollider { IsTrigger = true, Radius = 0.4f });
            walkers.Add(walker);
        }

        const int steps = 500;
        world.Step(0.02f);
        for (var i = 0; i < steps; i++)
        {
            foreach (var walker in walkers)
                walker.Transform.Position += new Vector3(MathF.Sin(i * 0.05f) * 0.001f, 0, 0);
            world.Step(0.02f);
        }

        // 225 tables, 40 zones and two colliders on each of 31 walkers: 225 + 40 + 62 = 327.
        Assert.Equal(327, PhysicsSystem.Of(world).ColliderCount);
        Assert.True(
            counters[0].Stays >= steps,
            $"{counters[0].Stays} stays, walker at {walkers[0].Transform.Position}"
        );
    }
}
