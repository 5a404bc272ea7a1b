namespace Corvane.Services;

/// <summary>How one stand-in misbehaves, for tests and the torture run: fail every request, or answer late.</summary>
public sealed class ServiceFault
{
    /// <summary>Every request of this service fails (or, for logs, is dropped), answered as usual.</summary>
    public bool Fails { get; set; }

    /// <summary>Real time every answer of this service waits before it comes.</summary>
    public TimeSpan Delay { get; set; }
}
