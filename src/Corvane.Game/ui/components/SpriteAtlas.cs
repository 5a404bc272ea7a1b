using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>A set of sprites looked up by name, such as the floor spots' kind icons loaded at start-up.</summary>
public sealed class SpriteAtlas(Func<string, Sprite?> lookup)
{
    /// <summary>The sprite of that name, or none when the atlas has no such sprite.</summary>
    public Sprite? GetSprite(string name) => lookup(name);
}
