/*
 * Runs a timed pet booster against two piles of cash and checks what was collected, where the pet
 * ends up and when its area can be claimed. The constructor shortens the booster, builds the
 * restaurant and sets the unlock preference before the test makes the pet and its area. The test
 * then moves simulated time in blocks, checking once during the booster and once after it.
 */
using System.Numerics;
using Corvane.Content.Prefabs.Boosters;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;
using Corvane.Tests.Floor.Buildings;
using Corvane.Tests.Floor.Cash;

namespace Corvane.Tests.Meta.Pet;

/// <summary>The pet: it hunts the piles that hold cash while its booster runs, then goes home and may be claimed again.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class PetHuntTests : IDisposable
{
    private readonly ServiceFloor _floor = new();

    public PetHuntTests()
    {
        var remote = new Entity("remote").Add(new RemoteConfig());
        // With 12 seconds, the check after 8 falls inside the booster and the one after 18 falls
        // beyond it, leaving up to 6 seconds for the way home.
        remote.SupplyDropConfig.Pet.Duration = 12f;
        PileBuilder.Restaurant(_floor.World);
        Prefs.SetInt(nameof(LevelUpUnlockType.PetUnlock), 1);
    }

    public void Dispose() => _floor.Dispose();

    [Fact]
    public void ThePetCollectsEveryPileWithCashDuringItsBoosterAndThenRestsClaimableAtHome()
    {
        var rest = new Vector3(0f, 0f, -4f);
        var pet = PetPrefabs.Pet(null, rest);
        var area = BoosterAreaPrefabs.Build(new BoosterPetArea { _petBase = pet }, label: false);
        area._holder = area.Transform.Children.First(c => c.Entity.Name == "Pad").Entity;
        area.Transform.Position = rest + new Vector3(2f, 0f, 0f);
        var near = PileBuilder.Pile("near");
        near.Transform.Position = new Vector3(4f, 0f, 0f);
        var far = PileBuilder.Pile("far");
        far.Transform.Position = new Vector3(-5f, 0f, 5f);
        _floor.StepSeconds(1f);
        near.AddMoneyToStack(Vector3.Zero, 50f, false, false);
        far.AddMoneyToStack(Vector3.Zero, 30f, false, false);
        _floor.StepSeconds(2f);
        Assert.True(area.IsShow, "the unlocked pet's area cannot be claimed");
        var cash = GlobalValues.Cash;

        new Entity("pet booster").Add(new PetBooster()).Init(0);
        _floor.StepSeconds(8f);
        Assert.Equal(0f, near.CurrentMoney);
        Assert.Equal(0f, far.CurrentMoney);
        // Both piles must have been emptied into the player's cash: 50 + 30 = 80.
        Assert.Equal(cash + 80f, GlobalValues.Cash);
        Assert.True(pet.IsActive);
        // The area stays closed while the pet is out, so a second claim cannot overlap the hunt.
        Assert.False(area.IsShow);

        _floor.StepSeconds(10f);
        Assert.False(pet.IsActive);
        Assert.True(
            Vector3.Distance(pet.Transform.Position, rest) < 0.5f,
            "the pet did not go home"
        );
        Assert.True(area.IsShow, "the area did not open again once the pet was home");
        Assert.Empty(_floor.Errors);
    }
}
