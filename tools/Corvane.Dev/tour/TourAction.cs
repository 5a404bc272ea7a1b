using Corvane.Engine.Scenes;

namespace Corvane.Dev.Tour;

/// <summary>Does one thing on the first frame of a tour scene, once everything in it has been created.</summary>
internal sealed class TourAction : Component
{
    public required Action Run { get; init; }

    protected override void OnFirstFrame() => Run();
}
