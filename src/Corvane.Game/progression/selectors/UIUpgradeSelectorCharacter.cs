using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// The staff look selector: one card per look of the level just bought, each previewing its look on the staff
/// member; the last card is the premium one. Taking a look completes the choice and closes the panel.
/// </summary>
public sealed class UIUpgradeSelectorCharacter : Component
{
    private IUpgradable? _targetUpgradable;

    /// <summary>The cards; those beyond the level's looks stay hidden.</summary>
    public required IReadOnlyList<ItemUpgradeSelectorCharacter> Items { get; init; }

    /// <summary>Turns a look's icon name into a picture; none leaves the card's icon as it is.</summary>
    public Func<string, Sprite?>? IconSource { get; init; }

    /// <summary>The upgradable whose choice is open, or none.</summary>
    public IUpgradable? TargetUpgradable => _targetUpgradable;

    /// <summary>Fills one card per look of the upgradable's level and selects the card of its model.</summary>
    public void Init(
        IUpgradable upgradable,
        StaffStatsConfig staffStatsData,
        StaffAssetData staffAssetData
    )
    {
        GlobalValues.isMCWorking = true;
        _targetUpgradable = upgradable;
        var levels = staffAssetData.MeshesByLevels;
        var level = upgradable.LevelStaff;
        var looks = level >= 0 && level < levels.Length ? levels[level].Array : [];
        var count = Math.Min(looks.Length, Items.Count);
        for (var i = 0; i < Items.Count; i++)
        {
            var card = Items[i];
            card.Entity.SetActive(i < count);
            if (i >= count)
                continue;
            card.Init(staffStatsData, upgradable, i, i == count - 1);
            card.OnCompleteAction = OnCompleted;
            card.OnSelectAction = OnSelected;
            if (IconSource?.Invoke(looks[i].Icon) is { } icon)
                card.View.Icon.Sprite = icon;
        }

        Entity.SetActive(true);
        if (count > 0)
            Items[Math.Clamp(upgradable.ModelStaff, 0, count - 1)].Select();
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
        var upgradable = _targetUpgradable;
        foreach (var card in Items)
        {
            card.OnCompleteAction = null;
            card.OnSelectAction = null;
        }

        _targetUpgradable = null;
        upgradable?.OnUpgradeSelectCompleted();
        Entity.SetActive(false);
        UIButtonEvent.UpgradeSelectorClose.Raise();
    }
}
