using System.Numerics;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Switches the home between its menu and the world map. Once a restaurant is finished the home opens on the map, and
/// the menu, with its carousel, stays inactive until the player leaves the map: the carousel would otherwise move the
/// current map on by itself.
/// </summary>
public sealed class WorldMapEntry : Component
{
    public required Entity _worldMap;
    public required Entity _homeMenu;
    public WorldMapCamera? _camera;

    /// <summary>The map point to look at when the map opens: the current restaurant's place.</summary>
    public Func<Vector2>? _focus;

    /// <summary>The map is shown.</summary>
    public bool IsMapShown => _worldMap.ActiveSelf;

    protected override void OnCreate()
    {
        if (GamePrefs.FinishMapCount > 0)
            ShowMap();
    }

    /// <summary>Shows the map in place of the menu, looking at the current restaurant.</summary>
    public void ShowMap()
    {
        _homeMenu.SetActive(false);
        _worldMap.SetActive(true);
        if (_camera is not null && _focus is not null)
            _camera.LookAt(_focus());
    }

    /// <summary>Back to the home menu.</summary>
    public void ShowHome()
    {
        _worldMap.SetActive(false);
        _homeMenu.SetActive(true);
    }
}
