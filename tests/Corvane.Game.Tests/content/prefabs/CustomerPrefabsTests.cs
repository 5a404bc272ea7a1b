/*
 * Checks the customer templates: that they build with their parts wired, wear distinct looks, and
 * drive the right animation states. The first test goes through the asset registry, as named
 * assets, while the others call CustomerPrefabs.Build directly inside a world batch. Each test
 * owns a CoreLife and disposes it at the end. The shared collection keeps the class from running
 * in parallel with other tests on the same static state.
 */
using Corvane.Content.Models.Characters;
using Corvane.Content.Prefabs.Customers;
using Corvane.Engine.Animation;
using Corvane.Engine.Assets;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Serving;

namespace Corvane.Tests.Prefabs;

[Collection(CoreStateCollection.Name)]
public sealed class CustomerPrefabsTests
{
    [Fact]
    public void EveryTemplateIsRegisteredAndBuildsACustomerWithItsPartsWiredAndItsModelIdAsItsIndex()
    {
        using var life = new CoreLife();
        var registry = AssetRegistry.Of(life.World);
        CustomerPrefabs.Register(registry);
        var built = new List<Entity>();
        // Instances are gathered in the order of the keys, since the loop below expects position i
        // to carry ModelId i. A template that yields null throws with its key, which shows which
        // one failed.
        foreach (var key in CustomerPrefabs.Keys)
            registry.Instantiate(
                key,
                null,
                e => built.Add(e ?? throw new InvalidOperationException(key))
            );
        life.World.Step(0.02f);
        Assert.Equal(CustomerPrefabs.TemplateCount, built.Count);
        Assert.True(CustomerPrefabs.Keys.Count >= 5);
        for (var i = 0; i < built.Count; i++)
        {
            var root = built[i];
            var customer = root.Get<CustomerObject>();
            Assert.NotNull(customer);
            Assert.Equal(i, customer.ModelId);
            Assert.Equal(GameLayers.Npc, root.Layer);
            Assert.NotEqual("Worker", root.Tag);
            Assert.False(customer.EatScript.Enabled);
            Assert.NotNull(customer.RestroomScript);
            // A null here fails too, because Assert.False on a nullable bool accepts only a real
            // false. The view must therefore exist and be hidden; the same holds for the orders
            // script below.
            Assert.False(customer.NoSeatView?.ActiveSelf);
            Assert.False(
                root.GetInChildren<OrdersScript>(includeInactive: true)?.Entity.ActiveSelf
            );
            Assert.Equal(CustomerPrefabs.LooksPerTemplate, customer.CharacterBaseSkin?.LookCount);
            var model = customer.EatScript.Model;
            Assert.NotNull(model);
            Assert.Equal(System.Numerics.Vector3.Zero, model.LocalPosition);
            var animator = root.GetInChildren<Animator>();
            Assert.NotNull(animator);
            foreach (
                var parameter in new[]
                {
                    "IsMoving",
                    "IsSitting",
                    "IsEating",
                    "IsWaitingRestroom",
                    "Hand",
                    "IdleState",
                }
            )
                Assert.True(animator.HasParameter(parameter), parameter);
            // The idle state must already hold its normal value on a fresh customer, before any
            // other code sets it.
            Assert.Equal(
                EatScript.NormalIdleState,
                animator.GetFloat(EatScript.IdleStateParameter)
            );
            var carry = root.Get<CustomerCarryScript>();
            Assert.NotNull(carry);
            Assert.NotNull(carry.onTakeItemCompleted);
            Assert.NotNull(carry.onTakeItem);
            Assert.InRange(carry.Cooldown, 0.1f, 0.3f);
            Assert.NotNull(root.GetInChildren<ContainerGroup>());
        }
    }

    [Fact]
    public void TheTemplatesWearLooksOfTheirOwnAndAChosenLookChangesTheBody()
    {
        using var life = new CoreLife();
        var looks = Enumerable
            .Range(0, CustomerPrefabs.TemplateCount)
            .SelectMany(CustomerPrefabs.LooksOf)
            .ToArray();
        // The looks of the templates are joined into one list, so a look used twice fails whether
        // it repeats within a template or between two.
        Assert.Equal(looks.Length, looks.Distinct().Count());

        Entity root;
        // The batch is closed before the customer is used, so the checks run on an entity whose
        // building is finished.
        using (life.World.Batch())
            root = CustomerPrefabs.Build(null, 0);
        var skin = root.Get<CustomerSkin>();
        Assert.NotNull(skin);
        var torso = Torso(skin.Body);
        // The mesh is remembered before the change, and the same renderer is read again
        // afterwards. The skin therefore has to swap the mesh on the existing body; replacing the
        // body would leave this renderer as it was.
        var before = torso.Mesh;
        skin.OnLoad(4);
        Assert.Equal(4, skin.Worn);
        Assert.NotSame(before, torso.Mesh);
    }

    /// <summary>
    /// Each row sets four animator parameters and names the state they must lead to. Moving with
    /// hand 0 gives Walk and with hand 1 CarryWalk; eating is tried only together with sitting.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, 0, "Idle")]
    [InlineData(true, false, false, 0, "Walk")]
    [InlineData(true, false, false, 1, "CarryWalk")]
    [InlineData(false, false, false, 1, "CarryIdle")]
    [InlineData(false, true, false, 0, "Sit")]
    [InlineData(false, true, true, 0, "Eat")]
    public void TheCustomerAnimatorFollowsWhatTheCodeSets(
        bool moving,
        bool sitting,
        bool eating,
        int hand,
        string state
    )
    {
        using var life = new CoreLife();
        Entity root;
        using (life.World.Batch())
            root = CustomerPrefabs.Build(null, 1);
        var animator = root.GetInChildren<Animator>();
        Assert.NotNull(animator);
        // One step runs before the parameters are set, so the customer's first update is already
        // over by then.
        life.World.Step(0.02f);
        animator.SetBool(MovementScript.IsMovingParameter, moving);
        animator.SetBool(CustomerBase.IsSittingParameter, sitting);
        animator.SetBool(EatScript.IsEatingParameter, eating);
        animator.SetInt(CustomerCarryScript.HandParameter, hand);
        // Thirty steps of 0.05 give 1.5 seconds for the transitions to finish before the state is
        // read.
        for (var i = 0; i < 30; i++)
            life.World.Step(0.05f);
        Assert.Equal(state, animator.CurrentState);
    }

    /// <summary>
    /// Returns the first renderer found in the order of CharacterJoints.All, passing over joints
    /// that are missing or have no mesh. Which joint that is depends on this order and not on a
    /// name; a body without any mesh throws.
    /// </summary>
    private static MeshRenderer Torso(Entity body) =>
        CharacterJoints
            .All.Select(j => CharacterBody.Find(body, j.Name)?.Get<MeshRenderer>())
            .FirstOrDefault(r => r is not null)
        ?? throw new InvalidOperationException("A body without meshes.");
}
