using Corvane.Serving;

namespace Corvane;

/// <summary>One staff post listed at the HR desk.</summary>
public sealed class HRStaffData
{
    /// <summary>The post.</summary>
    public required StaffManager staffScript { get; init; }
}
