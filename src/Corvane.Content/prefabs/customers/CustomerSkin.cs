using Corvane.Content.Models.Characters;
using Corvane.Engine.Scenes;

namespace Corvane.Content.Prefabs.Customers;

/// <summary>A customer's body and the looks its template can wear.</summary>
public sealed class CustomerSkin : CharacterBaseSkin
{
    /// <summary>The body built by <see cref="CharacterBody.Build"/>.</summary>
    public required Entity Body { get; init; }

    /// <summary>The looks, by index.</summary>
    public required IReadOnlyList<CharacterLook> Looks { get; init; }

    /// <inheritdoc/>
    public override int LookCount => Looks.Count;

    /// <summary>The index of the look worn.</summary>
    public int Worn { get; private set; }

    /// <inheritdoc/>
    public override void OnLoad(int look)
    {
        if (look < 0 || look >= Looks.Count)
            return;
        Worn = look;
        CharacterBody.Dress(Body, Looks[look]);
    }
}
