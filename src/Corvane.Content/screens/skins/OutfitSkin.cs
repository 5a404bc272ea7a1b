using Corvane.Content.Models.Characters;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Screens.Skins;

/// <summary>The player's body in the outfits of the skin catalogue, indexed by skin id, with the cape in its colour.</summary>
public sealed class OutfitSkin : CharacterBaseSkin
{
    /// <summary>The body built by <see cref="CharacterBody.Build"/>.</summary>
    public required Entity Body { get; init; }

    /// <summary>The outfits by skin id.</summary>
    public required IReadOnlyList<CharacterLook> Looks { get; init; }

    /// <summary>The cape's renderer, recoloured with each outfit.</summary>
    public MeshRenderer? Cape { get; init; }

    /// <inheritdoc/>
    public override int LookCount => Looks.Count;

    /// <summary>The outfit worn.</summary>
    public int Worn { get; private set; } = -1;

    /// <inheritdoc/>
    public override void OnLoad(int look)
    {
        if (look < 0 || look >= Looks.Count)
            return;
        Worn = look;
        CharacterBody.Dress(Body, Looks[look]);
        if (Cape is not null)
            Cape.Mesh = SkinCape.Mesh(Looks[look].Accent);
    }
}
