namespace Corvane;

/// <summary>State of the analytics service; <see cref="Available"/> is declared and never entered.</summary>
public enum AnalyticsStatus
{
    None = 0,
    Init = 1,
    Available = 2,
    Ready = 3,
    Failed = 4,
}
