using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The recipe grid: three cards a row, cards reused and added as the list grows.</summary>
public class UIRecipeList : Component
{
    private const int CardsPerRow = 3;

    private readonly List<UIRecipeItem> _items = [];

    /// <summary>Height of one row of cards.</summary>
    public float _itemHeight = 430f;

    /// <summary>The grid's content rectangle, sized to its rows; none without a screen.</summary>
    public UiRect? _content;

    /// <summary>Builds one more card under the content (the screen's card template); plain cards without one.</summary>
    public Func<Entity, UIRecipeItem>? MakeItem { get; init; }

    /// <summary>Height of one row of cards.</summary>
    public float ItemHeight => _itemHeight;

    /// <summary>The cards, shown ones first.</summary>
    public IReadOnlyList<UIRecipeItem> Items => _items;

    /// <summary>Height of the content for the last list shown.</summary>
    public float ContentHeight { get; private set; }

    /// <summary>Shows a list of recipes: one card each, the rest hidden, the content as tall as its rows.</summary>
    public virtual void Show(IReadOnlyList<RecipeData> list)
    {
        for (var i = 0; i < list.Count; i++)
        {
            if (i == _items.Count)
                _items.Add(NewItem());
            _items[i].Active(true);
            _items[i].SetData(list[i]);
        }

        for (var i = list.Count; i < _items.Count; i++)
            _items[i].Active(false);
        ContentHeight = list.Count == 0 ? 0f : _itemHeight * ((list.Count - 1) / CardsPerRow + 1);
        if (_content.IsAlive())
            _content.SizeDelta = new Vector2(_content.SizeDelta.X, ContentHeight);
    }

    private UIRecipeItem NewItem()
    {
        var parent = _content.IsAlive() ? _content.Entity : Entity;
        return MakeItem?.Invoke(parent)
            ?? new Entity($"Recipe card {_items.Count}", parent).Add(new UIRecipeItem());
    }
}
