using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Dresses every active wall block at or below its entity in a wall theme; used when a restaurant is built.</summary>
public sealed class WallController : Component
{
    public WallType Type;
    public required WallData AssetData;

    /// <summary>Applies the theme of <see cref="Type"/>; inactive blocks are skipped.</summary>
    public void LoadTheme()
    {
        var theme = AssetData.GetType(Type);
        if (theme is null)
            return;
        foreach (var block in Entity.GetAllInChildren<WallBlock>())
            block.LoadTheme(theme);
    }
}
