using System.Numerics;
using System.Runtime.InteropServices;
using Corvane.Engine.Scenes;

namespace Corvane.Engine.Graphics.Kit;

/// <summary>
/// A growing set of coloured triangles that the shapes write into and the transforms edit in place. Front faces wind
/// clockwise seen from outside, so the cross product of (b - a) and (c - a) points out of the surface.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly List<Rgba> _colors = [];
    private readonly List<Vector2> _uvs = [];
    private readonly List<int> _indices = [];

    public int VertexCount => _positions.Count;
    public int TriangleCount => _indices.Count / 3;

    /// <summary>Bounds of the vertices so far (zero when empty).</summary>
    public Bounds3 Bounds => Bounds3.Of(CollectionsMarshal.AsSpan(_positions));

    /// <summary>Adds a vertex and returns its index.</summary>
    public int Vertex(Vector3 position, Vector3 normal, Rgba color, Vector2 uv = default)
    {
        _positions.Add(position);
        _normals.Add(normal);
        _colors.Add(color);
        _uvs.Add(uv);
        return _positions.Count - 1;
    }

    /// <summary>Adds a triangle exactly as wound.</summary>
    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>
    /// Adds a triangle turned so that its front agrees with its vertex normals; the shapes use it so that no shape has
    /// to reason about winding. Triangles with no area are dropped.
    /// </summary>
    public void OrientedTriangle(int a, int b, int c)
    {
        var pa = _positions[a];
        var face = Vector3.Cross(_positions[b] - pa, _positions[c] - pa);
        if (face.LengthSquared() < MinDoubleArea * MinDoubleArea)
            return;
        var normal = _normals[a] + _normals[b] + _normals[c];
        if (Vector3.Dot(face, normal) < 0f)
            Triangle(a, c, b);
        else
            Triangle(a, b, c);
    }

    /// <summary>Adds the quad a-b-c-d (in order round its edge) as two triangles turned to agree with the normals.</summary>
    public void OrientedQuad(int a, int b, int c, int d)
    {
        OrientedTriangle(a, b, c);
        OrientedTriangle(a, c, d);
    }

    /// <summary>Appends the triangles of another builder.</summary>
    public MeshBuilder Add(MeshBuilder other)
    {
        var offset = _positions.Count;
        _positions.AddRange(other._positions);
        _normals.AddRange(other._normals);
        _colors.AddRange(other._colors);
        _uvs.AddRange(other._uvs);
        foreach (var index in other._indices)
            _indices.Add(index + offset);
        return this;
    }

    /// <summary>Appends the triangles of a finished mesh.</summary>
    public MeshBuilder Add(Mesh mesh)
    {
        var offset = _positions.Count;
        _positions.AddRange(mesh.Positions);
        _normals.AddRange(mesh.Normals);
        _colors.AddRange(mesh.Colors);
        _uvs.AddRange(mesh.Uvs);
        foreach (var index in mesh.Indices)
            _indices.Add(index + offset);
        return this;
    }

    /// <summary>Appends another builder moved by a transform, leaving that builder as it was.</summary>
    public MeshBuilder Add(MeshBuilder other, Matrix4x4 transform) =>
        Add(other.Copy().Transform(transform));

    /// <summary>Appends a finished mesh moved by a transform, as when batching placed pieces into one mesh.</summary>
    public MeshBuilder Add(Mesh mesh, Matrix4x4 transform) =>
        Add(new MeshBuilder().Add(mesh).Transform(transform));

    /// <summary>An independent copy.</summary>
    public MeshBuilder Copy() => new MeshBuilder().Add(this);

    /// <summary>One builder holding all the given ones, for batching what stands still.</summary>
    public static MeshBuilder Merge(IEnumerable<MeshBuilder> parts)
    {
        var merged = new MeshBuilder();
        foreach (var part in parts)
            merged.Add(part);
        return merged;
    }

    /// <summary>Moves every vertex by a matrix (row vectors, as the engine uses); a mirroring matrix keeps fronts out.</summary>
    public MeshBuilder Transform(Matrix4x4 m)
    {
        var normalMatrix = Matrix4x4.Invert(m, out var inverse) ? Matrix4x4.Transpose(inverse) : m;
        for (var i = 0; i < _positions.Count; i++)
        {
            _positions[i] = Vector3.Transform(_positions[i], m);
            var n = Vector3.TransformNormal(_normals[i], normalMatrix);
            var length = n.Length();
            _normals[i] = length > 1e-12f ? n / length : _normals[i];
        }

        if (m.GetDeterminant() < 0f)
            FlipWinding();
        return this;
    }

    public MeshBuilder Translate(Vector3 offset) => Transform(Matrix4x4.CreateTranslation(offset));

    public MeshBuilder Translate(float x, float y, float z) => Translate(new Vector3(x, y, z));

    /// <summary>Rotates about the origin by Euler degrees, in the engine's z, x, y order.</summary>
    public MeshBuilder Rotate(Vector3 eulerDegrees) =>
        Transform(Matrix4x4.CreateFromQuaternion(EulerMath.FromEuler(eulerDegrees)));

    public MeshBuilder Rotate(float x, float y, float z) => Rotate(new Vector3(x, y, z));

    /// <summary>Turns about the y axis by degrees (90 takes +z to +x).</summary>
    public MeshBuilder RotateY(float degrees) => Rotate(new Vector3(0f, degrees, 0f));

    public MeshBuilder Scale(Vector3 factors) => Transform(Matrix4x4.CreateScale(factors));

    public MeshBuilder Scale(float factor) => Scale(new Vector3(factor));

    /// <summary>Reflects in the plane through the origin across an axis, keeping fronts outward.</summary>
    public MeshBuilder Mirror(Axis axis) => Scale(AxisVector(axis, -1f, 1f));

    /// <summary>Adds a reflected copy of everything, for symmetric parts built on one side.</summary>
    public MeshBuilder Symmetric(Axis axis) => Add(Copy().Mirror(axis));

    /// <summary>Makes <paramref name="count"/> copies in all (this one included), each one step further.</summary>
    public MeshBuilder Repeat(int count, Vector3 step)
    {
        var original = Copy();
        for (var i = 1; i < count; i++)
            Add(original.Copy().Translate(step * i));
        return this;
    }

    /// <summary>Makes <paramref name="count"/> copies in all, evenly turned about the y axis through a centre.</summary>
    public MeshBuilder RepeatAround(int count, Vector3 center = default)
    {
        var original = Copy();
        for (var i = 1; i < count; i++)
        {
            var turn =
                Matrix4x4.CreateTranslation(-center)
                * Matrix4x4.CreateRotationY(MathF.Tau * i / count)
                * Matrix4x4.CreateTranslation(center);
            Add(original.Copy().Transform(turn));
        }

        return this;
    }

    /// <summary>Multiplies every vertex colour.</summary>
    public MeshBuilder Tint(Rgba tint)
    {
        for (var i = 0; i < _colors.Count; i++)
            _colors[i] *= tint;
        return this;
    }

    /// <summary>Paints every vertex one colour.</summary>
    public MeshBuilder Paint(Rgba color)
    {
        for (var i = 0; i < _colors.Count; i++)
            _colors[i] = color;
        return this;
    }

    /// <summary>
    /// Bakes the toy look: colours fade darker towards the bottom of the part (by <paramref name="bottom"/> at its
    /// lowest point) and up-facing vertices gain a little light, so tops read lighter than sides before any lamp.
    /// </summary>
    public MeshBuilder ShadeByHeight(float bottom = 0.82f, float topLift = 0.08f)
    {
        if (_positions.Count == 0)
            return this;
        var bounds = Bounds;
        var height = MathF.Max(bounds.Size.Y, 1e-5f);
        for (var i = 0; i < _colors.Count; i++)
        {
            var t = (_positions[i].Y - bounds.Min.Y) / height;
            var factor = bottom + (1f - bottom) * t;
            var lift = MathF.Max(_normals[i].Y, 0f) * topLift;
            _colors[i] = _colors[i]
                .Shade(factor)
                .Lerp(Rgba.White.WithAlpha(_colors[i].A / 255f), lift);
        }

        return this;
    }

    /// <summary>Turns every triangle inside out.</summary>
    public MeshBuilder FlipWinding()
    {
        for (var i = 0; i < _indices.Count; i += 3)
            (_indices[i + 1], _indices[i + 2]) = (_indices[i + 2], _indices[i + 1]);
        return this;
    }

    /// <summary>The finished mesh; the builder can go on growing afterwards without changing it.</summary>
    public Mesh ToMesh(string name) =>
        new(name, [.. _positions], [.. _normals], [.. _colors], [.. _indices], [.. _uvs]);

    internal static Vector3 AxisVector(Axis axis, float on, float off) =>
        axis switch
        {
            Axis.X => new Vector3(on, off, off),
            Axis.Y => new Vector3(off, on, off),
            _ => new Vector3(off, off, on),
        };

    /// <summary>Twice the smallest triangle area kept (a square millimetre at world scale); smaller ones are slivers.</summary>
    public const float MinDoubleArea = 2e-6f;
}
