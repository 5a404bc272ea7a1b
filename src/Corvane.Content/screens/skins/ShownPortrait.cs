using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;
using Corvane.Skin;

namespace Corvane.Content.Screens.Skins;

/// <summary>
/// Draws an outfit's figure into a shop cell the first time the cell is shown: each figure is a small rendering of its
/// own, and drawing every cell while the shop stays closed held up the home screen and so every start.
/// </summary>
public sealed class ShownPortrait : Component
{
    /// <summary>The image the figure is drawn into.</summary>
    public required Image Target { get; init; }

    public required SkinId Skin { get; init; }

    /// <summary>True when the figure wears its cape.</summary>
    public required bool Cape { get; init; }

    /// <summary>The figure's size in canvas units.</summary>
    public required float Units { get; init; }

    protected override void OnEnabled()
    {
        Target.Sprite ??= SkinPortraits.Get(Skin, Cape, Units);
    }
}
