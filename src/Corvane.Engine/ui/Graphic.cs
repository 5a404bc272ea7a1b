using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Something a UI element draws. A graphic with <see cref="RaycastTarget"/> takes pointer hits inside its rectangle
/// whatever its alpha, so an invisible image still blocks what lies under it.
/// </summary>
public abstract class Graphic : Component
{
    private UiRect? _rect;

    /// <summary>Multiplies what is drawn.</summary>
    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Takes pointer hits (and so hides what lies below).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>The element's rectangle (added when missing).</summary>
    public UiRect Rect => _rect ??= Entity.Get<UiRect>() ?? Entity.Add(new UiRect());

    /// <summary>Adds this frame's quads.</summary>
    protected internal abstract void Populate(UiDrawContext draw);
}
