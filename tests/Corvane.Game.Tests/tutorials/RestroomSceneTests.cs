using Corvane.Content.Prefabs.Tutorials;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Tutorials;

/// <summary>The first restroom's round, played in its test scene by a player who follows the guide line.</summary>
[Collection(CoreStateCollection.Name)]
public sealed class RestroomSceneTests : IDisposable
{
    private const int MaxFrames = 30 * 120;
    private readonly TutorialFixture _game = new();

    public void Dispose()
    {
        _game.Dispose();
        GlobalValues.warehouses.Clear();
        GlobalValues.restrooms.Clear();
    }

    private void Note(List<string> seen)
    {
        if (
            _game.Guide.CurrentText is { Length: > 0 } text
            && (seen.Count == 0 || seen[^1] != text)
        )
            seen.Add(text);
    }

    [Fact]
    public void TheRestroomIsPointedAtThenThePaperToFetchThenTheStandToFillAndTheRoundIsDoneOnce()
    {
        _game.Open(scene: RestroomScene.Address);
        var follower = new HintFollower(_game);
        var seen = new List<string>();
        var store = _game.Spot("warehouse_1");
        _game.Seconds(1.5f);
        Assert.Equal(RestroomScene.StageCash, GlobalValues.Cash);

        // The store has no hint of its own: the player buys it, and the restroom's spot is offered.
        for (var i = 0; i < MaxFrames && GlobalValues.warehouses.Count == 0; i++)
            follower.Frame(store.Transform.Position);
        Assert.NotEmpty(GlobalValues.warehouses);

        // The first payment into the restroom ends its hint; the player stays on the spot until it stands.
        var restroom = _game
            .World.FindAll<BuildingScript>()
            .Single(b => b.SavingID == "restroom_0");
        var spot = _game.Spot("restroom_0");
        for (var i = 0; i < MaxFrames && !Prefs.HasKey(RestroomTutArrowManager.KeyUnlock); i++)
        {
            follower.Frame();
            Note(seen);
        }

        // A payment held up steps off the spot and back on, as a player does.
        var aside = spot.Transform.Position + new System.Numerics.Vector3(-2.5f, 0f, 0f);
        for (var i = 0; i < MaxFrames && restroom.Level == 0; i++)
        {
            var cycle = i % 150;
            follower.Frame(cycle < 40 ? aside : spot.Transform.Position);
            Note(seen);
        }

        for (var i = 0; i < MaxFrames && !Prefs.HasKey(RestroomTutArrowManager.KeyWarehouse); i++)
        {
            follower.Frame();
            Note(seen);
        }

        Assert.Empty(_game.Errors);
        Assert.Equal(
            [
                BubbleTutorialText.BuildTheRestroom,
                BubbleTutorialText.PickUpPaper,
                BubbleTutorialText.FillThePaper,
            ],
            seen
        );
        Assert.Equal(1, Prefs.GetInt(RestroomTutArrowManager.KeyUnlock));
        Assert.Null(_game.World.Find<RestroomTutArrowManager>());

        _game.World.LoadScene(RestroomScene.Address);
        _game.Seconds(2f);
        Assert.Null(_game.World.Find<RestroomTutArrowManager>());
        Assert.Empty(_game.Guide.Targets);
    }
}
