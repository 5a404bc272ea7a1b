using System.Collections;
using Corvane.Engine.Graphics;
using Corvane.Engine.Routines;
using Corvane.Engine.Scenes;

namespace Corvane;

/// <summary>
/// Makes item icons: shows each child model alone, takes a picture of the frame, makes its background transparent,
/// draws an outline round what is left and saves it as "child name.png" in the data folder's icon folder.
/// </summary>
public sealed class CaptureItemPreview : Component
{
    /// <summary>The folder under the data folder where icon folders go.</summary>
    public const string IconRoot = "00Corvane/Sprite";

    public string _folder = "UpgradeIcon_Map";
    public int _outlineWidth = 3;
    public Rgba _outlineColor = Rgba.White;

    /// <summary>The camera's background, which the icons leave transparent.</summary>
    public Rgba _background = Rgba.Hex("#FF00FF");

    /// <summary>Files written so far.</summary>
    public List<string> Written { get; } = [];

    /// <summary>True once every child has been captured.</summary>
    public bool Done { get; private set; }

    /// <summary>Captures every child in turn.</summary>
    public void Work() => StartRoutine(Capture());

    private IEnumerator Capture()
    {
        Done = false;
        var children = Transform.Children.Select(c => c.Entity).ToList();
        foreach (var child in children)
            child.SetActive(false);
        var folder = Path.Combine(LocalFile.DataFolder ?? Path.GetTempPath(), IconRoot, _folder);
        Directory.CreateDirectory(folder);
        foreach (var child in children)
        {
            child.SetActive(true);
            Texture? picture = null;
            GraphicsRegistry.Of(World).RequestCapture(frame => picture = frame);
            yield return Wait.Until(() => picture is not null);
            if (picture is not null)
            {
                var pixels = (byte[])picture.Pixels.Clone();
                ClearBackground(pixels, _background);
                AddSmoothOutline(
                    pixels,
                    picture.Width,
                    picture.Height,
                    _outlineColor,
                    _outlineWidth
                );
                var path = Path.Combine(folder, child.Name + ".png");
                File.WriteAllBytes(path, PngFile.Encode(picture.Width, picture.Height, pixels));
                Written.Add(path);
            }

            yield return null;
            child.SetActive(false);
        }

        Done = true;
    }

    /// <summary>Makes every pixel of the background colour transparent.</summary>
    public static void ClearBackground(byte[] rgba, Rgba background)
    {
        for (var i = 0; i < rgba.Length; i += 4)
        {
            if (
                rgba[i] == background.R
                && rgba[i + 1] == background.G
                && rgba[i + 2] == background.B
            )
                rgba[i + 3] = 0;
        }
    }

    /// <summary>
    /// Colours every transparent pixel that has a visible pixel within the thickness (by straight-line distance), as
    /// the picture was before any was coloured.
    /// </summary>
    public static void AddSmoothOutline(
        byte[] rgba,
        int width,
        int height,
        Rgba color,
        int thickness
    )
    {
        var marked = new List<int>();
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                if (rgba[(y * width + x) * 4 + 3] != 0)
                    continue;
                if (NearVisible(rgba, width, height, x, y, thickness))
                    marked.Add(y * width + x);
            }
        }

        foreach (var pixel in marked)
        {
            rgba[pixel * 4] = color.R;
            rgba[pixel * 4 + 1] = color.G;
            rgba[pixel * 4 + 2] = color.B;
            rgba[pixel * 4 + 3] = color.A;
        }
    }

    private static bool NearVisible(byte[] rgba, int width, int height, int x, int y, int thickness)
    {
        for (var dy = -thickness; dy <= thickness; dy++)
        {
            for (var dx = -thickness; dx <= thickness; dx++)
            {
                var nx = x + dx;
                var ny = y + dy;
                if (nx < 0 || ny < 0 || nx >= width || ny >= height)
                    continue;
                if (
                    rgba[(ny * width + nx) * 4 + 3] > 0
                    && dx * dx + dy * dy <= thickness * thickness
                )
                    return true;
            }
        }

        return false;
    }
}
