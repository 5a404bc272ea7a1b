namespace Corvane.Engine.Scenes;

/// <summary>Points in a frame where engine systems (physics, tweens, animation) run.</summary>
public enum FramePhase
{
    /// <summary>Each fixed step, after the components' fixed-step handlers.</summary>
    FixedStep,

    /// <summary>After all updates, before routines resume.</summary>
    AfterUpdate,

    /// <summary>After routines: tweens and delayed calls.</summary>
    AfterRoutines,

    /// <summary>After all late updates: cameras settle, layout is computed.</summary>
    AfterLateUpdate,
}
