using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using RlMesh = Raylib_cs.Mesh;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// The meshes on the graphics card, uploaded once per mesh and version. A mesh that no frame has drawn for a while, or
/// that the game has dropped, is released; drawing it again uploads it again.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    private const int FramesBeforeRelease = 600;

    private readonly Dictionary<int, Entry> _entries = [];
    private long _frame;

    /// <summary>Uploads made since the cache was created, for statistics.</summary>
    public int Uploads { get; private set; }

    /// <summary>Meshes held on the card now.</summary>
    public int Count => _entries.Count;

    /// <summary>The uploaded pieces of a mesh, uploading it first when it is new or changed.</summary>
    public List<RlMesh> Get(Mesh mesh)
    {
        if (_entries.TryGetValue(mesh.Id, out var entry))
        {
            entry.LastUsed = _frame;
            if (entry.Version == mesh.Version)
                return entry.Pieces;
            Release(entry);
            _entries.Remove(mesh.Id);
        }

        entry = new Entry(new WeakReference<Mesh>(mesh), mesh.Version, Upload(mesh))
        {
            LastUsed = _frame,
        };
        _entries[mesh.Id] = entry;
        Uploads++;
        return entry.Pieces;
    }

    /// <summary>Ends a frame: releases meshes unused for a while.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 120 != 0)
            return;
        List<int>? stale = null;
        foreach (var (id, entry) in _entries)
        {
            if (_frame - entry.LastUsed > FramesBeforeRelease || !entry.Source.TryGetTarget(out _))
                (stale ??= []).Add(id);
        }

        if (stale is null)
            return;
        foreach (var id in stale)
        {
            Release(_entries[id]);
            _entries.Remove(id);
        }
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values)
            Release(entry);
        _entries.Clear();
    }

    private static List<RlMesh> Upload(Mesh mesh)
    {
        var chunks = MeshChunks.Of(mesh);
        var dropped = mesh.TriangleCount - chunks.Pieces.Sum(p => p.Indices.Length / 3);
        if (dropped > 0)
            Log.Warning(
                $"Mesh '{mesh.Name}' has {dropped} triangles with indices past its vertices; they are not drawn."
            );
        var pieces = new List<RlMesh>(chunks.Pieces.Count);
        foreach (var (vertices, indices) in chunks.Pieces)
            pieces.Add(UploadPiece(mesh, vertices, indices));
        return pieces;
    }

    private static RlMesh UploadPiece(Mesh mesh, int[] vertices, ushort[] indices)
    {
        var gpu = new RlMesh(vertices.Length, indices.Length / 3);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocColors();
        gpu.AllocTexCoords();
        gpu.AllocIndices();
        var positions = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var colours = gpu.ColorsAs<Rgba>();
        var uvs = gpu.TexCoordsAs<Vector2>();
        for (var i = 0; i < vertices.Length; i++)
        {
            var source = vertices[i];
            positions[i] = mesh.Positions[source];
            normals[i] = mesh.Normals[source];
            colours[i] = mesh.Colors[source];
            // GL keeps an image's top row at t = 0; the engine counts v up from the bottom row.
            var uv = mesh.Uvs[source];
            uvs[i] = new Vector2(uv.X, 1f - uv.Y);
        }

        indices.CopyTo(gpu.IndicesAs<ushort>());
        Raylib_cs.Raylib.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static void Release(Entry entry)
    {
        foreach (var piece in entry.Pieces)
            Raylib_cs.Raylib.UnloadMesh(piece);
    }

    private sealed class Entry(WeakReference<Mesh> source, int version, List<RlMesh> pieces)
    {
        public WeakReference<Mesh> Source { get; } = source;
        public int Version { get; } = version;
        public List<RlMesh> Pieces { get; } = pieces;
        public long LastUsed { get; set; }
    }
}
