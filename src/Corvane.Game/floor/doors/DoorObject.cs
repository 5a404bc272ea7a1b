using System.Collections;
using System.Numerics;
using Corvane.Engine.Physics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// A swing door leaf, pivoted at its hinge: it opens away from whoever approaches, by a quarter turn about its
/// vertical axis, and closes back to the rotation it was made with.
/// </summary>
public sealed class DoorObject : Component
{
    private const float NearZero = 1e-5f;

    private Vector3 _startRotation;
    private Vector3 _forward;
    private Routine? _swing;

    /// <summary>The door is open or opening; its value when made is the starting state.</summary>
    public bool IsOpen { get; set; }

    /// <summary>Swings per second: a swing takes 1 / speed seconds.</summary>
    public float Speed { get; init; } = 1f;

    /// <summary>Swing angle in degrees.</summary>
    public float RotationAmount { get; init; } = 90f;

    /// <summary>Threshold on the approach's side that decides the swing's direction.</summary>
    public float FwdDirection { get; init; }

    /// <summary>The leaf's collider, enabled when made exactly when the door starts open.</summary>
    public Collider? BoxCollider { get; init; }

    /// <summary>Opens away from a position unless already open.</summary>
    public void Open(Vector3 userPosition)
    {
        if (IsOpen)
            return;
        StopSwing();
        var offset = userPosition - Transform.Position;
        var length = offset.Length();
        var direction = length < NearZero ? Vector3.Zero : offset / length;
        var amount = Vector3.Dot(_forward, direction);
        var angle = amount < FwdDirection ? RotationAmount : -RotationAmount;
        IsOpen = true;
        _swing = StartRoutine(Swing(_startRotation with { Y = _startRotation.Y + angle }));
    }

    /// <summary>Closes back to the starting rotation unless already closed.</summary>
    public void Close()
    {
        if (!IsOpen)
            return;
        StopSwing();
        IsOpen = false;
        _swing = StartRoutine(Swing(_startRotation));
    }

    protected override void OnCreate()
    {
        if (BoxCollider is not null)
            BoxCollider.Enabled = IsOpen;
        _startRotation = Transform.LocalEulerAngles;
        _forward = Transform.Right;
    }

    private void StopSwing()
    {
        StopRoutine(_swing);
        _swing = null;
    }

    private IEnumerator Swing(Vector3 targetEuler)
    {
        var start = Transform.LocalRotation;
        var target = EulerMath.FromEuler(targetEuler);
        var t = 0f;
        while (t < 1f)
        {
            Transform.LocalRotation = Quaternion.Slerp(start, target, t);
            yield return null;
            t += GameTime.Delta * Speed;
        }

        Transform.LocalRotation = target;
        _swing = null;
    }
}
