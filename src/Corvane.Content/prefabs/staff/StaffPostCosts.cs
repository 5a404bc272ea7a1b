using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Staff;

/// <summary>
/// Gives a staff post its requirement state when the post is created: as many levels as its stats table has then (the
/// table comes with the configuration, which a scene may build in the same frame as the restaurant).
/// </summary>
public sealed class StaffPostCosts : Component
{
    /// <summary>The post.</summary>
    public required UpgradableAssetData Post { get; init; }

    /// <summary>Its pay-in spot.</summary>
    public required UpgradeObject Spot { get; init; }

    /// <summary>The cash of the first level.</summary>
    public required float FirstCost { get; init; }

    /// <summary>The requirement state made, once created.</summary>
    public UpgradeStateScript? State { get; private set; }

    protected override void OnCreate() =>
        State = new Entity($"{Post.SavingID} state", Entity).Add(
            new UpgradeStateScript
            {
                Building = Post,
                UpgradeObject = Spot,
                _requires = StaffPosts.Rows(FirstCost, Math.Max(Post.StatsData.Stats.Length, 1)),
            }
        );
}
