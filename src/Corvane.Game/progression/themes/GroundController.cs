using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Lays a floor theme on every active floor block at or below its entity; used when a restaurant is built.</summary>
public sealed class GroundController : Component
{
    public GroundType Type;
    public required GroundData AssetData;

    /// <summary>Applies the theme of <see cref="Type"/>; inactive blocks are skipped.</summary>
    public void LoadTheme()
    {
        var theme = AssetData.GetType(Type);
        if (theme is null)
            return;
        foreach (var block in Entity.GetAllInChildren<GroundBlock>())
            block.LoadTheme(theme);
    }
}
