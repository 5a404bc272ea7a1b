using System.Numerics;
using Corvane.Content.Screens.Hud;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// The hint over a spot that is not offered yet: a padlock and, in bold outlined text beside it, the restaurant level
/// that opens it. Its requirement state writes the level, places it on the spot and shows it only a few levels ahead.
/// </summary>
public static class UnlockLevelPrefab
{
    private const float Width = 220f;
    private const float Height = 100f;
    private const float LockSize = 84f;
    private const float TextSize = 56f;
    private const int SortOrder = -2;

    /// <summary>Builds a hint; it starts active (its state hides it at once).</summary>
    public static Entity Build(Entity? parent)
    {
        var root = new Entity("UnlockLevelObject", parent);
        var canvas = UiElements.Canvas("Unlock level label", SortOrder);
        canvas.Entity.Transform.SetParent(root.Transform, false);
        var label = UiElements.Rect("Label", canvas, Width, Height);
        // Centred on the spot's own tile, which is bare while the hint shows: the labels of spots nearer the camera
        // rise over the floor beyond them.
        label.Pivot = new Vector2(0.5f, 0.5f);
        var padlock = UiKit.Icon(label, Icons.Lock, LockSize);
        padlock.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(10f, 0f),
            new(LockSize, LockSize)
        );
        var level = UiKit.WorldText(label, "", TextSize, Width - LockSize - 20f, Height);
        level.Alignment = TextAnchor.Left;
        level.Rect.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(LockSize + 20f, 0f),
            new(Width - LockSize - 20f, Height)
        );
        root.Add(
            new WorldLabel
            {
                Label = label,
                Anchor = root.Transform,
                Offset = Vector3.Zero,
                TopClearance = HudScreen.LabelBand,
            }
        );
        root.Add(new UnlockLevelObject { _levelText = level });
        root.Add(new ReleaseInstanceOnDestroy());
        return root;
    }
}
