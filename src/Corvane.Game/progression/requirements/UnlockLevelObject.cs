using System.Globalization;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>The hint over a not yet offered spot that names the restaurant level it needs.</summary>
public sealed class UnlockLevelObject : Component
{
    /// <summary>The level text, or none in a bare hint.</summary>
    public Text? _levelText { get; init; }

    /// <summary>The level the hint shows.</summary>
    public int LevelRequire { get; private set; }

    /// <summary>Writes the required level as a plain number.</summary>
    public void InitUI(string suffix, int levelRequire)
    {
        LevelRequire = levelRequire;
        if (_levelText is not null)
            _levelText.Content = levelRequire.ToString(CultureInfo.InvariantCulture);
    }
}
