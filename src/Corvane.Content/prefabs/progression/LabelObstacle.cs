using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// A screen element that the floor's labels keep clear of while it shows, as they keep clear of each other: a label
/// that would slip under a HUD button or the guide's bubble moves the least way up or aside instead.
/// </summary>
public sealed class LabelObstacle : Component
{
    // Larger than any HUD button: a bigger clickable area (a panel's backdrop) is no obstacle but the screen itself.
    private const float MostButtonSide = 400f;

    /// <summary>The element kept clear of: the rectangle on the same entity.</summary>
    public UiRect Rect => Entity.Get<UiRect>() ?? Entity.Add(new UiRect());

    /// <summary>Makes every button of a HUD, shown now or later, an obstacle to the floor's labels.</summary>
    public static void KeepLabelsOffButtons(UiRect hud)
    {
        foreach (var button in hud.Entity.GetAllInChildren<Button>(true))
        {
            var size = button.Entity.Get<UiRect>()?.Size;
            if (size is not { } side || side.X > MostButtonSide || side.Y > MostButtonSide)
                continue;
            if (button.Entity.Get<LabelObstacle>() is null)
                button.Entity.Add(new LabelObstacle());
        }
    }

    protected override void OnEnabled() => WorldLabelLayout.Of(World).AddObstacle(this);

    protected override void OnDisabled() => WorldLabelLayout.Of(World).RemoveObstacle(this);
}
