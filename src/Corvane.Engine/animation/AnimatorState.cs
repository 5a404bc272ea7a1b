namespace Corvane.Engine.Animation;

/// <summary>A named state of an animator and what it plays.</summary>
public sealed record AnimatorState(string Name, Motion Motion, float Speed = 1f);
