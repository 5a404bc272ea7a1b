using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Physics;

/// <summary>
/// The physics of one world, run on every fixed step: bodies move by their velocity and are pushed out of solid
/// colliders, contacts and trigger overlaps are reported, and casts answer between steps. Trigger enter, stay and exit
/// come per collider pair where at least one side belongs to a body; a side that is disabled or destroyed ends its
/// pairs without an exit.
/// </summary>
public sealed class PhysicsSystem
{
    /// <summary>Solid shapes closer than this count as touching and report a contact.</summary>
    public const float ContactSkin = 0.01f;

    private const int PushOutIterations = 4;
    private const int CastIterations = 64;
    private const float CastHitDistance = 1e-4f;

    private static readonly ConditionalWeakTable<World, PhysicsSystem> s_byWorld = new();

    private readonly World _world;
    private readonly List<Collider> _colliders = [];
    private readonly List<Body> _bodies = [];
    private readonly List<Body> _stepBodies = [];
    private readonly BroadPhase _grid = new();
    private readonly Dictionary<(int, int), TriggerPair> _pairs = [];
    private readonly List<Collider> _candidates = [];
    private readonly List<(TriggerPair Pair, PairEvent Kind)> _events = [];
    private readonly List<(Collider Own, Collider Other)> _contacts = [];
    private readonly List<Collider> _own = [];
    private readonly List<(Collider Other, float Depth, Vector3 Normal)> _touching = [];
    private long _step;

    private PhysicsSystem(World world)
    {
        _world = world;
        world.AddSystem(FramePhase.FixedStep, Step);
    }

    /// <summary>Which layer pairs meet in triggers and contacts.</summary>
    public LayerTable Layers { get; } = new();

    /// <summary>Colliders taking part now (enabled, on active entities).</summary>
    public int ColliderCount => _colliders.Count;

    /// <summary>The physics of a world, made (and hooked to its fixed step) on first use.</summary>
    public static PhysicsSystem Of(World world) =>
        s_byWorld.GetValue(world, static w => new PhysicsSystem(w));

    /// <summary>
    /// Casts a sphere along a direction and reports the nearest solid collider on a layer of the mask that it strikes.
    /// Triggers and colliders the sphere already overlaps at its start are skipped.
    /// </summary>
    public bool SphereCast(
        Vector3 origin,
        float radius,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        out RaycastHit hit
    )
    {
        hit = default;
        if (!float.IsFinite(maxDistance) || maxDistance < 0f || direction.LengthSquared() < 1e-12f)
            return false;
        if (!float.IsFinite(origin.X + origin.Y + origin.Z) || !float.IsFinite(radius))
            return false;
        radius = MathF.Max(0f, radius);
        direction = Vector3.Normalize(direction);
        SyncShapes();
        var end = origin + direction * maxDistance;
        var swept = new Aabb(Vector3.Min(origin, end), Vector3.Max(origin, end)).Inflate(radius);
        _grid.Query(swept, _candidates);
        var found = false;
        var nearest = maxDistance;
        foreach (var collider in _candidates)
        {
            if (collider.IsTrigger || !LayerMask.Contains(layerMask, collider.Entity.Layer))
                continue;
            if (!collider.Shape.Bounds.Overlaps(swept))
                continue;
            if (!March(collider.Shape, origin, radius, direction, nearest, out var distance))
                continue;
            found = true;
            nearest = distance;
            var center = origin + direction * distance;
            var point = ShapeMath.ClosestPoint(collider.Shape, center);
            var away = center - point;
            var normal = away.LengthSquared() > 1e-12f ? Vector3.Normalize(away) : -direction;
            hit = new RaycastHit(collider, point, normal, distance);
        }

        return found;
    }

    /// <summary>A sphere cast of radius zero.</summary>
    public bool Raycast(
        Vector3 origin,
        Vector3 direction,
        float maxDistance,
        int layerMask,
        out RaycastHit hit
    ) => SphereCast(origin, 0f, direction, maxDistance, layerMask, out hit);

    internal static bool IsLive(Collider collider) =>
        collider.IsRegistered && !collider.IsDestroyPending && !collider.Entity.IsDestroyPending;

