using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Announces the UI camera on its first frame, so that the global canvas follows it.</summary>
public sealed class UICameraActive : Component
{
    /// <summary>The UI camera.</summary>
    public required Camera Camera { get; init; }

    protected override void OnFirstFrame() => GameEvents.CameraUIActive.Raise(Camera);
}
