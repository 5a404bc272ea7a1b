using Corvane.Engine.Scenes;

namespace Corvane.Content.Boot;

/// <summary>
/// Starts the configuration one frame after the boot scene's first frames, so that every component that waits for the
/// end of configuration loading has subscribed by then.
/// </summary>
public sealed class ConfigurationStarter : Component
{
    private int _frames;

    public required RemoteConfig Config { get; init; }

    protected override void OnUpdate()
    {
        if (++_frames < 2)
            return;
        Enabled = false;
        RemoteConfig.SetEnableRemoteSync(true);
        Config.Initialize();
        Config.LoadRemoteConfig();
    }
}
