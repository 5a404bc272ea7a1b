namespace Corvane.Engine.Ui;

/// <summary>A named 2D animation of an element: its pose at each time from 0 to the duration.</summary>
public sealed record UiClip(string Name, float Duration, Func<float, UiPose> PoseAt);
