using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>Opens the ad debugger as soon as its scene starts.</summary>
public sealed class MediationValidation : Component
{
    protected override void OnFirstFrame() => AdDebugger.Open();
}
