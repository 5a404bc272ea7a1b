using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Recipes;

/// <summary>Keeps the mastery popup's spice button resting for its moment after each press.</summary>
public sealed class MasteryButtonRest : Component
{
    public required UIMasteryUp Mastery { get; init; }
    public required Button Spice { get; init; }

    protected override void OnUpdate() => Spice.Interactable = Mastery.SpiceInteractable;
}
