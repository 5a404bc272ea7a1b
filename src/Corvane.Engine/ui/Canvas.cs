using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// The root of a tree of UI elements, or a nested canvas inside one. Root canvases draw in ascending
/// <see cref="SortOrder"/>; a nested canvas with <see cref="OverrideSorting"/> leaves its parent's sibling order and
/// draws (and takes hits) by its own sort order among all canvases.
/// </summary>
public sealed class Canvas : Component
{
    /// <summary>Drawing order among canvases; higher draws later and takes hits first.</summary>
    public int SortOrder { get; set; }

    /// <summary>For a nested canvas: draw by its own sort order instead of its place among its siblings.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>
    /// The camera that shows this canvas, for code that places world things against it (a coin that flies from the
    /// floor to a counter). The canvas itself is drawn over the screen either way.
    /// </summary>
    public Graphics.Camera? WorldCamera { get; set; }

    /// <summary>True when no element above it carries a rectangle.</summary>
    public bool IsRoot => Transform.Parent?.Entity.Get<UiRect>() is null;

    protected internal override void OnEnabled() => UiSystem.Of(World).Canvases.Add(this);

    protected internal override void OnDisabled() => UiSystem.Of(World).Canvases.Remove(this);
}
