namespace Corvane.Services.Configuration;

/// <summary>The remote configuration service: fetches the current keys once per request.</summary>
public interface IConfigurationService
{
    /// <summary>
    /// Fetches and activates the keys, giving up after <paramref name="timeout"/>. The answer always comes on a later
    /// frame, on the game's thread, never inside this call.
    /// </summary>
    void FetchAndActivate(TimeSpan timeout, Action<ConfigurationFetch> completed);
}
