using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Desktop.Rendering;

/// <summary>Tells whether a world box can show in a view, by its corners in clip space.</summary>
internal static class FrustumTest
{
    /// <summary>False only when all eight corners lie beyond one side of the view.</summary>
    public static bool MayBeVisible(Bounds3 box, Matrix4x4 viewProjection)
    {
        var outside = 0b11_1111;
        for (var i = 0; i < 8; i++)
        {
            var corner = new Vector3(
                (i & 1) == 0 ? box.Min.X : box.Max.X,
                (i & 2) == 0 ? box.Min.Y : box.Max.Y,
                (i & 4) == 0 ? box.Min.Z : box.Max.Z
            );
            var c = GlSpace.ToClip(corner, viewProjection);
            var flags = 0;
            if (c.X < -c.W)
                flags |= 1;
            if (c.X > c.W)
                flags |= 2;
            if (c.Y < -c.W)
                flags |= 4;
            if (c.Y > c.W)
                flags |= 8;
            if (c.Z < -c.W)
                flags |= 16;
            if (c.Z > c.W)
                flags |= 32;
            outside &= flags;
            if (outside == 0)
                return true;
        }

        return false;
    }
}
