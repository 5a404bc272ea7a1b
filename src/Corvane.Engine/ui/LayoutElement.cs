using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>Overrides how a layout group treats one child: a preferred size of its own, or no part in the layout at all.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>The group neither places nor counts this child.</summary>
    public bool IgnoreLayout { get; set; }

    /// <summary>Preferred width; negative uses the child's own.</summary>
    public float PreferredWidth { get; set; } = -1f;

    /// <summary>Preferred height; negative uses the child's own.</summary>
    public float PreferredHeight { get; set; } = -1f;

    /// <summary>The size a layout should give an element: its override, its content's wish, or its current size.</summary>
    public static Vector2 PreferredOf(UiRect rect)
    {
        var size = rect.Size;
        // By index: layouts ask this every frame, and a foreach would box the list's enumerator.
        var components = rect.Entity.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var component = components[i];
            if (
                component is ILayoutElement wish
                && component.IsActiveAndEnabled
                && component is not Text
            )
            {
                size = wish.PreferredSize;
                break;
            }
        }

        if (rect.Entity.Get<LayoutElement>() is { } own)
        {
            if (own.PreferredWidth >= 0f)
                size.X = own.PreferredWidth;
            if (own.PreferredHeight >= 0f)
                size.Y = own.PreferredHeight;
        }

        return size;
    }
}
