using System.Numerics;
using Corvane.Content.Screens.Kit;
using Corvane.Engine.Graphics;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Hud;

/// <summary>
/// The row of currency bars at the top of the HUD: cash, gems and spice, each a pill counter with its icon and a "+"
/// that opens the shop, each on a canvas of its own so that the shop can lift it above its window.
/// </summary>
public static class CurrencyBarsScreen
{
    private const float RowHeight = 120f;

    /// <summary>Canvas units from the canvas's top edge to the foot of the row.</summary>
    public const float RowBottom = UiKit.Grid * 4f + RowHeight;
    private const float CounterHeight = 76f;

    /// <summary>The bars and the group that shows or hides them.</summary>
    public sealed record Parts(
        UiRect Row,
        CashView Cash,
        DiamondView Gems,
        SpiceView Spice,
        UICurrency Group,
        Button? CashAdd,
        Button? GemsAdd,
        Button? SpiceAdd
    );

    /// <summary>Builds the row along the top edge of a canvas.</summary>
    public static Parts Build(UiRect canvas)
    {
        var row = UiElements.Rect("Currencies", canvas);
        row.Place(
            new(0f, 1f),
            new(1f, 1f),
            new(0.5f, 1f),
            new(0f, RowHeight - RowBottom),
            new(0f, RowHeight)
        );

        var (cash, cashAdd) = Bar(
            row,
            "Cash",
            Icons.Cash,
            290f,
            60f,
            (t, c) => new CashView { _textValue = t, _canvas = c }
        );
        var (gems, gemsAdd) = Bar(
            row,
            "Gems",
            Icons.Gem,
            250f,
            456f,
            (t, c) => new DiamondView { _textValue = t, _canvas = c }
        );
        var (spice, spiceAdd) = Bar(
            row,
            "Spice",
            Icons.Spice,
            230f,
            804f,
            (t, c) => new SpiceView { _textValue = t, _canvas = c }
        );
        AddMaxMarker(cash);
        var group = row.Entity.Add(
            new UICurrency
            {
                _cashView = cash.Entity,
                _gemView = gems.Entity,
                _spiceView = spice.Entity,
            }
        );
        return new Parts(row, cash, gems, spice, group, cashAdd, gemsAdd, spiceAdd);
    }

    private static (T View, Button? Add) Bar<T>(
        UiRect row,
        string name,
        string icon,
        float width,
        float left,
        Func<Text, Canvas, T> make
    )
        where T : CurrencyView
    {
        var holder = UiElements.Rect(name, row, width, CounterHeight);
        // Left edges on the reference width leave room for each icon and "+" that stick out of a pill, and an even
        // margin at both edges of the screen.
        holder.Place(
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(0f, 0.5f),
            new(left, 0f),
            new(width, CounterHeight)
        );
        var canvas = holder.Entity.Add(new Canvas());
        var counter = UiKit.Counter(holder, icon, "0", withAdd: true, width, CounterHeight);
        counter.Rect.Fill();
        var view = holder.Entity.Add(make(counter.Amount, canvas));
        if (counter.Add is not null)
            counter.Add.Button.Clicked += view.ClickButtonAdd;
        return (view, counter.Add?.Button);
    }

    private static void AddMaxMarker(CashView cash)
    {
        var holder = cash.Entity.Get<UiRect>()!;
        var tag = UiElements.Image(
            "Max",
            holder,
            KitShapes.Ribbon(Palette.Gold),
            Rgba.White,
            110f,
            48f
        );
        tag.Type = ImageType.Sliced;
        tag.RaycastTarget = false;
        tag.Rect.Place(
            new(0.5f, 0f),
            new(0.5f, 0f),
            new(0.5f, 0.5f),
            new(UiKit.Grid * 2f, 0f),
            new(110f, 48f)
        );
        var text = UiKit.WorldText(tag.Rect, "MAX", UiKit.MinTextSize);
        text.Rect.Fill(UiKit.Grid * 0.25f);
        tag.Entity.SetActive(false);
        cash._goMax = tag.Entity;
    }
}
