/*
 * Draws a world's meshes on the CPU into a Skia bitmap and reports how much of the picture they
 * cover. Render is the way in: it collects the visible meshes, builds a depth map seen from the
 * sun, draws the camera view into enlarged buffers and averages those down to the requested size.
 * The order matters, because drawing looks up the shadow map and averaging reads the colour and
 * coverage buffers. Both rasterisers use the same signed-area Edge function for their inside tests
 * and interpolation weights. An instance holds the buffers for a single render.
 */
using System.Numerics;
using Corvane.Engine.Graphics;
using Corvane.Engine.Scenes;
using SkiaSharp;

namespace Corvane.Engine.Tests.Graphics.Preview;

/// <summary>
/// A small software rasteriser for judging models without the desktop renderer: vertex colours lit by the world's
/// sun and sky, back faces culled, a sun shadow map, supersampled edges. Test use only.
/// </summary>
internal sealed class SoftwarePreview
{
    private const int ShadowSize = 1024;

    /// <summary>
    /// Size of the enlarged buffers, not of the final image: a 540-pixel side at supersample 2
    /// gives 1080 here.
    /// </summary>
    private readonly int _width;
    private readonly int _height;
    /// <summary>
    /// Nearest view-space depth so far for each sample; smaller is closer.
    /// </summary>
    private readonly float[] _depth;
    private readonly Vector3[] _color;
    /// <summary>
    /// Kept apart from the colour so that a black surface is not mistaken for empty background.
    /// </summary>
    private readonly bool[] _covered;
    /// <summary>
    /// For each texel, the smallest depth along the sun's direction among the casters. ShadowAt
    /// treats anything clearly deeper as shaded.
    /// </summary>
    private float[] _shadow = [];
    private Matrix4x4 _sunView;
    /// <summary>
    /// Together with the scale, maps sun-space x and y to texels. Both stay zero when nothing casts
    /// a shadow, which does no harm because the map then holds only float.MaxValue and all lookups
    /// come out lit.
    /// </summary>
    private Vector2 _shadowMin;
    private float _shadowScale;

    private SoftwarePreview(int width, int height)
    {
        _width = width;
        _height = height;
        _depth = new float[width * height];
        _color = new Vector3[width * height];
        _covered = new bool[width * height];
    }

    /// <summary>Share of the picture covered by geometry, 0..1, from the last render.</summary>
    public float Coverage { get; private set; }

    /// <summary>Renders the world through its main camera into an image of the given size.</summary>
    public static (SKBitmap Image, float Coverage) Render(
        World world,
        int width,
        int height,
        int supersample = 2
    )
    {
        // The main camera wins, then the first one registered in this world; with neither, there
        // is no view to draw and the call fails.
        var camera =
            Camera.Main
            ?? GraphicsRegistry.Of(world).Cameras.FirstOrDefault()
            ?? throw new InvalidOperationException("The world has no camera.");
        var preview = new SoftwarePreview(width * supersample, height * supersample);
        // Renderers without a mesh are dropped here, which is what makes the null-forgiving
        // r.Mesh! below valid.
        var items = GraphicsRegistry
            .Of(world)
            .Renderers.Where(r => r.Mesh is not null && r.Entity.ActiveInHierarchy)
            .Select(r =>
                (
                    Mesh: r.Mesh!,
                    World: r.Entity.Transform.WorldMatrix,
                    r.Tint,
                    r.Unlit,
                    r.CastsShadow
                )
            )
            .ToList();
        var lighting = GraphicsRegistry.Of(world).Lighting;
        // Must run before Draw, which looks up shadows for each lit sample. Objects that cast no
        // shadow are left out of the map but can still receive one.
        preview.BuildShadowMap(
            items.Where(i => i.CastsShadow).Select(i => (i.Mesh, i.World)),
            lighting
        );
        preview.Draw(camera, items, lighting);
        return (preview.Resolve(width, height, supersample, camera.Background), preview.Coverage);
    }

