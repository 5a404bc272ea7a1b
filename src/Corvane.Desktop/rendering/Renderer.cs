/*
 * Turns a world's graphics registry into one finished picture per call to Draw. Draw orders the
 * live cameras, renders the sun's shadow map for the main camera, draws the cameras' views into
 * _worldTarget, copies that through the edge shader into _frameTarget and paints the overlay on
 * top. World boxes come from TryBounds, which remembers them between calls so that shadow fitting,
 * culling and the test for still casters share one answer. The two lists of items and the world
 * material are working state that DrawCamera and DrawItem refill, so drawing is strictly one
 * camera at a time. SavePng and ReadPixels read _frameTarget, so they need a Draw before them.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using Raylib_cs;
using EngineCamera = Corvane.Engine.Graphics.Camera;
using EngineMesh = Corvane.Engine.Graphics.Mesh;
using Material = Raylib_cs.Material;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// Draws a world as the player sees it into a picture of the play area's size: every camera's view in depth order
/// (lit by the sun and the sky, with the sun's soft shadow), edge smoothing, then the 2D layer. The window shows the
/// picture; the developer commands save it.
/// </summary>
public sealed unsafe class Renderer : IDisposable
{
    /// <summary>Frames a caster must stand still before its shadow is kept in the still map.</summary>
    private const int FramesToStandStill = 30;

    private static readonly Rgba s_noCamera = Rgba.Hex("#2B2433");

    private readonly MeshCache _meshes = new();
    private readonly TextureCache _textures = new();
    /// <summary>
    /// Keyed by the renderer itself, so an entry keeps its renderer reachable until PruneBounds
    /// drops it.
    /// </summary>
    private readonly Dictionary<MeshRenderer, PlacedBounds> _bounds = [];
    /// <summary>
    /// This list and _transparent are refilled by DrawCamera for the camera in hand; they are
    /// fields so that their storage is reused.
    /// </summary>
    private readonly List<Item> _opaque = [];
    private readonly List<Item> _transparent = [];
    private readonly List<EngineCamera> _cameras = [];
    private readonly Shader _worldShader;
    private readonly Shader _shadowShader;
    private readonly Shader _edgeShader;
    private readonly int _lightMatrixLoc;
    private readonly int _normalOffsetLoc;
    private readonly int _sunTowardsLoc;
    private readonly int _sunColorLoc;
    private readonly int _skyLoc;
    private readonly int _groundLoc;
    private readonly int _shadowStrengthLoc;
    private readonly int _shadowTexelLoc;
    private readonly int _depthBiasLoc;
    private readonly int _unlitLoc;
    private readonly int _texelSizeLoc;
    private readonly ShadowMap _shadowMap = new();
    private readonly List<(MeshRenderer, bool)> _casters = [];
    private readonly Texture2D _white;
    private Material _material;
    private Material _shadowMaterial;
    /// <summary>
    /// Both targets have Id 0 until the first Draw; EnsureTargets makes and replaces them as a
    /// pair.
    /// </summary>
    private RenderTexture2D _worldTarget;
    private RenderTexture2D _frameTarget;
    private long _frame;
    /// <summary>
    /// The value last sent to the "unlit" uniform. It starts at -1, which is neither 0 nor 1, so
    /// the first item drawn must send its own.
    /// </summary>
    private float _unlitSet = -1f;

    /// <summary>Compiles the shaders and makes the shadow map; needs an open window.</summary>
    public Renderer()
    {
        _worldShader = Load(ShaderSources.WorldVertex, ShaderSources.WorldFragment, "world");
        _shadowShader = Load(ShaderSources.ShadowVertex, ShaderSources.ShadowFragment, "shadow");
        _edgeShader = Load(null, ShaderSources.EdgeSmoothFragment, "edge smoothing");
        // Locations are looked up once here, by names that must match the shader sources. raylib
        // gives -1 for a name it can't find, and OpenGL silently ignores a value sent there, so a
        // misspelt name raises no error.
        _lightMatrixLoc = Raylib.GetShaderLocation(_worldShader, "lightMatrix");
        _normalOffsetLoc = Raylib.GetShaderLocation(_worldShader, "normalOffset");
        _sunTowardsLoc = Raylib.GetShaderLocation(_worldShader, "sunTowards");
        _sunColorLoc = Raylib.GetShaderLocation(_worldShader, "sunColor");
        _skyLoc = Raylib.GetShaderLocation(_worldShader, "skyColor");
        _groundLoc = Raylib.GetShaderLocation(_worldShader, "groundColor");
        _shadowStrengthLoc = Raylib.GetShaderLocation(_worldShader, "shadowStrength");
        _shadowTexelLoc = Raylib.GetShaderLocation(_worldShader, "shadowTexel");
        _unlitLoc = Raylib.GetShaderLocation(_worldShader, "unlit");
        _depthBiasLoc = Raylib.GetShaderLocation(_worldShader, "depthBias");
        _texelSizeLoc = Raylib.GetShaderLocation(_edgeShader, "texelSize");

        // Wraps rlgl's built-in white pixel, so untextured meshes and quads take the same path as
        // textured ones and show their plain tint. The texture belongs to rlgl, which is why
        // Dispose leaves it alone.
        _white = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };

        _material = Raylib.LoadMaterialDefault();
        _material.Shader = _worldShader;
        _shadowMaterial = Raylib.LoadMaterialDefault();
        _shadowMaterial.Shader = _shadowShader;
    }

    /// <summary>Smooths the world's edges after drawing it (on by default; the bench weighs its cost).</summary>
    public bool EdgeSmoothing { get; set; } = true;

    /// <summary>The last drawn picture (rows from the bottom, as GL keeps them).</summary>
    public Texture2D Picture => _frameTarget.Texture;

    /// <summary>Width of the picture in pixels.</summary>
    public int Width => _frameTarget.Texture.Width;

    /// <summary>Height of the picture in pixels.</summary>
    public int Height => _frameTarget.Texture.Height;

    /// <summary>Draws a world into a picture of the given size.</summary>
    public RenderStats Draw(World world, int width, int height)
    {
        // A size of zero, as from a collapsed window, becomes 1, so the aspect and the texel size
        // below never divide by zero.
        width = Math.Max(width, 1);
        height = Math.Max(height, 1);
        EnsureTargets(width, height);
        var registry = GraphicsRegistry.Of(world);
        var aspect = (float)width / height;
        // Counted before any bounds are asked for, since TryBounds stamps its entries with this
        // number.
        _frame++;

        // Ascending depth; cameras of equal depth keep the order in which they became live. Sorted in place, by
        // insertion, so that a frame allocates nothing.
        _cameras.Clear();
        foreach (var camera in registry.Cameras)
        {
            if (!camera.IsAlive())
                continue;
            var at = _cameras.Count;
            // Steps back only past strictly greater depths, so an equal one stays ahead. With
            // depths 0 and 1 in the list, a new camera of depth 0 starts at 2, passes the 1, stops
            // at the equal 0 and goes in at 1.
            while (at > 0 && _cameras[at - 1].Depth > camera.Depth)
                at--;
            _cameras.Insert(at, camera);
        }

        var ordered = _cameras;
        var stats = new RenderStats();

        // Camera.Main counts only when it belongs to the world being drawn; otherwise the camera
        // of lowest depth stands for it, or null when there is none.
        var main =
            EngineCamera.Main is { } tagged && tagged.World == world
                ? tagged
                : ordered.FirstOrDefault();
        // Must come before _worldTarget is bound, as the shadow pass draws into a map of its own.
        // The one matrix it returns lights the views of all cameras below.
        var shadow = main is null ? null : DrawShadowMap(registry, main, aspect, ref stats);

        Raylib.BeginTextureMode(_worldTarget);
        if (ordered.Count == 0)
            Raylib.ClearBackground(ToColor(s_noCamera));
        // Later cameras draw over earlier ones in the same target, which is what makes the depth
        // order matter.
        foreach (var camera in ordered)
            DrawCamera(registry, camera, aspect, shadow, ref stats);
        Raylib.EndTextureMode();

        Raylib.BeginTextureMode(_frameTarget);
        Raylib.ClearBackground(Color.Black);
        var texel = new Vector2(1f / width, 1f / height);
        Raylib.SetShaderValue(_edgeShader, _texelSizeLoc, texel, ShaderUniformDataType.Vec2);
        if (EdgeSmoothing)
            Raylib.BeginShaderMode(_edgeShader);
        // A render texture keeps its bottom row first while raylib's 2D drawing counts from the
        // top, so the negative height turns the source over and keeps the picture upright.
        Raylib.DrawTextureRec(
            _worldTarget.Texture,
            new Rectangle(0, 0, width, -height),
            Vector2.Zero,
            Color.White
        );
        if (EdgeSmoothing)
            Raylib.EndShaderMode();
        // Painted after the edge shader has ended, so text and icons are not smoothed along with
        // the world.
        var quads = OverlayPainter.Paint(registry.Overlay, height, _textures, _white);
        Raylib.EndTextureMode();

        // The caches may release what has gone unused, so this waits until the frame's last draw.
        _meshes.EndFrame();
        _textures.EndFrame();
        PruneBounds();
        // Read back only after EndTextureMode, which flushes raylib's batched quads into the
        // target; earlier, the overlay could be missing from the capture.
        if (registry.CaptureRequested)
            registry.DeliverCapture(new Texture("capture", width, height, ReadPixels()));
        return stats with { OverlayQuads = quads };
    }

    /// <summary>Waits for the graphics driver to finish the frame, so that its time can be measured.</summary>
    public static void Finish() => GlNative.Finish();

    /// <summary>Saves the last drawn picture as a PNG file.</summary>
    public bool SavePng(string path)
    {
        var image = Raylib.LoadImageFromTexture(_frameTarget.Texture);
        Raylib.ImageFlipVertical(ref image);
        var saved = Raylib.ExportImage(image, path);
        Raylib.UnloadImage(image);
        return saved;
    }

    /// <summary>The last drawn picture as RGBA bytes, rows from the top.</summary>
    public byte[] ReadPixels()
    {
        var image = Raylib.LoadImageFromTexture(_frameTarget.Texture);
        Raylib.ImageFlipVertical(ref image);
        var bytes = new byte[image.Width * image.Height * 4];
        // The pixels lie in raylib's unmanaged memory, so they are copied into the managed array
        // before UnloadImage frees them.
        new ReadOnlySpan<byte>(image.Data, bytes.Length).CopyTo(bytes);
        Raylib.UnloadImage(image);
        return bytes;
    }

    /// <summary>
    /// Needs the graphics context still open, since nearly everything here is released through it.
    /// A target with Id 0 was never made, as when no frame was drawn, and is passed over.
    /// </summary>
    public void Dispose()
    {
        _meshes.Dispose();
        _textures.Dispose();
        if (_worldTarget.Id != 0)
            Raylib.UnloadRenderTexture(_worldTarget);
        if (_frameTarget.Id != 0)
            Raylib.UnloadRenderTexture(_frameTarget);
        _shadowMap.Dispose();
        Raylib.UnloadShader(_worldShader);
        Raylib.UnloadShader(_shadowShader);
        Raylib.UnloadShader(_edgeShader);
        // Frees only the map arrays. raylib's UnloadMaterial would also unload the shader and the
        // map textures, which are released above by their own owners.
        Raylib.MemFree(_material.Maps);
        Raylib.MemFree(_shadowMaterial.Maps);
    }

    /// <summary>
    /// Goes through the renderers twice: the first pass gathers the boxes from which ShadowFit
    /// makes the light's matrix, the second uses that matrix to pick the casters to draw. Returns
    /// the light's view-projection, or null when the frame has no shadow.
    /// </summary>
    private Matrix4x4? DrawShadowMap(
        GraphicsRegistry registry,
        EngineCamera main,
        float aspect,
        ref RenderStats stats
    )
    {
        var viewProjection = main.ViewMatrix * GlSpace.Projection(main, aspect);
        Bounds3? inView = null;
        Bounds3? casters = null;
        foreach (var renderer in registry.Renderers)
        {
            if (!TryBounds(renderer, out var box) || !InMask(main, renderer))
                continue;
            // Taken before the visibility test, because a caster outside the view can still throw
            // its shadow into it. The first box starts the union, and later ones widen it.
            if (Casts(renderer))
                casters = casters?.Encapsulate(box) ?? box;
            if (FrustumTest.MayBeVisible(box, viewProjection))
                inView = inView?.Encapsulate(box) ?? box;
        }

        // With nothing to receive a shadow or nothing to cast one, the pass is skipped; the null
        // makes SetLighting send a strength of 0.
        if (inView is null || casters is null)
        {
            _shadowMap.Invalidate();
            return null;
        }
        var sun = registry.Lighting.SunDirection;
        var fitted = ShadowFit.Fit(main, aspect, sun, inView.Value, casters.Value, ShadowMap.Size);
        if (fitted is not { } lightViewProjection)
            return null;

        _casters.Clear();
        foreach (var renderer in registry.Renderers)
        {
            if (!Casts(renderer) || !InMask(main, renderer) || !TryBounds(renderer, out var box))
                continue;
            // The lookup in _bounds can't miss, because TryBounds has just returned true for this
            // renderer and so left an entry.
            if (FrustumTest.MayBeVisible(box, lightViewProjection))
                _casters.Add((renderer, _bounds[renderer].StillFor(_frame) >= FramesToStandStill));
        }

        _shadowMap.Render(_casters, lightViewProjection, _meshes, _shadowMaterial);
        stats = stats with
        {
            ShadowDrawCalls = _shadowMap.LastPass.DrawCalls,
            ShadowTriangles = _shadowMap.LastPass.Triangles,
        };
        return lightViewProjection;
    }

    private void DrawCamera(
        GraphicsRegistry registry,
        EngineCamera camera,
        float aspect,
        Matrix4x4? shadow,
        ref RenderStats stats
    )
    {
        // Both branches clear the depth, so a later camera's things are never hidden by an earlier
        // camera's. Without ClearsBackground the colour stays, and this view lies over the last
        // one.
        if (camera.ClearsBackground)
            Raylib.ClearBackground(ToColor(camera.Background));
        else
            GlNative.ClearDepth();

        var view = camera.ViewMatrix;
        var viewProjection = view * GlSpace.Projection(camera, aspect);
        _opaque.Clear();
        _transparent.Clear();
        foreach (var renderer in registry.Renderers)
        {
            if (!InMask(camera, renderer) || !TryBounds(renderer, out var box))
                continue;
            if (!FrustumTest.MayBeVisible(box, viewProjection))
            {
                // Counted per camera: a renderer outside the views of two cameras adds 2.
                stats = stats with { Culled = stats.Culled + 1 };
                continue;
            }

            // Camera space looks along +z, so a larger value is farther away. The box's centre
            // stands for the whole object, so large overlapping transparent things are ordered
            // only roughly.
            var depth = Vector3.Transform(box.Center, view).Z;
            // A tint with alpha below 255 moves even an otherwise opaque renderer to the blended
            // list.
            var transparent = renderer.Transparent || renderer.Tint.A < 255;
            (transparent ? _transparent : _opaque).Add(new Item(renderer, depth));
        }

        // Near things first, so that software rasterisers skip shading what they hide.
        _opaque.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        // Lower SortOrder draws first whatever its distance; within one order the farthest draws
        // first, so that nearer things blend over it.
        _transparent.Sort(
            static (a, b) =>
                a.Renderer.SortOrder != b.Renderer.SortOrder
                    ? a.Renderer.SortOrder.CompareTo(b.Renderer.SortOrder)
                    : b.Depth.CompareTo(a.Depth)
        );

        SetLighting(registry.Lighting, shadow);
        _material.Maps[1].Texture = _shadowMap.Texture;
        // Sends off quads still waiting in raylib's batch, which would otherwise be drawn with the
        // matrices and state set below.
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetMatrixProjection(GlSpace.ToRaylib(GlSpace.Projection(camera, aspect)));
        Rlgl.SetMatrixModelView(GlSpace.ToRaylib(view));
        Rlgl.EnableDepthTest();
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(GlSpace.CullEngineBackFaces);
        Raylib.BeginBlendMode(BlendMode.AlphaPremultiply);
        foreach (var item in _opaque)
            DrawItem(item.Renderer, ref stats);
        // Transparent things are still hidden by opaque ones in front, but no longer write depth,
        // so they don't cut holes in each other.
        Rlgl.DisableDepthMask();
        foreach (var item in _transparent)
            DrawItem(item.Renderer, ref stats);
        Raylib.EndBlendMode();
        // From here the state goes back to what raylib's 2D drawing expects. The depth mask
        // matters to the next camera too: OpenGL does not clear depth while writing it is off.
        Rlgl.EnableDepthMask();
        Rlgl.SetCullFace(GlSpace.CullRaylibBackFaces);
        Rlgl.DisableDepthTest();
    }

    private void DrawItem(MeshRenderer renderer, ref RenderStats stats)
    {
        var unlit = renderer.Unlit ? 1f : 0f;
        // Sent only on a change, to spare a uniform call per item. This holds as long as nothing
        // else writes the uniform.
        if (unlit != _unlitSet)
        {
            Raylib.SetShaderValue(_worldShader, _unlitLoc, unlit, ShaderUniformDataType.Float);
            _unlitSet = unlit;
        }

        _material.Maps[0].Texture = renderer.Texture is { } texture
            ? _textures.Get(texture)
            : _white;
        _material.Maps[0].Color = ToColor(renderer.Tint);
        var model = GlSpace.ToRaylib(renderer.Transform.WorldMatrix);
        // Mesh can't be null here, since TryBounds turned away renderers without one. A mesh too
        // large for 16-bit indices comes in several pieces, and each counts as a draw call.
        foreach (var piece in _meshes.Get(renderer.Mesh!))
        {
            Raylib.DrawMesh(piece, _material, model);
            stats = stats with
            {
                DrawCalls = stats.DrawCalls + 1,
                Triangles = stats.Triangles + piece.TriangleCount,
            };
        }
    }

    private void SetLighting(Lighting lighting, Matrix4x4? shadow)
    {
        // A direction of almost no length can't be normalised, so the sun then shines straight
        // down.
        var sun =
            lighting.SunDirection.LengthSquared() > 1e-8f
                ? Vector3.Normalize(lighting.SunDirection)
                : -Vector3.UnitY;
        var towards = -sun;
        Raylib.SetShaderValue(_worldShader, _sunTowardsLoc, towards, ShaderUniformDataType.Vec3);
        Raylib.SetShaderValue(
            _worldShader,
            _sunColorLoc,
            Rgb(lighting.SunColor) * lighting.SunIntensity,
            ShaderUniformDataType.Vec3
        );
        Raylib.SetShaderValue(
            _worldShader,
            _skyLoc,
            Rgb(lighting.SkyColor) * lighting.AmbientIntensity,
            ShaderUniformDataType.Vec3
        );
        Raylib.SetShaderValue(
            _worldShader,
            _groundLoc,
            Rgb(lighting.GroundColor) * lighting.AmbientIntensity,
            ShaderUniformDataType.Vec3
        );
        // A strength of 0 stands for no shadow, and the identity matrix below then only fills its
        // uniform.
        var strength = shadow is null ? 0f : Math.Clamp(lighting.ShadowStrength, 0f, 1f);
        Raylib.SetShaderValue(
            _worldShader,
            _shadowStrengthLoc,
            strength,
            ShaderUniformDataType.Float
        );
        Raylib.SetShaderValue(
            _worldShader,
            _shadowTexelLoc,
            1f / ShadowMap.Size,
            ShaderUniformDataType.Float
        );
        var lightMatrix = shadow ?? Matrix4x4.Identity;
        // From clip space to the map's 0..1 texture and depth range.
        var toTexture = Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(0.5f, 0.5f, 0.5f);
        // Row vectors multiply from the left, so the light's matrix comes first and the move to
        // texture range second; the transpose for raylib is taken of the finished product.
        Raylib.SetShaderValueMatrix(
            _worldShader,
            _lightMatrixLoc,
            GlSpace.ToRaylib(lightMatrix * toTexture)
        );
        // The first column turns world distance into clip x, and clip space is 2 wide, so 2 over
        // its length is the width the map covers. A length of 0.05 gives 40 world units, and
        // dividing by the map's size gives one texel's width.
        var texelWorld = shadow is { } s
            ? 2f / new Vector3(s.M11, s.M21, s.M31).Length() / ShadowMap.Size
            : 0f;
        Raylib.SetShaderValue(
            _worldShader,
            _normalOffsetLoc,
            texelWorld * 1.5f,
            ShaderUniformDataType.Float
        );
    }

    /// <summary>
    /// Gives the renderer's world box, or false when it has no mesh, no triangles or is no longer
    /// alive. The box is recomputed only when the mesh, its version or the transform's version
    /// differs from the entry's, so repeated calls in a frame are cheap.
    /// </summary>
    private bool TryBounds(MeshRenderer renderer, out Bounds3 box)
    {
        box = default;
        var mesh = renderer.Mesh;
        if (mesh is null || mesh.TriangleCount == 0 || !renderer.IsAlive())
            return false;
        var version = renderer.Transform.Version;
        if (
            _bounds.TryGetValue(renderer, out var placed)
            && placed.Mesh == mesh
            && placed.MeshVersion == mesh.Version
            && placed.TransformVersion == version
        )
        {
            placed.LastUsed = _frame;
            box = placed.Box;
            return true;
        }

        box = mesh.Bounds.Transformed(renderer.Transform.WorldMatrix);
        if (placed is null)
        {
            // Made once per renderer and overwritten afterwards, so a thing that moves in every
            // frame allocates nothing more.
            placed = new PlacedBounds();
            _bounds[renderer] = placed;
        }

        placed.Mesh = mesh;
        placed.MeshVersion = mesh.Version;
        placed.TransformVersion = version;
        placed.Box = box;
        placed.LastUsed = _frame;
        // Set only when the box is recomputed, never on the early return above, so it marks the
        // last change and starts the wait for the still map again.
        placed.Since = _frame;
        return true;
    }

    private void PruneBounds()
    {
        // Sweeps on every 300th frame. An entry last used at frame 299 goes at 600, being 301
        // frames old; one last used at 300 is exactly 300 old then and stays until 900.
        if (_frame % 300 != 0)
            return;
        foreach (
            var stale in _bounds
                .Where(b => _frame - b.Value.LastUsed > 300)
                .Select(b => b.Key)
                .ToList()
        )
            _bounds.Remove(stale);
    }

    /// <summary>
    /// Unlit and see-through renderers throw no shadow, even with CastsShadow set. The tint must be
    /// fully opaque: an alpha of 254 is enough to lose the shadow.
    /// </summary>
    private static bool Casts(MeshRenderer renderer) =>
        renderer.CastsShadow && !renderer.Unlit && !renderer.Transparent && renderer.Tint.A == 255;

    private static bool InMask(EngineCamera camera, MeshRenderer renderer)
    {
        var layer = renderer.Entity.Layer;
        // Layer 3 tests the mask's bit of value 8. Layers outside 0 to 31 have no bit and show to
        // every camera; the range test must come first, because C# wraps the shift count and layer
        // 32 would test bit 0.
        return layer is < 0 or > 31 || (camera.CullingMask & (1u << layer)) != 0;
    }

    private void EnsureTargets(int width, int height)
    {
        // Checking one target is enough, as the two are always made together at the same size.
        if (
            _frameTarget.Id != 0
            && _frameTarget.Texture.Width == width
            && _frameTarget.Texture.Height == height
        )
            return;
        if (_worldTarget.Id != 0)
            Raylib.UnloadRenderTexture(_worldTarget);
        if (_frameTarget.Id != 0)
            Raylib.UnloadRenderTexture(_frameTarget);
        _worldTarget = Raylib.LoadRenderTexture(width, height);
        Raylib.SetTextureFilter(_worldTarget.Texture, TextureFilter.Bilinear);
        _frameTarget = Raylib.LoadRenderTexture(width, height);
    }

    private static Shader Load(string? vertex, string fragment, string name)
    {
        var shader = Raylib.LoadShaderFromMemory(vertex, fragment);
        // raylib hands back its default shader when compiling fails, so a valid shader alone
        // proves nothing; the id has to differ from the default's too. A null vertex source means
        // raylib's own vertex shader.
        if (!Raylib.IsShaderValid(shader) || shader.Id == Rlgl.GetShaderIdDefault())
            throw new InvalidOperationException(
                $"The {name} shader did not compile on this graphics driver."
            );
        return shader;
    }

    private static Vector3 Rgb(Rgba colour) =>
        new(colour.R / 255f, colour.G / 255f, colour.B / 255f);

    private static Color ToColor(Rgba colour) => new(colour.R, colour.G, colour.B, colour.A);

    private readonly record struct Item(MeshRenderer Renderer, float Depth);

    /// <summary>A renderer's world box, kept until its mesh or place changes; updated in place as things move.</summary>
    private sealed class PlacedBounds
    {
        public EngineMesh? Mesh { get; set; }
        public int MeshVersion { get; set; }
        public int TransformVersion { get; set; }
        public Bounds3 Box { get; set; }
        public long LastUsed { get; set; }

        /// <summary>The frame since which the mesh and its place have not changed.</summary>
        public long Since { get; set; }

        /// <summary>
        /// A box recomputed at frame 100 gives 29 at frame 129 and 30 at frame 130, when the caster
        /// first counts as still.
        /// </summary>
        public long StillFor(long frame) => frame - Since;
    }
}
