using System.Numerics;
using Corvane.Engine.Scenes;
using Corvane.Engine.Tweens;

namespace Corvane;

/// <summary>
/// A fixed row of standing places in front of a service point, embedded in its owner: customers join at the back, walk
/// to their own place, face the service point and move up one place whenever the head is taken.
/// </summary>
public sealed class WaitingLine
{
    /// <summary>Places a line has when none is set.</summary>
    public const int DefaultMaxCount = 5;

    private const float TurnSeconds = 0.2f;

    private readonly List<CustomerBase> _customerObjects = [];
    private Transform? _originPoint;
    private Vector3 _standAngles;
    private readonly List<Vector3> _positions = [];

    /// <summary>Raised when the head has been taken.</summary>
    public Action? onGetFirstInLine;

    /// <summary>Raised when a customer has joined.</summary>
    public Action? onAddNewCustomer;

    /// <summary>Raised when a customer arrives at the head place.</summary>
    public Action? onCustomerReachedLineStart;

    /// <summary>Raised when a customer fills the last place.</summary>
    public Action? onFullSlot;

    /// <summary>The head place.</summary>
    public required Transform OriginPoint
    {
        get => _originPoint ?? throw new InvalidOperationException("A waiting line has no origin.");
        init => _originPoint = value;
    }

    /// <summary>Offset from one place to the next, in world space.</summary>
    public Vector3 Step { get; init; } = new(0f, 0f, -1f);

    /// <summary>Number of places.</summary>
    public int MaxCount { get; init; } = DefaultMaxCount;

    /// <summary>The local rotation (Euler degrees) a customer turns to at its place.</summary>
    public Vector3 StandAngles
    {
        get => _standAngles;
        init => _standAngles = value;
    }

    /// <summary>The customers in line, head first.</summary>
    public IReadOnlyList<CustomerBase> Customers => _customerObjects;

    /// <summary>The world positions of the places, head first.</summary>
    public IReadOnlyList<Vector3> Positions => _positions;

    /// <summary>Lays out the places from the origin; call once the origin stands where it will stay.</summary>
    public void Init()
    {
        _customerObjects.Clear();
        _positions.Clear();
        var origin = OriginPoint.Position;
        for (var i = 0; i < MaxCount; i++)
            _positions.Add(origin + Step * i);
    }

    /// <summary>True while a place is free. Adding to a full line is the caller's fault.</summary>
    public bool CanAddCustomer() => _customerObjects.Count < _positions.Count;

    /// <summary>Appends a customer and walks it to its place; <paramref name="completeMoveAction"/> runs on arrival.</summary>
    public void AddCustomer(CustomerBase customer, Action? completeMoveAction)
    {
        if (!CanAddCustomer())
            throw new InvalidOperationException("The waiting line is full.");
        _customerObjects.Add(customer);
        var index = _customerObjects.Count - 1;
        customer.MoveTo(_positions[index], () => Arrived(customer, completeMoveAction));
        onAddNewCustomer?.Invoke();
        if (!CanAddCustomer())
            onFullSlot?.Invoke();
    }

    /// <summary>Appends a restored customer and places it at its place at once.</summary>
    public void AddSavedCustomer(CustomerBase customer, Action? completeMoveAction)
    {
        if (!CanAddCustomer())
            throw new InvalidOperationException("The waiting line is full.");
        _customerObjects.Add(customer);
        customer.WarpPosition(_positions[_customerObjects.Count - 1]);
        customer.Transform.LocalRotation = EulerMath.FromEuler(StandAngles);
        Arrived(customer, null);
        completeMoveAction?.Invoke();
        onAddNewCustomer?.Invoke();
        if (!CanAddCustomer())
            onFullSlot?.Invoke();
    }

    /// <summary>Takes the head out and moves everyone else up one place; none when the line is empty.</summary>
    public CustomerBase? GetFirstInLine()
    {
        if (_customerObjects.Count == 0)
            return null;
        var head = _customerObjects[0];
        _customerObjects.RemoveAt(0);
        for (var i = 0; i < _customerObjects.Count; i++)
        {
            var customer = _customerObjects[i];
            customer.MoveTo(_positions[i], () => Arrived(customer, null));
        }

        onGetFirstInLine?.Invoke();
        return head;
    }

    /// <summary>The head place.</summary>
    public Vector3 GetPosition() => _positions.Count > 0 ? _positions[0] : OriginPoint.Position;

    private void Arrived(CustomerBase customer, Action? then)
    {
        if (!customer.IsAlive())
            return;
        Tween.LocalRotate(customer.Transform, StandAngles, TurnSeconds);
        if (_customerObjects.Count > 0 && _customerObjects[0] == customer)
            onCustomerReachedLineStart?.Invoke();
        then?.Invoke();
    }
}