    /// <summary>Saves an image as PNG.</summary>
    public static void Save(SKBitmap image, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path) ?? ".");
        using var data = image.Encode(SKEncodedImageFormat.Png, 100);
        // Replaces a picture of the same name from an earlier run.
        using var file = File.Create(path);
        data.SaveTo(file);
    }

    private void BuildShadowMap(
        IEnumerable<(Mesh Mesh, Matrix4x4 World)> casters,
        Lighting lighting
    )
    {
        // The casters arrive as a lazy query and are walked twice, first for the bounds and then
        // for drawing, so they are listed once.
        var list = casters.ToList();
        var sun = Vector3.Normalize(lighting.SunDirection);
        // LookRotation needs an up vector that is not parallel to the view, so a nearly vertical
        // sun uses Z instead of Y.
        var up = MathF.Abs(sun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var rotation = EulerMath.LookRotation(sun, up);
        // The transpose of a pure rotation is its inverse, so this turns world space into sun
        // space, with z running along the light. It has no translation; ShadowSpace subtracts the
        // minimum instead.
        _sunView = Matrix4x4.Transpose(Matrix4x4.CreateFromQuaternion(rotation));
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        foreach (var (mesh, world) in list)
        {
            foreach (var p in mesh.Positions)
            {
                var s = Vector3.Transform(Vector3.Transform(p, world), _sunView);
                min = Vector2.Min(min, new Vector2(s.X, s.Y));
                max = Vector2.Max(max, new Vector2(s.X, s.Y));
            }
        }

        _shadow = new float[ShadowSize * ShadowSize];
        // Empty texels are infinitely far for practical purposes and never shade anything. This
        // has to happen before the early return, since ShadowAt reads the map even without
        // casters.
        Array.Fill(_shadow, float.MaxValue);
        if (list.Count == 0)
            return;
        _shadowMin = min;
        // One scale for both axes, taken from the longer side, fits all casters into the map
        // without stretching. A 10-unit extent gives 1023 / 10 = 102.3 texels per unit.
        _shadowScale = (ShadowSize - 1) / MathF.Max(max.X - min.X, max.Y - min.Y);
        foreach (var (mesh, world) in list)
        {
            var projected = mesh
                .Positions.Select(p => ShadowSpace(Vector3.Transform(p, world)))
                .ToArray();
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var a = projected[mesh.Indices[t]];
                var b = projected[mesh.Indices[t + 1]];
                var c = projected[mesh.Indices[t + 2]];
                RasterDepth(a, b, c);
            }
        }
    }

    private Vector3 ShadowSpace(Vector3 world)
    {
        var s = Vector3.Transform(world, _sunView);
        return new Vector3(
            (s.X - _shadowMin.X) * _shadowScale,
            (s.Y - _shadowMin.Y) * _shadowScale,
            s.Z
        );
    }

    private void RasterDepth(Vector3 a, Vector3 b, Vector3 c)
    {
        var area = Edge(a, b, c);
        // Triangles seen edge-on cover no texels and would make the divisions below blow up.
        if (MathF.Abs(area) < 1e-9f)
            return;
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(a.X, MathF.Min(b.X, c.X))));
        var maxX = Math.Min(
            ShadowSize - 1,
            (int)MathF.Ceiling(MathF.Max(a.X, MathF.Max(b.X, c.X)))
        );
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(a.Y, MathF.Min(b.Y, c.Y))));
        var maxY = Math.Min(
            ShadowSize - 1,
            (int)MathF.Ceiling(MathF.Max(a.Y, MathF.Max(b.Y, c.Y)))
        );
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                // Dividing by the signed area makes the weights positive inside for either
                // winding, so back faces go into the shadow map too.
                var w0 = Edge(b, c, p) / area;
                var w1 = Edge(c, a, p) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f)
                    continue;
                var z = w0 * a.Z + w1 * b.Z + w2 * c.Z;
                var i = y * ShadowSize + x;
                if (z < _shadow[i])
                    _shadow[i] = z;
            }
        }
    }

    /// <summary>
    /// Returns the lit share of nine lookups spaced 1.5 texels apart, which softens shadow edges.
    /// With three of the nine blocked, the result is 6 / 9, about 0.67.
    /// </summary>
    private float ShadowAt(Vector3 world)
    {
        var s = ShadowSpace(world);
        var lit = 0f;
        var samples = 0;
        for (var dy = -1; dy <= 1; dy++)
        {
            for (var dx = -1; dx <= 1; dx++)
            {
                var x = (int)(s.X + dx * 1.5f);
                var y = (int)(s.Y + dy * 1.5f);
                samples++;
                // Points outside the map count as lit, and those range checks must come before the
                // array access. The 0.03 margin, in world units along the light, stops a surface
                // from shading itself through rounding.
                if (
                    x < 0
                    || y < 0
                    || x >= ShadowSize
                    || y >= ShadowSize
                    || s.Z <= _shadow[y * ShadowSize + x] + 0.03f
                )
                    lit++;
            }
        }

        return lit / samples;
    }

    private void Draw(
        Camera camera,
        List<(Mesh Mesh, Matrix4x4 World, Rgba Tint, bool Unlit, bool CastsShadow)> items,
        Lighting lighting
    )
    {
        Array.Fill(_depth, float.MaxValue);
        var view = camera.ViewMatrix;
        var aspect = (float)_width / _height;
        // SunDirection is the way the light travels, so it is negated to point from a surface to
        // the sun.
        var toSun = -Vector3.Normalize(lighting.SunDirection);
        var sun = lighting.SunColor.ToVector() * lighting.SunIntensity;
        var sky = lighting.SkyColor.ToVector();
        var ground = lighting.GroundColor.ToVector();
        foreach (var (mesh, world, tint, unlit, _) in items)
        {
            // Normals need the inverse transpose to stay perpendicular under uneven scaling. A
            // matrix that cannot be inverted, such as one with a zero scale, falls back to the
            // world matrix.
            var normalMatrix = Matrix4x4.Invert(world, out var inv)
                ? Matrix4x4.Transpose(inv)
                : world;
            var count = mesh.Positions.Length;
            var screen = new Vector3[count];
            var worldPos = new Vector3[count];
            var baseColor = new Vector3[count];
            var lightColor = new Vector3[count];
            var tintV = tint.ToVector();
            for (var i = 0; i < count; i++)
            {
                var w = Vector3.Transform(mesh.Positions[i], world);
                worldPos[i] = w;
                var local = Vector3.Transform(w, view);
                // Half the visible height at this vertex. In perspective it grows with depth: a
                // field of view of 60 degrees at depth 10 gives 10 * tan(30°) = 5.77. The lower
                // limit on depth keeps the divisor above zero.
                float half = camera.Orthographic
                    ? camera.OrthographicSize
                    : MathF.Max(local.Z, 1e-3f) * MathF.Tan(camera.FieldOfView * MathF.PI / 360f);
                var nx = local.X / (half * aspect);
                var ny = local.Y / half;
                // Maps -1..1 to the buffer size and flips y, as image rows run downwards. View
                // depth is kept in z for the depth test.
                screen[i] = new Vector3(
                    (nx * 0.5f + 0.5f) * _width,
                    (0.5f - ny * 0.5f) * _height,
                    local.Z
                );
                var c = mesh.Colors[i].ToVector() * tintV;
                baseColor[i] = new Vector3(c.X, c.Y, c.Z);
                // RasterColor returns to its loop before reading light for unlit meshes, so zero
                // is only a filler.
                if (unlit)
                {
                    lightColor[i] = Vector3.Zero;
                    continue;
                }

                var n = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], normalMatrix));
                // Blends ground and sky by how far the normal points up: n.Y of 1 gives pure sky,
                // 0 an even mix and -1 pure ground.
                var skyMix =
                    Vector4.Lerp(ground, sky, n.Y * 0.5f + 0.5f) * lighting.AmbientIntensity;
                var diffuse = MathF.Max(Vector3.Dot(n, toSun), 0f);
                lightColor[i] =
                    new Vector3(skyMix.X, skyMix.Y, skyMix.Z)
                    + new Vector3(sun.X, sun.Y, sun.Z) * diffuse;
            }

            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var i0 = mesh.Indices[t];
                var i1 = mesh.Indices[t + 1];
                var i2 = mesh.Indices[t + 2];
                // Image y points down, so a front face (clockwise seen from outside) has positive area here.
                if (Edge(screen[i0], screen[i1], screen[i2]) <= 0f)
                    continue;
                RasterColor(
                    [screen[i0], screen[i1], screen[i2]],
                    [worldPos[i0], worldPos[i1], worldPos[i2]],
                    [baseColor[i0], baseColor[i1], baseColor[i2]],
                    [lightColor[i0], lightColor[i1], lightColor[i2]],
                    unlit,
                    lighting
                );
            }
        }

        // Counts samples, not triangles, so overlapping shapes add nothing extra.
        var covered = _covered.Count(c => c);
        Coverage = (float)covered / _covered.Length;
    }

    private void RasterColor(
        Vector3[] s,
        Vector3[] w,
        Vector3[] baseColor,
        Vector3[] light,
        bool unlit,
        Lighting lighting
    )
    {
        // Draw passes on only triangles with positive area, so the divisions below need no zero
        // check.
        var area = Edge(s[0], s[1], s[2]);
        var minX = Math.Max(0, (int)MathF.Floor(MathF.Min(s[0].X, MathF.Min(s[1].X, s[2].X))));
        var maxX = Math.Min(
            _width - 1,
            (int)MathF.Ceiling(MathF.Max(s[0].X, MathF.Max(s[1].X, s[2].X)))
        );
        var minY = Math.Max(0, (int)MathF.Floor(MathF.Min(s[0].Y, MathF.Min(s[1].Y, s[2].Y))));
        var maxY = Math.Min(
            _height - 1,
            (int)MathF.Ceiling(MathF.Max(s[0].Y, MathF.Max(s[1].Y, s[2].Y)))
        );
        var sky = lighting.SkyColor.ToVector();
        var ambientOnly = new Vector3(sky.X, sky.Y, sky.Z) * lighting.AmbientIntensity;
        for (var y = minY; y <= maxY; y++)
        {
            for (var x = minX; x <= maxX; x++)
            {
                var p = new Vector3(x + 0.5f, y + 0.5f, 0f);
                var w0 = Edge(s[1], s[2], p) / area;
                var w1 = Edge(s[2], s[0], p) / area;
                var w2 = 1f - w0 - w1;
                if (w0 < 0f || w1 < 0f || w2 < 0f)
                    continue;
                var z = w0 * s[0].Z + w1 * s[1].Z + w2 * s[2].Z;
                var i = y * _width + x;
                // Hidden samples leave before the costly shadow lookup. At equal depth the surface
                // drawn first stays.
                if (z >= _depth[i])
                    continue;
                _depth[i] = z;
                _covered[i] = true;
                var color = w0 * baseColor[0] + w1 * baseColor[1] + w2 * baseColor[2];
                if (unlit)
                {
                    _color[i] = color;
                    continue;
                }

                var lit = w0 * light[0] + w1 * light[1] + w2 * light[2];
                var world = w0 * w[0] + w1 * w[1] + w2 * w[2];
                // A lookup of 1 keeps the full light. At 0 the light moves towards the sky fill by
                // 1.6 times the shadow strength, so a strength of 0.5 goes 80% of the way; values
                // between blend the two.
                var shadow = ShadowAt(world);
                // In shadow only the sky fill is left, softened by the world's shadow strength.
                var shaded = Vector3.Lerp(
                    Vector3.Lerp(lit, ambientOnly, lighting.ShadowStrength * 1.6f),
                    lit,
                    shadow
                );
                _color[i] = color * shaded;
            }
        }
    }

    private SKBitmap Resolve(int width, int height, int supersample, Rgba background)
    {
        var bitmap = new SKBitmap(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var bg = background.ToVector();
        var bgV = new Vector3(bg.X, bg.Y, bg.Z);
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                // Each empty sample adds the background, so edges blend: with one of four samples
                // covered, the pixel is a quarter model and three quarters background.
                var sum = Vector3.Zero;
                for (var sy = 0; sy < supersample; sy++)
                {
                    for (var sx = 0; sx < supersample; sx++)
                    {
                        // _width is already enlarged, so it is the row stride. At supersample 2,
                        // output pixel (3, 1) reads columns 6 and 7 of rows 2 and 3.
                        var i = (y * supersample + sy) * _width + x * supersample + sx;
                        sum += _covered[i] ? _color[i] : bgV;
                    }
                }

                // Lit colours can exceed 1, and a byte cast would not limit them, so the average
                // is clamped before scaling to 255.
                var c =
                    Vector3.Clamp(sum / (supersample * supersample), Vector3.Zero, Vector3.One)
                    * 255f;
                bitmap.SetPixel(x, y, new SKColor((byte)c.X, (byte)c.Y, (byte)c.Z));
            }
        }

        // The caller owns the bitmap and must dispose it, as PreviewStudio.Shoot does.
        return bitmap;
    }

    /// <summary>
    /// Twice the signed area of a, b, p, ignoring z. For (0,0), (1,0), (0,1) it is 1, which is
    /// clockwise on screen when y points down; swapping two points flips the sign.
    /// </summary>
    private static float Edge(Vector3 a, Vector3 b, Vector3 p) =>
        (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);
}
