using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The recipe grid inside a scroll view, back at the top each time it is filled.</summary>
public class UIRecipeListScroll : UIRecipeList
{
    /// <summary>The scroll view the grid moves in.</summary>
    public ScrollView? Scroll { get; init; }

    /// <inheritdoc/>
    public override void Show(IReadOnlyList<RecipeData> list)
    {
        base.Show(list);
        if (Scroll is not null)
            Scroll.VerticalPosition = 1f;
    }
}