    internal void Register(Collider collider)
    {
        if (collider.IsRegistered)
            return;
        collider.IsRegistered = true;
        collider.Registration++;
        collider.AttachedBody = BodyOf(collider);
        collider.Shape = collider.ComputeShape();
        collider.ShapeVersion = collider.Transform.Version;
        _colliders.Add(collider);
        _grid.Insert(collider);
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.IsRegistered)
            return;
        collider.IsRegistered = false;
        _colliders.Remove(collider);
        _grid.Remove(collider);
    }

    /// <summary>A trigger flag changed: the collider starts afresh, so its old pairs end without an exit.</summary>
    internal void Reregister(Collider collider)
    {
        if (!collider.IsRegistered)
            return;
        Unregister(collider);
        Register(collider);
    }

    internal void AddBody(Body body)
    {
        if (!_bodies.Contains(body))
            _bodies.Add(body);
        RefreshBodies(body.Transform);
    }

    internal void RemoveBody(Body body)
    {
        _bodies.Remove(body);
        RefreshBodies(body.Transform);
    }

    private void Step()
    {
        _step++;
        var dt = _world.Clock.FixedDelta;
        // A copy, since a handler may add or remove bodies; kept from step to step so that a step allocates nothing.
        _stepBodies.Clear();
        _stepBodies.AddRange(_bodies);
        foreach (var body in _stepBodies)
            Integrate(body, dt);
        SyncShapes();
        _contacts.Clear();
        foreach (var body in _stepBodies)
            ResolveBody(body);
        FindOverlaps();
        Dispatch();
    }

    private static void Integrate(Body body, float dt)
    {
        if (body.Velocity != Vector3.Zero)
            body.Transform.Position += body.Velocity * dt;
        if (body.AngularVelocity == Vector3.Zero)
            return;
        var turn = body.AngularVelocity * (dt * MathF.PI / 180f);
        var angle = turn.Length();
        body.Transform.Rotation = Quaternion.Normalize(
            body.Transform.Rotation * Quaternion.CreateFromAxisAngle(turn / angle, angle)
        );
    }

    /// <summary>Places every collider whose transform moved since it was last placed, and refiles it.</summary>
    private void SyncShapes()
    {
        foreach (var collider in _colliders)
            Sync(collider);
    }

    private void Sync(Collider collider)
    {
        var version = collider.Transform.Version;
        if (version == collider.ShapeVersion)
            return;
        collider.Shape = collider.ComputeShape();
        collider.ShapeVersion = version;
        _grid.Moved(collider);
    }

    private void ResolveBody(Body body)
    {
        if (!body.IsLive)
            return;
        _own.Clear();
        foreach (var collider in _colliders)
        {
            if (collider.AttachedBody == body && !collider.IsTrigger)
                _own.Add(collider);
        }

        if (_own.Count == 0)
            return;
        var own = _own;
        for (var i = 0; body.PushedOut && i < PushOutIterations; i++)
        {
            var deepest = 0f;
            var push = Vector3.Zero;
            foreach (var collider in own)
            {
                foreach (var (other, depth, normal) in SolidContacts(collider, body.KeepsToFloor))
                {
                    if (depth <= deepest)
                        continue;
                    deepest = depth;
                    push = normal * depth;
                }
            }

            if (deepest <= 1e-6f)
                break;
            body.Transform.Position += push;
            foreach (var collider in own)
                Sync(collider);
        }

        foreach (var collider in own)
        {
            foreach (var (other, depth, _) in SolidContacts(collider, body.KeepsToFloor))
            {
                if (depth > -ContactSkin)
                    _contacts.Add((collider, other));
            }
        }
    }

    /// <summary>The solid colliders of no body near one of a body's colliders, with depth and push normal.</summary>
    private List<(Collider Other, float Depth, Vector3 Normal)> SolidContacts(
        Collider collider,
        bool level
    )
    {
        var result = _touching;
        result.Clear();
        _grid.Query(collider.Shape.Bounds.Inflate(ContactSkin), _candidates);
        foreach (var other in _candidates)
        {
            if (
                other.IsTrigger
                || other.AttachedBody is not null
                || other.Entity == collider.Entity
            )
                continue;
            if (!Layers.Meet(collider.Entity.Layer, other.Entity.Layer))
                continue;
            if (!collider.Shape.Bounds.Inflate(ContactSkin).Overlaps(other.Shape.Bounds))
                continue;
            var depth = level
                ? ShapeMath.LevelPenetration(collider.Shape, other.Shape, out var normal)
                : ShapeMath.Penetration(collider.Shape, other.Shape, out normal);
            result.Add((other, depth, normal));
        }

        return result;
    }

    private void FindOverlaps()
    {
        foreach (var trigger in _colliders)
        {
            if (!trigger.IsTrigger)
                continue;
            _grid.Query(trigger.Shape.Bounds, _candidates);
            foreach (var other in _candidates)
            {
                if (other == trigger || other.Entity == trigger.Entity)
                    continue;
                // Only moving things meet triggers: two colliders of no body never do, nor two of one body.
                if (other.AttachedBody == trigger.AttachedBody)
                    continue;
                // Two triggers meet once, from the one with the lower id.
                if (other.IsTrigger && other.InstanceId < trigger.InstanceId)
                    continue;
                if (!Layers.Meet(trigger.Entity.Layer, other.Entity.Layer))
                    continue;
                if (!trigger.Shape.Bounds.Overlaps(other.Shape.Bounds))
                    continue;
                if (ShapeMath.Penetration(trigger.Shape, other.Shape, out _) <= 0f)
                    continue;
                Touch(trigger, other);
            }
        }
    }

    private void Touch(Collider a, Collider b)
    {
        var (first, second) = a.InstanceId < b.InstanceId ? (a, b) : (b, a);
        var key = (first.InstanceId, second.InstanceId);
        if (_pairs.TryGetValue(key, out var pair) && pair.IsCurrent)
        {
            pair.SeenAtStep = _step;
            _events.Add((pair, PairEvent.Stay));
            return;
        }

        pair = new TriggerPair(first, second) { SeenAtStep = _step };
        _pairs[key] = pair;
        _events.Add((pair, PairEvent.Enter));
    }

    private void Dispatch()
    {
        // Pairs not seen this step: an exit when both sides are still in play, silence when either left play.
        var ended = new List<(int, int)>();
        var exits = new List<(TriggerPair, PairEvent)>();
        foreach (var (key, pair) in _pairs)
        {
            if (pair.SeenAtStep == _step)
                continue;
            ended.Add(key);
            if (pair.IsCurrent)
                exits.Add((pair, PairEvent.Exit));
        }

        foreach (var key in ended)
            _pairs.Remove(key);
        _events.InsertRange(0, exits);
        foreach (var (pair, kind) in _events)
        {
            if (!pair.IsCurrent)
                continue;
            Send(pair.First, pair.Second, kind);
            if (pair.IsCurrent)
                Send(pair.Second, pair.First, kind);
        }

        _events.Clear();
        foreach (var (own, other) in _contacts)
        {
            if (!IsLive(own) || !IsLive(other))
                continue;
            Send(own, other, PairEvent.Contact);
            if (IsLive(own) && IsLive(other))
                Send(other, own, PairEvent.Contact);
        }
    }

    /// <summary>Calls the handler on the collider's entity and, when different, on its body's entity.</summary>
    private void Send(Collider self, Collider other, PairEvent kind)
    {
        SendTo(self.Entity, other, kind);
        var bodyEntity = self.AttachedBody?.Entity;
        if (bodyEntity is not null && bodyEntity != self.Entity)
            SendTo(bodyEntity, other, kind);
    }

    private void SendTo(Entity entity, Collider other, PairEvent kind)
    {
        // Components are removed only at the end of the frame, so an index walk is safe; ones added here are skipped.
        var components = entity.Components;
        var count = components.Count;
        for (var i = 0; i < count && i < components.Count; i++)
        {
            var component = components[i];
            // Like other events, physics reaches disabled components too, but not torn-down ones.
            if (!component.IsCreated || component.IsDestroyed || component.IsDestroyPending)
                continue;
            try
            {
                switch (kind)
                {
                    case PairEvent.Enter:
                        component.OnTriggerEnter(other);
                        break;
                    case PairEvent.Stay:
                        component.OnTriggerStay(other);
                        break;
                    case PairEvent.Exit:
                        component.OnTriggerExit(other);
                        break;
                    case PairEvent.Contact:
                        component.OnContactStay(other);
                        break;
                }
            }
            catch (Exception ex)
            {
                _world.Faults.Report(ex, component, $"physics {kind}");
            }
        }
    }

    private static Body? BodyOf(Collider collider)
    {
        for (var t = collider.Transform; t is not null; t = t.Parent)
        {
            foreach (var component in t.Entity.Components)
            {
                if (component is Body { IsLive: true } body)
                    return body;
            }
        }

        return null;
    }

    private void RefreshBodies(Transform root)
    {
        foreach (var collider in _colliders)
        {
            if (collider.Transform.IsChildOf(root))
                collider.AttachedBody = BodyOf(collider);
        }
    }

    private static bool March(
        in WorldShape shape,
        Vector3 origin,
        float radius,
        Vector3 direction,
        float maxDistance,
        out float distance
    )
    {
        distance = 0f;
        if (ShapeMath.Distance(shape, origin) - radius <= 0f)
            return false;
        // Sphere tracing: the gap to a convex shape is a safe step, so the first touch is never stepped over.
        for (var i = 0; i < CastIterations; i++)
        {
            var gap = ShapeMath.Distance(shape, origin + direction * distance) - radius;
            if (gap < CastHitDistance)
                return true;
            distance += gap;
            if (distance > maxDistance)
                return false;
        }

        return false;
    }

    private enum PairEvent
    {
        Enter,
        Stay,
        Exit,
        Contact,
    }
}
