/*
 * Simulates a pool of particles on the CPU and writes them into a single mesh that a renderer on
 * the same entity draws. Play resets the cycle, and each late update then advances particles and
 * emission in Simulate before RebuildMesh turns the survivors into quads, cubes or balls.
 * EnsureCapacity sizes the pool and the mesh together, so it runs before anything writes to
 * either. Live particles fill the front of the pool, and the mesh keeps a fixed block of vertices
 * for each pool slot, used or not.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Particles;

/// <summary>
/// A small CPU particle effect. Particles live in world space and are drawn as one mesh, rebuilt each frame, through
/// a <see cref="MeshRenderer"/> on the same entity (added when missing).
/// </summary>
public sealed class ParticleEmitter : Component
{
    private const int QuadVertices = 4;
    /// <summary>
    /// Each of the six faces has its own four corners, because a shared corner could not carry a
    /// separate flat normal for each face.
    /// </summary>
    private const int CubeVertices = 24;

    private static readonly Vector3[] s_faceNormals =
    [
        Vector3.UnitX,
        -Vector3.UnitX,
        Vector3.UnitY,
        -Vector3.UnitY,
        Vector3.UnitZ,
        -Vector3.UnitZ,
    ];

    /// <summary>
    /// Two triangles split along the diagonal from corner 0 to corner 2, relying on the corner
    /// order that WriteFace writes.
    /// </summary>
    private static readonly int[] s_quadIndices = [0, 1, 2, 0, 2, 3];
    /// <summary>
    /// Repeats the quad pattern for each face, so face 2 gets 8, 9, 10, 8, 10, 11. Static
    /// initializers run in textual order, so this must stay below s_quadIndices.
    /// </summary>
    private static readonly int[] s_cubeIndices =
    [
        .. Enumerable.Range(0, 6).SelectMany(f => s_quadIndices.Select(i => f * 4 + i)),
    ];

    /// <summary>
    /// Only the first _alive entries are live and the rest hold stale data. Removal moves entries,
    /// so an index does not identify a particle from one step to the next.
    /// </summary>
    private Particle[] _particles = [];
    private int _alive;
    private float _cycleTime;
    /// <summary>
    /// The fraction of a particle owed by Rate but not yet emitted, carried between steps.
    /// </summary>
    private float _rateCarry;
    /// <summary>
    /// Index of the first burst not yet fired in the current cycle.
    /// </summary>
    private int _nextBurst;
    private bool _emitting;
    /// <summary>
    /// True once the current mesh has been written with no live particles, which lets RebuildMesh
    /// skip further idle frames.
    /// </summary>
    private bool _meshEmpty;
    private MeshRenderer? _renderer;
    private Mesh? _mesh;

    /// <summary>An emitter with its settings; it plays on enabling when <paramref name="playOnEnable"/> is set.</summary>
    public ParticleEmitter(ParticleSettings settings, bool playOnEnable = false)
    {
        Settings = settings;
        PlayOnEnable = playOnEnable;
    }

    /// <summary>The effect's values; a change takes effect on the next <see cref="Play"/>.</summary>
    public ParticleSettings Settings { get; set; }

    public bool PlayOnEnable { get; set; }

    /// <summary>Destroys the entity once a non-looping effect has played and its last particle has died.</summary>
    public bool DestroyWhenDone { get; set; }

    /// <summary>True while it emits or particles are still alive.</summary>
    public bool IsPlaying => _emitting || _alive > 0;

    /// <summary>Particles alive now.</summary>
    public int ParticleCount => _alive;

    /// <summary>The mesh that draws the particles (null before the emitter is created).</summary>
    public Mesh? Mesh => _mesh;

    /// <summary>Plays a one-shot effect at a world point on a new entity that removes itself when done.</summary>
    public static ParticleEmitter Spawn(
        ParticleSettings settings,
        Vector3 position,
        string name = "Effect"
    )
    {
        var entity = new Entity(name);
        entity.Transform.Position = position;
        var emitter = entity.Add(new ParticleEmitter(settings) { DestroyWhenDone = true });
        // Must come before the first late update: with DestroyWhenDone set, an emitter that is
        // neither emitting nor holding particles destroys its entity there.
        emitter.Play();
        return emitter;
    }

    /// <summary>Starts a new cycle from its beginning; particles already alive carry on.</summary>
    public void Play()
    {
        EnsureCapacity();
        _emitting = true;
        _cycleTime = 0f;
        _rateCarry = 0f;
        _nextBurst = 0;
        // Fires bursts timed at 0 at once instead of on the next step, so the clock and the burst
        // index have to be reset first.
        EmitDueBursts();
    }

    /// <summary>Stops emitting; particles alive finish their lives.</summary>
    public void Stop() => _emitting = false;

    /// <summary>Removes every particle at once.</summary>
    public void Clear()
    {
        // Leaves the emission state alone, so a running cycle goes on adding particles afterwards.
        _alive = 0;
        RebuildMesh();
    }

    /// <summary>Emits some particles now.</summary>
    public void Emit(int count)
    {
        EnsureCapacity();
        // Particles that do not fit in the pool are dropped, not queued for later.
        for (var i = 0; i < count && _alive < _particles.Length; i++)
            _particles[_alive++] = NewParticle();
    }

    protected internal override void OnCreate()
    {
        _renderer = Entity.Get<MeshRenderer>() ?? Entity.Add(new MeshRenderer());
        _renderer.CastsShadow = false;
        EnsureCapacity();
    }

    protected internal override void OnEnabled()
    {
        if (PlayOnEnable)
            Play();
    }

    protected internal override void OnLateUpdate()
    {
        var dt = Settings.RealTime ? GameTime.UnscaledDelta : GameTime.Delta;
        Simulate(dt);
        // Runs even when the time step is zero, so quads keep turning to the camera while the
        // particles stand still.
        RebuildMesh();
        if (DestroyWhenDone && !IsPlaying)
            World.Destroy(Entity);
    }

    /// <summary>Advances emission and every particle by some seconds.</summary>
    internal void Simulate(float dt)
    {
        if (dt <= 0f)
            return;
        var s = Settings;
        for (var i = 0; i < _alive; )
        {
            ref var p = ref _particles[i];
            p.Age += dt;
            if (p.Age >= p.Life)
            {
                // Fills the gap with the last live particle and leaves i where it is, because the
                // particle moved in has not been advanced in this step yet.
                _particles[i] = _particles[--_alive];
                continue;
            }

            p.Velocity.Y -= s.Gravity * dt;
            // The floor at zero stops a long step from reversing the motion: drag 2.5 over 0.5 s
            // gives a factor of -0.25, which becomes 0.
            if (s.Drag > 0f)
                p.Velocity *= MathF.Max(0f, 1f - s.Drag * dt);
            p.Position += p.Velocity * dt;
            p.Angle += p.Spin * dt;
            i++;
        }

        if (!_emitting)
            return;
        _cycleTime += dt;
        EmitDueBursts();
        _rateCarry += s.Rate * dt;
        // Emits whole particles and keeps the remainder, so low rates work at any frame rate. At
        // 20 per second and steps of 0.016 s the carry grows by 0.32, and the fourth step reaches
        // 1.28, emits one and keeps 0.28.
        var count = (int)_rateCarry;
        _rateCarry -= count;
        Emit(count);
        if (_cycleTime < s.Duration)
            return;
        if (s.Looping)
        {
            // Keeps the overshoot so that loops do not drift: with a duration of 1, a clock at
            // 1.02 restarts at 0.02. Bursts due by then fire in this same step.
            _cycleTime -= s.Duration;
            _nextBurst = 0;
            EmitDueBursts();
        }
        else
        {
            _emitting = false;
        }
    }

    /// <summary>
    /// Bursts must be listed in ascending Time, since the loop stops at the first one not yet due
    /// and so holds back whatever follows it.
    /// </summary>
    private void EmitDueBursts()
    {
        var bursts = Settings.Bursts;
        while (_nextBurst < bursts.Length && bursts[_nextBurst].Time <= _cycleTime)
            Emit(bursts[_nextBurst++].Count);
    }

    private Particle NewParticle()
    {
        var s = Settings;
        var origin = Transform.Position;
        if (s.Radius > 0f)
            origin += RandomInSphere() * s.Radius;
        // A direction of almost no length falls back to up, because normalizing a zero vector
        // gives NaN.
        var axis = Transform.TransformDirection(
            s.Direction.LengthSquared() > 1e-8f ? Vector3.Normalize(s.Direction) : Vector3.UnitY
        );
        var direction = RandomInCone(axis, s.Spread);
        var colors = s.Colors;
        // Age starts at zero by default. Life is kept at 0.01 or more because RebuildMesh divides
        // by it.
        return new Particle
        {
            Position = origin,
            Velocity = direction * GameRandom.Range(s.Speed.Min, s.Speed.Max),
            Life = MathF.Max(0.01f, GameRandom.Range(s.Lifetime.Min, s.Lifetime.Max)),
            Size = GameRandom.Range(s.Size.Min, s.Size.Max),
            Color = colors.Length == 0 ? Rgba.White : colors[GameRandom.Range(0, colors.Length)],
            Spin = GameRandom.Range(s.Spin.Min, s.Spin.Max),
            Angle = GameRandom.Range(0f, 360f),
            SpinAxis =
                RandomInSphere() is var a && a.LengthSquared() > 1e-6f
                    ? Vector3.Normalize(a)
                    : Vector3.UnitY,
        };
    }

    /// <summary>
    /// Draws points in the enclosing cube until one lies inside the unit sphere, which about 52%
    /// do. After eight misses it returns zero, which callers must accept: a birth position then
    /// stays at the centre, and a spin axis falls back to up.
    /// </summary>
    private static Vector3 RandomInSphere()
    {
        for (var tries = 0; tries < 8; tries++)
        {
            var v = new Vector3(
                GameRandom.Range(-1f, 1f),
                GameRandom.Range(-1f, 1f),
                GameRandom.Range(-1f, 1f)
            );
            if (v.LengthSquared() <= 1f)
                return v;
        }

        return Vector3.Zero;
    }

    /// <summary>A unit direction within a cone, uniform over the cap of the sphere it cuts.</summary>
    private static Vector3 RandomInCone(Vector3 axis, float halfAngleDegrees)
    {
        var half = Math.Clamp(halfAngleDegrees, 0f, 180f) * MathF.PI / 180f;
        // Picks the cosine evenly rather than the angle, since equal steps of cosine cut equal
        // areas of a sphere. With a half-angle of 90 and a random value of 0.5 the cosine is 0.5,
        // so the direction lies 60 degrees off the axis.
        var cosTheta = 1f - GameRandom.Value * (1f - MathF.Cos(half));
        var sinTheta = MathF.Sqrt(MathF.Max(0f, 1f - cosTheta * cosTheta));
        var phi = GameRandom.Range(0f, 2f * MathF.PI);
        // Switches helper when the axis is nearly vertical, as the cross product of parallel
        // vectors is zero and could not be normalized.
        var helper = MathF.Abs(axis.Y) < 0.99f ? Vector3.UnitY : Vector3.UnitX;
        var u = Vector3.Normalize(Vector3.Cross(helper, axis));
        var v = Vector3.Cross(axis, u);
        return axis * cosTheta + (u * MathF.Cos(phi) + v * MathF.Sin(phi)) * sinTheta;
    }

    private void EnsureCapacity()
    {
        var capacity = Math.Max(1, Settings.MaxParticles);
        var (perParticle, template) = Template(Settings.Shape);
        // Quads, cubes and balls take 4, 24 and 54 vertices, so a change of shape at the same
        // capacity also shows up as a different vertex count.
        if (_particles.Length == capacity && _mesh?.Positions.Length == capacity * perParticle)
            return;
        var old = _particles;
        _particles = new Particle[capacity];
        // A smaller pool keeps the particles at the front and drops the others.
        _alive = Math.Min(_alive, capacity);
        Array.Copy(old, _particles, Math.Min(old.Length, _alive));
        var vertices = capacity * perParticle;
        // Indices are written once for every slot and stay fixed for the life of the mesh, so a
        // frame rewrites only vertices. Slot 2 of a quad mesh starts at vertex 8.
        var indices = new int[capacity * template.Length];
        for (var i = 0; i < capacity; i++)
        {
            for (var k = 0; k < template.Length; k++)
                indices[i * template.Length + k] = i * perParticle + template[k];
        }

        // The new mesh has not been filled yet, so RebuildMesh must write it even if no particle
        // is alive.
        _meshEmpty = false;
        _mesh = new Mesh(
            $"{Entity.Name} particles",
            new Vector3[vertices],
            new Vector3[vertices],
            new Rgba[vertices],
            indices
        );
        if (_renderer is null)
            return;
        _renderer.Mesh = _mesh;
        _renderer.Unlit = Settings.Unlit;
        _renderer.Transparent = true;
    }

    /// <summary>Vertices per particle and the triangles of one particle over them.</summary>
    private static (int Vertices, int[] Indices) Template(ParticleShape shape) =>
        shape switch
        {
            ParticleShape.Cube => (CubeVertices, s_cubeIndices),
            ParticleShape.Ball => (ParticleBall.Points.Length, ParticleBall.Indices),
            _ => (QuadVertices, s_quadIndices),
        };

    private void RebuildMesh()
    {
        if (_mesh is null)
            return;
        // May replace both the pool and the mesh, so the arrays are fetched only after this call.
        EnsureCapacity();
        // An idle emitter leaves its empty mesh alone, so the renderer has nothing to upload.
        if (_alive == 0 && _meshEmpty && _mesh == _renderer?.Mesh)
            return;
        _meshEmpty = _alive == 0;
        var mesh = _mesh;
        var positions = mesh.Positions;
        var normals = mesh.Normals;
        var colors = mesh.Colors;
        // Particles are kept in world space but the mesh is in the entity's space, so vertices go
        // through the inverse matrix. A matrix with no inverse, such as one with zero scale, falls
        // back to identity.
        var toLocal = Matrix4x4.Invert(Transform.WorldMatrix, out var inverse)
            ? inverse
            : Matrix4x4.Identity;
        var camera = Camera.Main;
        var viewRotation = camera is null ? Quaternion.Identity : camera.Transform.Rotation;
        var shape = Settings.Shape;
        var (perParticle, _) = Template(shape);
        var v = 0;
        for (var i = 0; i < _alive; i++)
        {
            ref var p = ref _particles[i];
            var life = p.Age / p.Life;
            // Half the edge of a quad or cube, and the radius of a ball: size 0.2 with a factor of
            // 1.2 gives 0.12.
            var half = p.Size * Curve(Settings.SizeOverLife, life) * 0.5f;
            var color = p.Color * Gradient(Settings.ColorOverLife, life);
            if (shape == ParticleShape.Ball)
            {
                foreach (var point in ParticleBall.Points)
                {
                    positions[v] = Vector3.Transform(p.Position + point * half, toLocal);
                    normals[v] = SafeNormal(Vector3.TransformNormal(point, toLocal));
                    colors[v] = color;
                    v++;
                }
            }
            else if (shape == ParticleShape.Cube)
            {
                var spin = Quaternion.CreateFromAxisAngle(p.SpinAxis, p.Angle * MathF.PI / 180f);
                foreach (var normal in s_faceNormals)
                {
                    var n = Vector3.Transform(normal, spin);
                    // The up vector must be perpendicular to the face normal, or WriteFace would
                    // get a zero right vector; the top and bottom faces therefore use Z.
                    var up = Vector3.Transform(
                        MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY,
                        spin
                    );
                    WriteFace(
                        p.Position + n * half,
                        n,
                        up,
                        half,
                        color,
                        toLocal,
                        positions,
                        normals,
                        colors,
                        ref v
                    );
                }
            }
            else
            {
                var roll = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, p.Angle * MathF.PI / 180f);
                // Applies the roll first and then the camera's rotation, so the quad turns within
                // the plane of the view. The roll is about Z and leaves the facing direction
                // unchanged.
                var facing = Quaternion.Concatenate(roll, viewRotation);
                var toCamera = Vector3.Transform(-Vector3.UnitZ, viewRotation);
                var up = Vector3.Transform(Vector3.UnitY, facing);
                WriteFace(
                    p.Position,
                    toCamera,
                    up,
                    half,
                    color,
                    toLocal,
                    positions,
                    normals,
                    colors,
                    ref v
                );
            }
        }

        // Unused slots collapse onto the emitter so they draw nothing.
        var rest = _particles.Length * perParticle;
        var centre = Vector3.Zero;
        // Starts just past the last live vertex: with 5 quads alive in a pool of 24, it covers
        // vertices 20 to 95.
        for (; v < rest; v++)
        {
            positions[v] = centre;
            normals[v] = Vector3.UnitY;
            colors[v] = Rgba.Clear;
        }

        mesh.Changed();
    }

    /// <summary>A square facing along its normal; seen from that side its corners run clockwise.</summary>
    private static void WriteFace(
        Vector3 centre,
        Vector3 normal,
        Vector3 up,
        float half,
        Rgba color,
        Matrix4x4 toLocal,
        Vector3[] positions,
        Vector3[] normals,
        Rgba[] colors,
        ref int v
    )
    {
        // For a normal of -Z and up of +Y this gives +X. The corners then run top left, top right,
        // bottom right, bottom left as seen from the side the normal points to.
        var right = Vector3.Cross(up, -normal) * half;
        var u = up * half;
        var localNormal = SafeNormal(Vector3.TransformNormal(normal, toLocal));
        ReadOnlySpan<Vector3> corners = [-right + u, right + u, right - u, -right - u];
        foreach (var corner in corners)
        {
            positions[v] = Vector3.Transform(centre + corner, toLocal);
            normals[v] = localNormal;
            colors[v] = color;
            v++;
        }
    }

    /// <summary>
    /// Restores unit length after the inverse matrix has scaled a normal, and uses up when there is
    /// too little length to divide by.
    /// </summary>
    private static Vector3 SafeNormal(Vector3 n)
    {
        var length = n.Length();
        return length > 1e-8f ? n / length : Vector3.UnitY;
    }

    /// <summary>
    /// Interpolates linearly between evenly spaced keys. Keys 0.6, 1.2, 1.3 at t 0.75 give x 1.5,
    /// so the result is halfway from 1.2 to 1.3, which is 1.25. No keys means a factor of 1.
    /// </summary>
    private static float Curve(float[] keys, float t)
    {
        if (keys.Length == 0)
            return 1f;
        if (keys.Length == 1)
            return keys[0];
        var x = Math.Clamp(t, 0f, 1f) * (keys.Length - 1);
        // Stops at the second-to-last key so that i + 1 stays in range; at t 1 the fraction
        // becomes 1 and yields the last key exactly.
        var i = Math.Min((int)x, keys.Length - 2);
        return keys[i] + (keys[i + 1] - keys[i]) * (x - i);
    }

    /// <summary>
    /// Places its keys as Curve does, blending neighbours with Lerp; an empty array gives white as
    /// the tint.
    /// </summary>
    private static Rgba Gradient(Rgba[] keys, float t)
    {
        if (keys.Length == 0)
            return Rgba.White;
        if (keys.Length == 1)
            return keys[0];
        var x = Math.Clamp(t, 0f, 1f) * (keys.Length - 1);
        var i = Math.Min((int)x, keys.Length - 2);
        return keys[i].Lerp(keys[i + 1], x - i);
    }
}
