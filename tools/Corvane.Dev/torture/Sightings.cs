using Corvane.Engine.Scenes;

namespace Corvane.Dev.Torture;

/// <summary>What an ordeal got to see, for its line: the scenes, the most popups open at once, frames stopped.</summary>
internal sealed class Sightings
{
    private readonly SortedSet<string> _scenes = new(StringComparer.Ordinal);
    private readonly SortedSet<string> _popups = new(StringComparer.Ordinal);
    private int _mostOpen;
    private int _stoppedFrames;
    private int _frames;
    private bool _insisted;

    /// <summary>Looks at the world after a frame.</summary>
    public void Look(World world)
    {
        if (world.ActiveScene?.Address is { } scene)
            _scenes.Add(scene);
        _mostOpen = Math.Max(_mostOpen, GlobalValues.popupCount);
        if (GameTime.Scale <= 0f)
            _stoppedFrames++;
        _insisted |= GlobalValues.needCheckInternet;
        // Popups are looked for now and then: a search of the whole world each frame would slow the round down.
        if (_frames++ % 30 == 0)
        {
            foreach (var popup in world.FindAll<Popup>())
                _popups.Add(popup.Entity.Name);
        }
    }

    public override string ToString() =>
        $"scenes {string.Join("/", _scenes)}, up to {_mostOpen} popups open at once, {(_insisted ? "a connection insisted on" : "no connection insisted on")}, {_stoppedFrames} frames stopped, popups seen: {(_popups.Count == 0 ? "none" : string.Join("/", _popups))}";
}
