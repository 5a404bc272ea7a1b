using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Prefabs.Progression;

/// <summary>
/// Keeps the shown cards of a selector's row centred on their band: a level with two options shows two cards in the
/// middle, not two on the left beside an empty place for a third.
/// </summary>
public sealed class CentredCards : Component
{
    /// <summary>The cards in order, each anchored at the band's bottom centre.</summary>
    public required IReadOnlyList<UiRect> Cards { get; init; }

    /// <summary>Distance between the centres of two neighbouring cards, in canvas units.</summary>
    public required float Spacing { get; init; }

    protected override void OnLateUpdate()
    {
        var shown = 0;
        foreach (var card in Cards)
            if (card.Entity.ActiveSelf)
                shown++;
        var slot = 0;
        foreach (var card in Cards)
        {
            if (!card.Entity.ActiveSelf)
                continue;
            var x = (slot++ - (shown - 1) / 2f) * Spacing;
            var at = card.AnchoredPosition;
            if (at.X != x)
                card.AnchoredPosition = new Vector2(x, at.Y);
        }
    }
}
