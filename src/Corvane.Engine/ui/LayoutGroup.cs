using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Ui;

/// <summary>
/// Places its active children in a row, a column or a grid, in sibling order, inside a padding. Hidden children and
/// those that ignore layout take no room. Children are anchored at the top left and keep their own sizes unless the
/// group is told to stretch them across.
/// </summary>
public sealed class LayoutGroup : Component, ILayoutController, ILayoutElement
{
    private readonly List<UiRect> _children = [];

    public LayoutDirection Direction { get; set; } = LayoutDirection.Vertical;

    /// <summary>Space inside the edges: left, bottom, right, top.</summary>
    public Vector4 Padding { get; set; }

    /// <summary>Space between neighbours (x between columns, y between rows).</summary>
    public Vector2 Spacing { get; set; }

    /// <summary>Where the children sit as a block when the group is larger than they need.</summary>
    public TextAnchor ChildAlignment { get; set; } = TextAnchor.TopLeft;

    /// <summary>Row and column layouts stretch each child across the other axis.</summary>
    public bool StretchAcross { get; set; }

    /// <summary>Cell size of a grid.</summary>
    public Vector2 CellSize { get; set; } = new(100f, 100f);

    /// <summary>Columns of a grid; 0 fits as many as the width allows.</summary>
    public int Columns { get; set; }

    /// <summary>The size the children need, padding included.</summary>
    public Vector2 PreferredSize
    {
        get
        {
            var children = Children();
            var pad = new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W);
            if (children.Count == 0)
                return pad;
            if (Direction == LayoutDirection.Grid)
            {
                var (columns, rows) = GridShape(children.Count);
                return pad
                    + new Vector2(
                        columns * CellSize.X + (columns - 1) * Spacing.X,
                        rows * CellSize.Y + (rows - 1) * Spacing.Y
                    );
            }

            var sum = Vector2.Zero;
            var most = new Vector2(float.MinValue);
            foreach (var child in children)
            {
                var size = LayoutElement.PreferredOf(child);
                sum += size;
                most = Vector2.Max(most, size);
            }

            if (Direction == LayoutDirection.Horizontal)
                return pad + new Vector2(sum.X + Spacing.X * (children.Count - 1), most.Y);
            return pad + new Vector2(most.X, sum.Y + Spacing.Y * (children.Count - 1));
        }
    }

    /// <summary>Places the children; the UI calls it each frame.</summary>
    public void ApplyLayout()
    {
        var own = Entity.Get<UiRect>();
        if (own is null)
            return;
        // Worked out before the children are gathered for placing: it gathers them into the same list.
        var need = PreferredSize - new Vector2(Padding.X + Padding.Z, Padding.Y + Padding.W);
        var children = Children();
        if (children.Count == 0)
            return;
        var size = own.Size;
        var inner = new Vector2(size.X - Padding.X - Padding.Z, size.Y - Padding.Y - Padding.W);
        var column = (int)ChildAlignment % 3;
        var row = (int)ChildAlignment / 3;
        var slackX = MathF.Max(0f, inner.X - need.X) * column * 0.5f;
        var slackY = MathF.Max(0f, inner.Y - need.Y) * row * 0.5f;
        var start = new Vector2(Padding.X + slackX, -Padding.W - slackY);

        if (Direction == LayoutDirection.Grid)
        {
            var (columns, _) = GridShape(children.Count);
            for (var i = 0; i < children.Count; i++)
            {
                var at =
                    start
                    + new Vector2(
                        (i % columns) * (CellSize.X + Spacing.X),
                        -(i / columns) * (CellSize.Y + Spacing.Y)
                    );
                Put(children[i], at, CellSize);
            }

            return;
        }

        var cursor = start;
        foreach (var child in children)
        {
            var wish = LayoutElement.PreferredOf(child);
            if (Direction == LayoutDirection.Horizontal)
            {
                var height = StretchAcross ? inner.Y : wish.Y;
                var y = StretchAcross ? slackY : -(need.Y - height) * row * 0.5f;
                Put(child, cursor + new Vector2(0f, y), new Vector2(wish.X, height));
                cursor.X += wish.X + Spacing.X;
            }
            else
            {
                var width = StretchAcross ? inner.X : wish.X;
                var x = StretchAcross ? -slackX : (need.X - width) * column * 0.5f;
                Put(child, cursor + new Vector2(x, 0f), new Vector2(width, wish.Y));
                cursor.Y -= wish.Y + Spacing.Y;
            }
        }
    }

    private (int Columns, int Rows) GridShape(int count)
    {
        var columns = Columns;
        if (columns <= 0)
        {
            var own = Entity.Get<UiRect>();
            var width = (own?.Size.X ?? CellSize.X) - Padding.X - Padding.Z;
            columns = Math.Max(1, (int)((width + Spacing.X) / (CellSize.X + Spacing.X)));
        }

        return (columns, (count + columns - 1) / columns);
    }

    private static void Put(UiRect child, Vector2 topLeft, Vector2 size)
    {
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        child.AnchoredPosition =
            topLeft + new Vector2(child.Pivot.X * size.X, -(1f - child.Pivot.Y) * size.Y);
    }

    // The UI lays out every group each frame: the children are gathered into one list kept for it.
    private List<UiRect> Children()
    {
        var list = _children;
        list.Clear();
        foreach (var child in Transform.Children)
        {
            var entity = child.Entity;
            if (!entity.ActiveSelf || entity.IsDestroyPending)
                continue;
            if (entity.Get<LayoutElement>() is { IgnoreLayout: true })
                continue;
            if (entity.Get<UiRect>() is { } rect)
                list.Add(rect);
        }

        return list;
    }
}
