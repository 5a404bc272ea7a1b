using System.Collections.Concurrent;
using Corvane.Engine.Graphics;
using Corvane.Engine.Graphics.Kit;

namespace Corvane.Content.Models;

/// <summary>Builds each model once per key; models never change after building, so all users may share them.</summary>
public static class ModelCache
{
    private static readonly ConcurrentDictionary<string, Mesh> s_meshes = new();

    /// <summary>The mesh of a key, built (and lightly shaded top to bottom) on first use.</summary>
    public static Mesh Get(string key, Func<MeshBuilder> build, bool shade = true) =>
        s_meshes.GetOrAdd(
            key,
            k =>
            {
                var builder = build();
                if (shade)
                    builder.ShadeByHeight();
                return builder.ToMesh(k);
            }
        );
}
