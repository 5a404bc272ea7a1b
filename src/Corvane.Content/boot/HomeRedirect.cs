using Corvane.Engine.Scenes;

namespace Corvane.Content.Boot;

/// <summary>
/// The home scene's stand-in when it has nothing to show: it goes straight on to a returning player's restaurant, or
/// through the boot first when the game has not booted in this life. The loading overlay stays until the restaurant
/// ends it.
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
