/*
 * Checks that an icon library hands out sprites before rasterising their SVG text, and that faulty
 * or absent documents raise errors instead of exceptions. An opener delegate serves the documents
 * from an in-memory dictionary. The tests create a world first and read the library's errors back
 * from that world's count.
 */
using System.Text;
using Corvane.Engine.Scenes;
using Corvane.Engine.Ui;

namespace Corvane.Engine.Tests.Ui;

public sealed class IconLibraryTests
{
    private const string Dot =
        "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 4 4'><circle cx='2' cy='2' r='2' fill='#fff'/></svg>";

    /// <summary>
    /// The opener notes a requested name before looking it up, and returns null for an unknown one,
    /// which makes the library treat the icon as missing.
    /// </summary>
    private static IconLibrary Library(Dictionary<string, string> documents, List<string> opened) =>
        new(name =>
        {
            opened.Add(name);
            return documents.TryGetValue(name, out var text)
                ? new MemoryStream(Encoding.UTF8.GetBytes(text))
                : null;
        });

    [Fact]
    public void IconsAreDrawnWhenFirstShownOrWhenPendingOnesAreDrawn()
    {
        using var world = new World(new WorldOptions());
        var opened = new List<string>();
        var library = Library(
            new()
            {
                ["a"] = Dot,
                ["b"] = Dot,
                ["c"] = Dot,
            },
            opened
        );

        var a = library.Get("a", 16, 16f);
        var b = library.Get("b", 16, 16f);
        var c = library.Get("c", 16, 16f);
        Assert.NotNull(a);
        Assert.NotNull(b);
        Assert.NotNull(c);
        Assert.False(a.Texture.IsDrawn);
        Assert.Equal(3, library.PendingCount);

        // Reading the pixels (the renderer uploading it) draws it: the dot's centre is opaque white.
        var centre = (8 * 16 + 8) * 4;
        Assert.Equal(255, a.Texture.Pixels[centre + 3]);
        Assert.True(a.Texture.IsDrawn);
        Assert.Equal(2, library.PendingCount);

        // The argument is a ceiling and the result is the number really drawn: with two pending, 1
        // draws one, then 5 draws the single one left.
        Assert.Equal(1, library.DrawPending(1));
        Assert.Equal(1, library.PendingCount);
        Assert.Equal(1, library.DrawPending(5));
        Assert.True(b.Texture.IsDrawn && c.Texture.IsDrawn);
        Assert.Equal(0, library.DrawPending(5));
        // A different third argument still yields the texture already drawn for this name and
        // size.
        Assert.Same(a.Texture, library.Get("a", 16, 32f)?.Texture);
        Assert.Equal(0, world.ErrorCount);
    }

    [Fact]
    public void ABrokenIconIsReportedAndShowsEmptyInsteadOfFailingTheFrame()
    {
        using var world = new World(new WorldOptions());
        var library = Library(new() { ["broken"] = "<svg><circle" }, []);

        var sprite = library.Get("broken", 8, 8f);
        Assert.NotNull(sprite);
        Assert.All(sprite.Texture.Pixels, b => Assert.Equal(0, b));
        Assert.Equal(8 * 8 * 4, sprite.Texture.Pixels.Length);
        Assert.Equal(1, world.ErrorCount);

        Assert.Null(library.Get("missing", 8, 8f));
        Assert.Null(library.Get("missing", 8, 8f));
        // The repeated request adds no error: one comes from the broken icon, one from the missing
        // name.
        Assert.Equal(2, world.ErrorCount);
    }
}
