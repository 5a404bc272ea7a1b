using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>Sizes its element to what its layout group or text needs, on the axes asked for.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    public bool FitWidth { get; set; }

    public bool FitHeight { get; set; } = true;

    /// <summary>Resizes the element; the UI calls it each frame before the element's own group places children.</summary>
    public void ApplyLayout()
    {
        var rect = Entity.Get<UiRect>();
        if (rect is null)
            return;
        ILayoutElement? source = Entity.Get<LayoutGroup>();
        source ??= Entity.Get<Text>();
        source ??= Entity.Get<Image>();
        if (source is null)
            return;
        var wish = source.PreferredSize;
        var size = rect.Size;
        if (FitWidth)
            size.X = wish.X;
        if (FitHeight)
            size.Y = wish.Y;
        rect.SetSize(size);
    }
}
