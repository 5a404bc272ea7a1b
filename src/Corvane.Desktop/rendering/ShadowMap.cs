using System.Numerics;
using System.Runtime.CompilerServices;
using Corvane.Engine.Graphics;
using Raylib_cs;
using Material = Raylib_cs.Material;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// The sun's depth map. Most of a restaurant stands still, so casters that have not moved for a while are drawn once
/// into a map of their own, which is copied each frame before the moving ones are drawn over it. Under a software
/// rasteriser that spares most of the shadow pass.
/// </summary>
internal sealed class ShadowMap : IDisposable
{
    /// <summary>Side of the map in texels.</summary>
    public const int Size = 1024;

    private readonly DepthTarget _still = new();
    private readonly DepthTarget _final = new();
    private readonly List<MeshRenderer> _moving = [];
    private readonly List<MeshRenderer> _standing = [];
    private int _stillSignature;
    private bool _stillValid;

    /// <summary>The map to sample this frame.</summary>
    public Texture2D Texture { get; private set; }

    /// <summary>Draw calls and triangles of the last frame's shadow pass (copies of still casters not counted).</summary>
    public (int DrawCalls, int Triangles) LastPass { get; private set; }

    /// <summary>Still casters drawn again since the map was made, for statistics.</summary>
    public int StillRedraws { get; private set; }

    /// <summary>Draws the casters seen from the sun; still ones only when they or the sun's view changed.</summary>
    public void Render(
        List<(MeshRenderer Renderer, bool Still)> casters,
        Matrix4x4 lightViewProjection,
        MeshCache meshes,
        Material material
    )
    {
        _moving.Clear();
        _standing.Clear();
        var signature = new HashCode();
        signature.Add(lightViewProjection);
        foreach (var (renderer, still) in casters)
        {
            if (!still)
            {
                _moving.Add(renderer);
                continue;
            }

            _standing.Add(renderer);
            signature.Add(RuntimeHelpers.GetHashCode(renderer));
            signature.Add(renderer.Transform.Version);
            signature.Add(renderer.Mesh!.Id);
            signature.Add(renderer.Mesh.Version);
        }

        var calls = 0;
        var triangles = 0;
        var stillSignature = signature.ToHashCode();
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(lightViewProjection));
        Rlgl.SetMatrixModelView(Matrix4x4.Identity);
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        // Both faces write depth: floors and thin panels are often single-sided.
        Rlgl.DisableBackfaceCulling();
        if (!_stillValid || stillSignature != _stillSignature)
        {
            Begin(_still);
            Draw(_standing, meshes, material, ref calls, ref triangles);
            _stillSignature = stillSignature;
            _stillValid = true;
            StillRedraws++;
        }

        if (_moving.Count == 0)
        {
            Texture = _still.Texture;
        }
        else
        {
            GlNative.CopyDepth(_still.Framebuffer, _final.Framebuffer, Size);
            Rlgl.EnableFramebuffer(_final.Framebuffer);
            Rlgl.Viewport(0, 0, Size, Size);
            Draw(_moving, meshes, material, ref calls, ref triangles);
            Texture = _final.Texture;
        }

        Rlgl.EnableBackfaceCulling();
        Rlgl.DisableFramebuffer();
        LastPass = (calls, triangles);
    }

    /// <summary>Forgets the still map, for a frame with no shadow.</summary>
    public void Invalidate() => _stillValid = false;

    public void Dispose()
    {
        _still.Dispose();
        _final.Dispose();
    }

    private static void Begin(DepthTarget target)
    {
        Rlgl.EnableFramebuffer(target.Framebuffer);
        Rlgl.Viewport(0, 0, Size, Size);
        GlNative.ClearDepth();
    }

    private static void Draw(
        List<MeshRenderer> renderers,
        MeshCache meshes,
        Material material,
        ref int calls,
        ref int triangles
    )
    {
        foreach (var renderer in renderers)
        {
            var model = GlSpace.ToRaylib(renderer.Transform.WorldMatrix);
            foreach (var piece in meshes.Get(renderer.Mesh!))
            {
                Raylib.DrawMesh(piece, material, model);
                calls++;
                triangles += piece.TriangleCount;
            }
        }
    }

    /// <summary>A framebuffer with only a depth texture, sampled with comparisons.</summary>
    private sealed class DepthTarget : IDisposable
    {
        public DepthTarget()
        {
            Framebuffer = Rlgl.LoadFramebuffer();
            var depth = Rlgl.LoadTextureDepth(Size, Size, false);
            Rlgl.FramebufferAttach(
                Framebuffer,
                depth,
                FramebufferAttachType.Depth,
                FramebufferAttachTextureType.Texture2D,
                0
            );
            if (!Rlgl.FramebufferComplete(Framebuffer))
                throw new InvalidOperationException("The graphics driver refused the shadow map.");
            GlNative.MakeShadowSampler(depth);
            Texture = new Texture2D
            {
                Id = depth,
                Width = Size,
                Height = Size,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedGrayscale,
            };
        }

        public uint Framebuffer { get; }
        public Texture2D Texture { get; }

        // rlgl deletes the attached depth texture with the framebuffer.
        public void Dispose() => Rlgl.UnloadFramebuffer(Framebuffer);
    }
}
