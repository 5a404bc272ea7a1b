using System.Numerics;
using Corvane.Content.Prefabs.Progression;
using Corvane.Engine.Ui;

namespace Corvane.Game.Tests.Progression;

/// <summary>The boxes a floor label shows, for tests that check what covers what.</summary>
internal static class LabelParts
{
    /// <summary>A label's pictures whole, and its texts as wide and high as their lines.</summary>
    public static IEnumerable<UiBox> Of(WorldLabel label)
    {
        foreach (var graphic in label.Label.Entity.GetAllInChildren<Graphic>())
        {
            var box = graphic.Rect.WorldBox;
            if (graphic is not Text text)
            {
                yield return box;
                continue;
            }

            if (text.Content.Length == 0)
                continue;
            var lines = Vector2.Min(text.PreferredSize * (box.Size / text.Rect.Size), box.Size);
            var min = box.Center - lines * 0.5f;
            if (text.Alignment == TextAnchor.Left)
                min.X = box.Min.X;
            yield return new UiBox(min, min + lines);
        }
    }
}
