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

    /// <summary>Clears the depth of the bound framebuffer and leaves its colour.</summary>
    public static void ClearDepth() => glClear(DepthBufferBit);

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
    private static partial void glBindTexture(int target, uint texture);

    [LibraryImport(Library)]
    private static partial void glTexParameteri(int target, int name, int value);
}
