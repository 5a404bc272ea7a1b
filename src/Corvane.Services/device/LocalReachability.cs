namespace Corvane.Services.Device;

/// <summary>Reachability as a switch: online unless the faults say offline. It never probes the real network.</summary>
public sealed class LocalReachability(ServiceFaults faults) : IReachability
{
    public bool IsReachable => !faults.Offline;
}
