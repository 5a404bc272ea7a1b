/*
 * Builds the world, player and camera that the camera tests share, and puts the static game state
 * back to a known start. The constructor clears events and globals, runs an optional callback,
 * then assembles and activates the camera. Tests advance time with `Step` or `Run` and compare
 * positions with `IsAt`. Disposal clears the events again so that handlers do not reach the next
 * test.
 */
using System.Numerics;
using System.Reflection;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Storage;

namespace Corvane.Tests.Camera;

/// <summary>A world with a restaurant camera (rotated as in the scenes) behind a player at the origin.</summary>
internal sealed class CameraRig : IDisposable
{
    public const float Frame = 0.02f;

    public CameraRig(Action? beforeCamera = null)
    {
        Prefs.Store = new PreferenceStore();
        // Events must be emptied before the camera exists, since clearing them later would also
        // drop the controller's own handlers.
        foreach (
            var field in typeof(GameEvents).GetFields(BindingFlags.Public | BindingFlags.Static)
        )
            field.SetValue(null, null);
        GlobalValues.cameraFocusedFirstMapIds.Clear();
        GlobalValues.popupCount = 0;
        GlobalValues.playerMovable = true;
        GlobalValues.allowAutoCameraFocus = true;
        World = new World();
        // Turns a fault in a handler into an exception, so that it is not merely recorded by the
        // world.
        World.Faults.Reported += ex => throw new InvalidOperationException("A handler failed.", ex);
        // Runs after the resets, which would otherwise wipe what it sets, and before the camera
        // reads it.
        beforeCamera?.Invoke();
        Player = new Entity("Player").Transform;
        // Kept inactive until its components are all in place, so they start together.
        var entity = new Entity("Main Camera", active: false) { Tag = "MainCamera" };
        entity.Transform.LocalEulerAngles = new Vector3(45, 36, 0);
        View = entity.Add(new Engine.Graphics.Camera());
        Mover = entity.Add(new CameraMover());
        Controller = entity.Add(new CameraController(Player, Mover));
        entity.SetActive(true);
        Step();
    }

    public World World { get; }
    public Transform Player { get; }
    public Engine.Graphics.Camera View { get; }
    public CameraMover Mover { get; }
    public CameraController Controller { get; }
    public Vector3 Position => Controller.Transform.LocalPosition;

    public void Step(int frames = 1)
    {
        for (var i = 0; i < frames; i++)
            World.Step(Frame);
    }

    /// <summary>
    /// Rounding guards against a quotient such as 0.82/0.02 falling just under 41 and losing a
    /// frame.
    /// </summary>
    public void Run(float seconds) => Step((int)MathF.Round(seconds / Frame));

    public bool IsAt(Vector3 focus) =>
        Vector3.Distance(Position, Controller.GetPosition(focus)) < 1e-3f;

    public void Dispose()
    {
        World.Dispose();
        foreach (
            var field in typeof(GameEvents).GetFields(BindingFlags.Public | BindingFlags.Static)
        )
            field.SetValue(null, null);
        GlobalValues.popupCount = 0;
        GlobalValues.playerMovable = true;
    }
}
