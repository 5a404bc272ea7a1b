using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The building model selector: one card per option of the building's new level, each previewing its model when
/// selected; taking an option completes the upgrade and closes the panel.
/// </summary>
public sealed class UIUpgradeSelector : Component
{
    private BuildingScript? _targetBuilding;

    /// <summary>The cards; those beyond the row's options stay hidden.</summary>
    public required IReadOnlyList<ItemUpgradeSelector> Items { get; init; }

    /// <summary>Turns an option's icon name into a picture; none leaves the card's icon as it is.</summary>
    public Func<string, Sprite?>? IconSource { get; init; }

    /// <summary>The building whose choice is open, or none.</summary>
    public BuildingScript? TargetBuilding => _targetBuilding.OrNone();

    /// <summary>Fills one card per option of the building's current row and selects the card of its model.</summary>
    public void Init(BuildingScript building, StaffStatsConfig? staffStatsData)
    {
        GlobalValues.isMCWorking = true;
        _targetBuilding = building;
        var rows = building.LevelData;
        var level = building.Level;
        var options = level >= 0 && level < rows.Length ? rows[level].assets : [];
        var count = Math.Min(options.Length, Items.Count);
        for (var i = 0; i < Items.Count; i++)
        {
            var card = Items[i];
            card.Entity.SetActive(i < count);
            if (i >= count)
                continue;
            var option = options[i];
            var ads = option.isAds || (level == 3 && CanActiveAds(i, building.SavingID));
            card.Init(building, i, ads, staffStatsData);
            card.OnCompleteAction = OnCompleted;
            card.OnSelectAction = OnSelected;
            if (IconSource?.Invoke(option.icon) is { } icon)
            {
                card.View.Icon.Sprite = icon;
                card.View.Icon.SetNativeSize();
            }
        }

        Entity.SetActive(true);
        if (count > 0)
            Items[Math.Clamp(building.ModelIndex, 0, count - 1)].Select();
        GameEvents.BubbleTextShow.Raise(BubbleStep.SelectYourColor, null);
    }

    /// <summary>An option often enough chosen may turn into an advertisement card, where the remote switch covers it.</summary>
    public static bool CanActiveAds(int index, string savingId)
    {
        var ads = RemoteConfig.Current.AdsConfig;
        return GlobalValues.upgradeSelectorData.CanAds(index)
            && (ads.ActiveAdsOpt12All || ads.ActiveAdsOpt12Buildings.Contains(savingId));
    }

    protected override void OnEnabled() => GlobalValues.isUpgradeSelectingColor = true;

    protected override void OnDisabled() => GlobalValues.isUpgradeSelectingColor = false;

    private void OnSelected(int index)
    {
        foreach (var card in Items)
        {
            if (card.Index != index || !card.Entity.ActiveSelf)
                card.Deselect();
        }
    }

    private void OnCompleted()
    {
        GlobalValues.isMCWorking = false;
        var building = TargetBuilding;
        if (building is not null)
        {
            GlobalValues.upgradeSelectorData.Update(building.ModelIndex);
            building.OnBuildUpgradeSelectorCompleted();
        }

        foreach (var card in Items)
        {
            card.OnCompleteAction = null;
            card.OnSelectAction = null;
        }

        _targetBuilding = null;
        Entity.SetActive(false);
        GameEvents.BubbleTextHide.Raise(BubbleStep.SelectYourColor);
        UIButtonEvent.UpgradeSelectorClose.Raise();
    }
}
