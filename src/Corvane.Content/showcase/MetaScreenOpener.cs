using Corvane.Engine.Scenes;

namespace Corvane.Content.Showcase;

/// <summary>Opens a screen a few frames into its scene, once the scene's UI controller listens and the data is in.</summary>
public sealed class MetaScreenOpener : Component
{
    private const int OpenFrame = 3;

    private int _frames;

    public required Action Open { get; init; }

    protected override void OnUpdate()
    {
        if (++_frames != OpenFrame)
            return;
        MetaScreenScenes.SetUpPlayer();
        Open();
    }
}
