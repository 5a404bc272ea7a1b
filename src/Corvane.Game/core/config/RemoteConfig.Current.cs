namespace Corvane;

public sealed partial class RemoteConfig
{
    /// <summary>The integer preference that switches the configuration service on (1) or off.</summary>
    public const string EnableRemoteSyncKey = "EnableRemoteSync";

    private static RemoteConfig? s_builtIn;

    /// <summary>The configuration in use: the scene's record, or the built-in values when there is none.</summary>
    public static RemoteConfig Current => Instance ?? (s_builtIn ??= new RemoteConfig());
}
