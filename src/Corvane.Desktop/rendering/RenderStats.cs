namespace Corvane.Desktop.Rendering;

/// <summary>What one drawn frame cost: draw calls and triangles of every pass, and what the culling spared.</summary>
public readonly record struct RenderStats(
    int DrawCalls,
    int Triangles,
    int ShadowDrawCalls,
    int ShadowTriangles,
    int Culled,
    int OverlayQuads
);
