namespace Corvane.Services;

/// <summary>
/// The one knob that tells the local stand-ins to fail, be slow or be offline. All stand-ins read it at each request,
/// so a test can change it at any moment. By default everything works at once and the machine is online.
/// </summary>
public sealed class ServiceFaults
{
    private readonly Dictionary<ServiceName, ServiceFault> _byService =
        Enum.GetValues<ServiceName>().ToDictionary(name => name, _ => new ServiceFault());

    /// <summary>No network: reachability says so, and every request that needs the network fails.</summary>
    public bool Offline { get; set; }

    /// <summary>Ads that are loaded still fail when shown.</summary>
    public bool AdShowsFail { get; set; }

    /// <summary>The player closes every full-screen ad halfway (a rewarded one then pays nothing).</summary>
    public bool AdsClosedEarly { get; set; }

    /// <summary>The player cancels every purchase.</summary>
    public bool PurchasesCancelled { get; set; }

    /// <summary>The fault settings of one service.</summary>
    public ServiceFault this[ServiceName service] => _byService[service];
}
