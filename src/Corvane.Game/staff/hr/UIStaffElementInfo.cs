/*
 * Shows a hired post whose next upgrade is not on offer. UIStaffElement activates the panel, then
 * calls SetData, which reads the post afresh. Popup rows are reused for other posts, so each
 * branch sets both objects of its pair: requirement or max mark, bonus text or plain description.
 */
using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The info panel of an HR row: the post's look, what its level gives, and what its next level waits for.</summary>
public sealed class UIStaffElementInfo : Component
{
    public required Image Icon { get; init; }
    public required Entity GoMax { get; init; }
    public required Text TitleText { get; init; }
    public required Text TextDescription { get; init; }
    public required Text TextDescriptionStats { get; init; }
    public required Text TextRequire { get; init; }

    /// <summary>The pictures of the looks, by model index.</summary>
    public IReadOnlyList<Sprite?> Sprites { get; init; } = [];

    /// <summary>Fills the panel for a hired post whose next upgrade is not offered.</summary>
    public void SetData(HRStaffData data)
    {
        var post = data.staffScript;
        TitleText.Content = UIStaffElement.LevelTitle(post.DisplayName, post.Level);
        // An index past the pictures shows the last one; without pictures the icon stays as it
        // was.
        if (Sprites.Count > 0)
            Icon.Sprite = Sprites[Math.Clamp(post.ModelIndex, 0, Sprites.Count - 1)];

        var state = post.UpgradeStateScript;
        var next = post.Level + 1;
        var rows = state?.UpgradeRequires ?? [];
        // Rows are indexed by the level to reach: a post at level 2 reads rows[3]. Past the last
        // row, or without a state, the list is empty.
        var requires = next < rows.Length ? rows[next].buildingRequires : [];
        if (requires.Length > 0)
        {
            var last = requires[^1];
            TextRequire.Content = string.Format(
                CultureInfo.InvariantCulture,
                "Next upgrade: {0} level {1}",
                last.building.DisplayName,
                last.level
            );
            TextRequire.Entity.SetActive(true);
            GoMax.SetActive(false);
        }
        else
        {
            TextRequire.Entity.SetActive(false);
            GoMax.SetActive(true);
        }

        // Level indexes are one lower here: level 2 reads entry 1, so Stats needs at least two
        // entries.
        if (post.Level >= 2 && post.StatsData.Stats.Length > post.Level - 1)
        {
            var levels = post.StaffAssetData.MeshesByLevels;
            var looks = post.Level - 1 < levels.Length ? levels[post.Level - 1].Array.Length : 0;
            // The level's last look counts as paid: of three looks, model index 2.
            var paid = looks > 0 && post.ModelIndex == looks - 1;
            TextDescriptionStats.Content = post
                .StatsData.BonusValue(post.Level - 1, paid, paid)
                .Text;
            TextDescriptionStats.Entity.SetActive(true);
            TextDescription.Entity.SetActive(false);
        }
        else
        {
            TextDescription.Content = "Just a normal " + post.Name;
            TextDescription.Entity.SetActive(true);
            TextDescriptionStats.Entity.SetActive(false);
        }
    }
}
