using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane;

/// <summary>
/// Looks at the illustrated map through its view and lets the player drag it. The map is larger than the view; the
/// camera's centre stays where the view never shows past the map's edge. While the finger is held the map keeps moving
/// by how far the finger is from where it went down, faster the farther it is.
/// </summary>
public sealed class WorldMapCamera : Component
{
    /// <summary>The whole map; it moves opposite to the camera.</summary>
    public required UiRect _worldMapSprite;

    /// <summary>The window the map is seen through.</summary>
    public required UiRect _camera;

    public float _dragSpeed = 2f;

    private Vector2 _previousMousePos;
    private Vector2 _boundCentre;
    private Vector2 _boundExtents;
    private Vector2 _position;
    private bool _held;
    private bool _fitted;

    /// <summary>The point of the map at the centre of the view, in map units from the map's centre.</summary>
    public Vector2 Position
    {
        get => _position;
        set
        {
            _position = Clamp(value);
            _worldMapSprite.AnchoredPosition = -_position;
        }
    }

    /// <summary>Half the range the camera's centre may move in, from the middle of the map.</summary>
    public Vector2 BoundExtents => _boundExtents;

    protected override void OnFirstFrame()
    {
        Fit();
        AnalyticHelper.ButtonAction("btn_worldmap_popup");
    }

    /// <summary>Computes the bound from the map's and the view's sizes; the map then starts at its current place.</summary>
    public void Fit()
    {
        var extents = _worldMapSprite.Size / 2f;
        var half = _camera.Size / 2f;
        var min = -extents + half;
        var max = extents - half;
        _boundCentre = (min + max) / 2f;
        _boundExtents = Vector2.Max((max - min) / 2f, Vector2.Zero);
        _fitted = true;
        Position = _position;
    }

    /// <summary>Shows a point of the map as near the view's centre as the bound allows.</summary>
    public void LookAt(Vector2 mapPoint)
    {
        if (!_fitted)
            Fit();
        Position = mapPoint;
    }

    protected override void OnUpdate()
    {
        var input = World.Input;
        // A press anywhere on the map drags it, on a place as well; not one on a popup or a button above the map.
        if (input.PointerDown && OnMap(UiInput.HitTest(input.PointerPosition)))
        {
            _previousMousePos = input.PointerPosition;
            _held = true;
        }

        if (!_held)
            return;
        if (!input.PointerHeld)
        {
            _held = false;
            return;
        }

        var screen = new Vector2(Math.Max(World.Screen.Width, 1), Math.Max(World.Screen.Height, 1));
        var offset = (input.PointerPosition - _previousMousePos) / screen;
        // The map moves with the finger, so the camera moves against it.
        Position = _position - offset * _dragSpeed * _dragSpeed * GameTime.Delta * Scale();
    }

    private bool OnMap(Graphic? hit)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (t == _camera.Transform)
                return true;
        }

        return false;
    }

    // Viewport fractions become map units of the view's size.
    private Vector2 Scale() => _camera.Size;

    private Vector2 Clamp(Vector2 point) =>
        Vector2.Clamp(point, _boundCentre - _boundExtents, _boundCentre + _boundExtents);
}
