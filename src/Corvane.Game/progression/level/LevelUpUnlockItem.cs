using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>One unlock icon of the level-up popup: the feature's picture with its name under it.</summary>
public class LevelUpUnlockItem : Component
{
    /// <summary>The feature's name.</summary>
    public Text? _lbName;

    /// <summary>The feature's picture.</summary>
    public Image? _image;

    /// <summary>The unlock shown, set by <see cref="Init"/>.</summary>
    public LevelUpData? Type { get; private set; }

    /// <summary>Shows the unlock's picture at its own size and its description in capitals (empty when none).</summary>
    public void Init(LevelUpData? data)
    {
        Type = data;
        if (_image is not null && data?.Icon is { } icon)
        {
            _image.Sprite = icon;
            _image.SetNativeSize();
        }

        if (_lbName is not null)
            _lbName.Content = data?.Description.ToUpperInvariant() ?? "";
    }

    /// <summary>Hides the name, as the icon sets off towards its button.</summary>
    public void HideInfo() => _lbName?.Entity.SetActive(false);
}
