namespace Corvane.Services.Configuration;

/// <summary>How the local configuration service behaves; the failing modes exist for tests.</summary>
public enum ConfigurationServiceMode
{
    /// <summary>Reads the named source.</summary>
    Normal = 0,

    /// <summary>Every fetch fails.</summary>
    Fail = 1,

    /// <summary>Reads the source after a delay.</summary>
    Slow = 2,

    /// <summary>The network is unreachable: every fetch fails at once.</summary>
    Offline = 3,
}
