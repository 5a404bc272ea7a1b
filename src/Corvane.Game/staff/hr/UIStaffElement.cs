using System.Globalization;
using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// One row of the HR popup: the hire panel for an offered post at level 0, the upgrade panel for an offered hired
/// post, and the info panel otherwise.
/// </summary>
public sealed class UIStaffElement : Component
{
    /// <summary>The row's height with one panel.</summary>
    public const float RowHeight = 300f;

    /// <summary>The row's height while the looks are shown.</summary>
    public const float SelectionHeight = 820f;

    /// <summary>Seconds of the row's growth to the looks.</summary>
    public const float GrowSeconds = 0.5f;

    private HRStaffData? _data;

    /// <summary>Raised when the row's work is done; the popup closes.</summary>
    public Action? onCompleted;

    /// <summary>The row's rectangle, whose height follows the panel shown.</summary>
    public required UiRect Rect { get; init; }

    /// <summary>The row's title.</summary>
    public required Text Title { get; init; }

    /// <summary>The hire panel.</summary>
    public required UIStaffElementUnlock StaffUnlock { get; init; }

    /// <summary>The upgrade panel.</summary>
    public required UIStaffElementUpgrade StaffUpgrade { get; init; }

    /// <summary>The info panel.</summary>
    public required UIStaffElementInfo StaffInfo { get; init; }

    /// <summary>The post shown, or none.</summary>
    public HRStaffData? Data => _data;

    /// <summary>"{name} - Level {level}".</summary>
    public static string LevelTitle(string name, int level) =>
        string.Format(CultureInfo.InvariantCulture, "{0} - Level {1}", name, level);

    /// <summary>Shows the panel that fits the post's state.</summary>
    public void SetData(HRStaffData data)
    {
        _data = data;
        var post = data.staffScript;
        Tween.Kill(Rect);
        Rect.SizeDelta = new Vector2(Rect.SizeDelta.X, RowHeight);
        var offered = post.UpgradeStateScript?.CanUpgrade ?? false;
        StaffUnlock.Entity.SetActive(offered && post.Level == 0);
        StaffUpgrade.Entity.SetActive(offered && post.Level > 0);
        StaffInfo.Entity.SetActive(!offered);
        if (offered && post.Level == 0)
        {
            Title.Content = post.DisplayName;
            StaffUnlock.SetData(data);
            return;
        }

        Title.Content = LevelTitle(post.DisplayName, post.Level);
        if (offered)
            StaffUpgrade.SetData(data);
        else
            StaffInfo.SetData(data);
    }

    /// <summary>A hire was paid: the post's state completes it as a paid spot would.</summary>
    public void UpgradeComplete()
    {
        if (_data?.staffScript.UpgradeStateScript is { } state)
            state.OnUpgradeCompleted();
        GameEvents.onHRStaffUpgradeCompleted.Raise();
        onCompleted?.Invoke();
    }

    /// <summary>
    /// A look was taken for a paid upgrade: the post gains its level with that look, once. The camera is told after the
    /// popup closes, so that the HUD the desk hid comes back.
    /// </summary>
    public void CompleteLook(int index)
    {
        _data?.staffScript.UpgradeCompleteByHR(index);
        GameEvents.onHRStaffUpgradeCompleted.Raise();
        onCompleted?.Invoke();
        GameEvents.disableCameraFollow.Raise();
    }

    /// <summary>The row grows to show the looks.</summary>
    public void SetSizeForUpgradeSelection() =>
        Tween
            .Number(
                () => Rect.SizeDelta.Y,
                height => Rect.SizeDelta = new Vector2(Rect.SizeDelta.X, height),
                SelectionHeight,
                GrowSeconds,
                Rect
            )
            .Ease(Ease.InOutBack);

    protected override void OnDestroyed() => Tween.Kill(Rect);
}
