using Corvane.Engine.Scenes;

namespace Corvane.Content.Boot;

/// <summary>The home scene's stand-in until the home menu exists: it goes straight on to the current restaurant.</summary>
public sealed class HomeRedirect : Component
{
    protected override void OnFirstFrame() => Utils.LoadSceneMap(GamePrefs.MapId);
}
