using Corvane.Engine.Graphics;

namespace Corvane;

/// <summary>The meshes of one building level, one per model option.</summary>
public sealed class MeshArray
{
    public Mesh[] meshes { get; init; } = [];
}
