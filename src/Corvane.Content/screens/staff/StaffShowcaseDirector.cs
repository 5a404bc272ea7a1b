using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Serving;

namespace Corvane.Content.Screens.Staff;

/// <summary>
/// Buys and hires on a showcase scene's first frames, as paid spots would: every unbuilt table, every post not yet
/// hired and the desk's three receptionists, each look choice taking the first look; then opens what the scene shows.
/// The levels its hires earn come without their popup, which would cover the scene.
/// </summary>
public sealed class StaffShowcaseDirector : Component
{
    /// <summary>Seconds between the hires and the popup or choice the scene opens.</summary>
    public const float OpenDelay = 0.3f;

    private const float ShowcaseCash = 5000f;
    private const int ShowcaseLevel = 3;

    private int _frame;
    private IUpgradable? _keepOpen;

    /// <summary>What the scene shows.</summary>
    public required StaffShowing Showing { get; init; }

    protected override void OnUpdate()
    {
        _frame++;
        if (_frame != 2)
            return;
        GlobalValues.AddCash(ShowcaseCash, false);
        // The hires below earn the experience of a level or more, whose popup would come up over what the scene
        // shows: the showcase takes its levels without the popup.
        foreach (var keeper in World.FindAll<LevelUpManager>(includeInactive: true))
            GameEvents.onRestaurantLevelUp -= keeper.ShowPopup;
        GameEvents.createUpgradeSelectorCharacter += SettleChoice;
        GameEvents.createBuildUpgradeSelector += SettleModel;
        // Kitchens and the reception first, then the tables that wait for them.
        for (var round = 0; round < 3; round++)
        {
            foreach (var state in World.FindAll<UpgradeStateScript>(includeInactive: true))
            {
                if (state.Building is BuildingScript && state.Building.Level == 0)
                    state.OnUpgradeCompleted();
            }
        }

        // The reception's second level brings the first receptionist.
        var reception = World.FindAll<ReceiptionBuilding>(includeInactive: true).FirstOrDefault();
        if (reception is { Level: 1 })
            reception.UpgradeStateScript?.OnUpgradeCompleted();

        var posts = World
            .FindAll<StaffManager>(includeInactive: true)
            .OrderBy(p => p.SavingID)
            .ToList();
        foreach (var post in posts.Where(p => p.Level == 0))
            post.UpgradeStateScript?.OnUpgradeCompleted();
        if (ReceptionManager.Instance is { } desk)
        {
            while (desk.Level < ReceptionManagerRows)
                desk.UpgradeStateScript?.OnUpgradeCompleted();
        }

        switch (Showing)
        {
            case StaffShowing.Popup:
                GamePrefs.RestaurantLevel = Math.Max(GamePrefs.RestaurantLevel, ShowcaseLevel);
                Delay.Call(
                    OpenDelay,
                    () => World.FindAll<HRStaffManager>(true).FirstOrDefault()?.ShowPopup(),
                    owner: this
                );
                break;
            case StaffShowing.Looks:
                _keepOpen = posts[0];
                Delay.Call(
                    OpenDelay,
                    () => posts[0].UpgradeStateScript?.OnUpgradeCompleted(),
                    owner: this
                );
                break;
        }
    }

    protected override void OnDestroyed()
    {
        GameEvents.createUpgradeSelectorCharacter -= SettleChoice;
        GameEvents.createBuildUpgradeSelector -= SettleModel;
    }

    // A building's model choice takes its first model once the selector is up.
    private void SettleModel(BuildingScript building, StaffStatsConfig? stats) =>
        Delay.Call(
            OpenDelay,
            () =>
                World
                    .FindAll<UIUpgradeSelector>()
                    .FirstOrDefault(p => p.TargetBuilding == building)
                    ?.Items[0]
                    .GetBuilding(),
            owner: this
        );

    private static int ReceptionManagerRows => Prefabs.Service.ReceptionPrefabs.Rows;

    private void SettleChoice(IUpgradable upgradable, StaffStatsConfig stats, StaffAssetData looks)
    {
        // Only the choice the scene is about stays open: the others take their first look once the selector is up.
        if (upgradable == _keepOpen)
            return;
        Delay.Call(
            OpenDelay,
            () =>
            {
                var panel = World
                    .FindAll<UIUpgradeSelectorCharacter>()
                    .FirstOrDefault(p => p.TargetUpgradable == upgradable);
                panel?.Items[0].GetUpgradableObject();
            },
            owner: this
        );
    }
}
