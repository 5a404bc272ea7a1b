using Corvane.Content.Screens.Kit;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Home;

/// <summary>A character drawn as a portrait on a screen: each look is one of its icons, chosen by skin number.</summary>
public sealed class PortraitSkin : CharacterBaseSkin
{
    private const float Size = 300f;

    public required Image Portrait { get; init; }

    /// <summary>The icons of the looks; a skin number beyond them wraps round.</summary>
    public required string[] Looks { get; init; }

    /// <inheritdoc />
    public override int LookCount => Looks.Length;

    /// <inheritdoc />
    public override void OnLoad(int look)
    {
        if (Looks.Length == 0)
            return;
        Portrait.Sprite = Icons.Get(
            Looks[((look % Looks.Length) + Looks.Length) % Looks.Length],
            Size
        );
    }
}
