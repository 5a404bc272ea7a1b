using System.Numerics;
using Corvane.Content.Models.Building;
using Corvane.Content.Prefabs.Customers;
using Corvane.Engine.Animation;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tests.Graphics.Preview;

namespace Corvane.Tests.Prefabs;

/// <summary>Every customer template in each of its looks, one with its order and one with its no-seat bubble.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class CustomerPreviewTests
{
    [Fact]
    public void EveryTemplateAndLookStandsOnTheFloorInView()
    {
        using var life = new CoreLife();
        var floor = new Entity("floor");
        floor.Add(new MeshRenderer { Mesh = Floors.Planks(12f, 9f) });
        var guests = new List<CustomerObject>();
        for (var model = 0; model < CustomerPrefabs.TemplateCount; model++)
        {
            for (var look = 0; look < CustomerPrefabs.LooksPerTemplate; look++)
            {
                Entity root;
                using (life.World.Batch())
                    root = CustomerPrefabs.Build(null, model);
                root.Transform.Position = new Vector3(1.2f + look * 2.3f, 0f, 1f + model * 1.7f);
                root.Transform.LocalEulerAngles = new Vector3(0f, 200f, 0f);
                var guest =
                    root.Get<CustomerObject>()
                    ?? throw new InvalidOperationException("no customer");
                guest.CharacterBaseSkin?.OnLoad(look);
                guests.Add(guest);
            }
        }

        guests[2].Animator?.SetBool(MovementScript.IsMovingParameter, true);
        guests[7].Animator?.SetInt(CustomerCarryScript.HandParameter, 1);
        guests[12].NoSeat(true);
        var bubble = guests[17].EatScript.OrdersScript;
        PreviewStudio.AddCamera(new Vector3(6f, 0.8f, 4.5f), 5.6f, 45f, 20f);
        life.World.Step(0.02f);
        bubble.Show([
            new Order
            {
                subItemType = SubItemType.Food_0,
                itemType = ItemType.Food,
                required = 1,
            },
        ]);
        for (var i = 0; i < 40; i++)
            life.World.Step(0.05f);
        Assert.True(PreviewStudio.Shoot(life.World, "customers", 960, 720) > 0.4f);
    }
}
