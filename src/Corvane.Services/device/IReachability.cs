namespace Corvane.Services.Device;

/// <summary>Whether the game can reach the internet. Read as often as needed: it makes no network call.</summary>
public interface IReachability
{
    /// <summary>True when the machine counts as online.</summary>
    bool IsReachable { get; }
}
