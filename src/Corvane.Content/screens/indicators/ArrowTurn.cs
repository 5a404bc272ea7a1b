using System.Globalization;
using System.Text;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Content.Screens.Indicators;

/// <summary>
/// Shows an arrow's pointer turned as its pivot is: the 2D layer draws no rotated pictures, so the pointer is drawn
/// once for each of <see cref="Steps"/> headings and the nearest one is shown.
/// </summary>
public sealed class ArrowTurn : Component
{
    /// <summary>Headings drawn, evenly around the circle.</summary>
    public const int Steps = 32;

    private const string Document = "pointer";

    private static readonly Dictionary<(int Step, int Pixels), Sprite> s_sprites = [];
    private static readonly object s_lock = new();

    private int _shown = -1;

    /// <summary>The pivot whose z angle the pointer follows.</summary>
    public required Transform Pivot { get; init; }

    /// <summary>The image that shows the pointer.</summary>
    public required Image Image { get; init; }

    /// <summary>Size of the pointer in canvas units.</summary>
    public float Units { get; init; } = 150f;

    /// <summary>The heading step nearest to a z angle in degrees.</summary>
    public static int StepOf(float degrees)
    {
        var step = (int)MathF.Round(degrees / (360f / Steps));
        return ((step % Steps) + Steps) % Steps;
    }

    protected override void OnLateUpdate()
    {
        var step = StepOf(Pivot.LocalEulerAngles.Z);
        if (step == _shown)
            return;
        _shown = step;
        Image.Sprite = SpriteOf(step, Units);
    }

    private static Sprite? SpriteOf(int step, float units)
    {
        var pixels = Math.Clamp((int)MathF.Ceiling(units * Kit.KitShapes.Density), 8, 512);
        lock (s_lock)
        {
            if (s_sprites.TryGetValue((step, pixels), out var cached))
                return cached with { PixelsPerUnit = pixels / units };
            using var source = typeof(ArrowTurn).Assembly.GetManifestResourceStream(
                $"{Document}.svg"
            );
            if (source is null)
                return null;
            using var reader = new StreamReader(source);
            var svg = reader.ReadToEnd();
            // Turned clockwise on screen, as the pivot's z angle is read.
            var angle = (step * 360f / Steps).ToString("0.###", CultureInfo.InvariantCulture);
            var open = svg.IndexOf('>', svg.IndexOf("<svg", StringComparison.Ordinal)) + 1;
            var close = svg.LastIndexOf("</svg>", StringComparison.Ordinal);
            var turned =
                svg[..open]
                + $"<g transform=\"rotate({angle} 64 64)\">"
                + svg[open..close]
                + "</g>"
                + svg[close..];
            using var stream = new MemoryStream(Encoding.UTF8.GetBytes(turned));
            var sprite = Sprite.Of(
                SvgRasterizer.Rasterize(stream, pixels, pixels, $"pointer {step}")
            );
            s_sprites[(step, pixels)] = sprite;
            return sprite with { PixelsPerUnit = pixels / units };
        }
    }
}
