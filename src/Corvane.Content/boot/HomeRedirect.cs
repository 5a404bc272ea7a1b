using Corvane.Engine.Scenes;

namespace Corvane.Content.Boot;

/// <summary>
/// The home scene's stand-in until the home menu exists: it goes straight on to the current restaurant, or through the
/// boot first when the game has not booted in this life.
/// </summary>
public sealed class HomeRedirect : Component
{
    protected override void OnFirstFrame()
    {
        if (LocalConfig.Instance is null)
        {
            Utils.LoadScene(BootScene.Address);
            return;
        }

        Utils.LoadSceneMap(GamePrefs.MapId);
    }
}
