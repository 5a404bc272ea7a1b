using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Worldmap;

/// <summary>
/// Draws a large picture only when its element is first shown: the world map's halves and places cost a good part of a
/// second to draw, and a player who has not finished a restaurant never opens the map.
/// </summary>
public sealed class DeferredArt : Component
{
    public required Image Image { get; init; }
    public required Func<Sprite?> Load { get; init; }

    protected override void OnCreate() => Image.Sprite ??= Load();
}
