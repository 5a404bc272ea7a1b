using System.Runtime.InteropServices;

namespace Corvane.Desktop.Rendering;

/// <summary>The few OpenGL calls that rlgl does not offer: depth-only clears and comparison sampling for shadows.</summary>
internal static partial class GlNative
{
    private const string Library = "libGL.so.1";
    private const int Texture2D = 0x0DE1;
    private const int DepthBufferBit = 0x0100;
    private const int TextureMagFilter = 0x2800;
    private const int TextureMinFilter = 0x2801;
    private const int Linear = 0x2601;
    private const int TextureWrapS = 0x2802;
    private const int TextureWrapT = 0x2803;
    private const int ClampToEdge = 0x812F;
    private const int TextureCompareMode = 0x884C;
    private const int TextureCompareFunc = 0x884D;
    private const int CompareRefToTexture = 0x884E;
    private const int LessOrEqual = 0x0203;
    private const int ReadFramebuffer = 0x8CA8;
    private const int DrawFramebuffer = 0x8CA9;
    private const int Nearest = 0x2600;

    /// <summary>Clears the depth of the bound framebuffer and leaves its colour.</summary>
    public static void ClearDepth() => glClear(DepthBufferBit);

    /// <summary>Copies the whole depth of one framebuffer into another of the same size.</summary>
    public static void CopyDepth(uint from, uint to, int size)
    {
        glBindFramebuffer(ReadFramebuffer, from);
        glBindFramebuffer(DrawFramebuffer, to);
        glBlitFramebuffer(0, 0, size, size, 0, 0, size, size, DepthBufferBit, Nearest);
        glBindFramebuffer(ReadFramebuffer, 0);
        glBindFramebuffer(DrawFramebuffer, 0);
    }

    /// <summary>Waits until the graphics driver has finished all drawing asked of it, for timing frames.</summary>
    public static void Finish() => glFinish();

    /// <summary>Makes a depth texture answer comparisons, filtered, as a shadow sampler wants.</summary>
    public static void MakeShadowSampler(uint texture)
    {
        glBindTexture(Texture2D, texture);
        glTexParameteri(Texture2D, TextureMinFilter, Linear);
        glTexParameteri(Texture2D, TextureMagFilter, Linear);
        glTexParameteri(Texture2D, TextureWrapS, ClampToEdge);
        glTexParameteri(Texture2D, TextureWrapT, ClampToEdge);
        glTexParameteri(Texture2D, TextureCompareMode, CompareRefToTexture);
        glTexParameteri(Texture2D, TextureCompareFunc, LessOrEqual);
        glBindTexture(Texture2D, 0);
    }

    [LibraryImport(Library)]
    private static partial void glClear(int mask);

    [LibraryImport(Library)]
    private static partial void glFinish();

    [LibraryImport(Library)]
    private static partial void glBindFramebuffer(int target, uint framebuffer);

    [LibraryImport(Library)]
    private static partial void glBlitFramebuffer(
        int srcX0,
        int srcY0,
        int srcX1,
        int srcY1,
        int dstX0,
        int dstY0,
        int dstX1,
        int dstY1,
        int mask,
        int filter
    );

    [LibraryImport(Library)]
    private static partial void glBindTexture(int target, uint texture);

    [LibraryImport(Library)]
    private static partial void glTexParameteri(int target, int name, int value);
}
