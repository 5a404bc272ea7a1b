using System.Numerics;
using Corvane.Engine.Graphics;

namespace Corvane.Desktop.Rendering;

/// <summary>
/// The one place where the engine's space meets OpenGL's. The engine is left-handed (x right, y up, z forward, a
/// camera looking along +z) and builds row-vector matrices; raylib is right-handed and takes column-vector matrices.
/// The projections here map the engine's camera space straight onto GL clip space, whose depth also grows away from the
/// viewer, so nothing is mirrored: the z flip that a right-handed view would need is folded into them. What remains is
/// the matrix layout (a transpose) and the winding: engine front faces wind clockwise on screen, so the renderer culls
/// the counter-clockwise ones.
/// </summary>
internal static class GlSpace
{
    /// <summary>rlgl's value for culling GL front (counter-clockwise) faces: engine back faces.</summary>
    public const int CullEngineBackFaces = 0;

    /// <summary>rlgl's value for culling GL back (clockwise) faces: what raylib's own 2D drawing expects.</summary>
    public const int CullRaylibBackFaces = 1;

    /// <summary>An engine (row-vector) matrix as raylib wants it.</summary>
    public static Matrix4x4 ToRaylib(Matrix4x4 engine) => Matrix4x4.Transpose(engine);

    /// <summary>Camera space to clip space for a camera drawn into a picture of the given aspect (width over height).</summary>
    public static Matrix4x4 Projection(Camera camera, float aspect)
    {
        var near = camera.Near;
        var far = MathF.Max(camera.Far, near + 1e-3f);
        if (camera.Orthographic)
        {
            var halfHeight = MathF.Max(camera.OrthographicSize, 1e-4f);
            return Orthographic(
                -halfHeight * aspect,
                halfHeight * aspect,
                -halfHeight,
                halfHeight,
                near,
                far
            );
        }

        var tan = MathF.Tan(Math.Clamp(camera.FieldOfView, 1f, 179f) * MathF.PI / 360f);
        var depth = far - near;
        return new Matrix4x4(
            1f / (tan * aspect),
            0,
            0,
            0,
            0,
            1f / tan,
            0,
            0,
            0,
            0,
            (far + near) / depth,
            1f,
            0,
            0,
            -2f * far * near / depth,
            0
        );
    }

    /// <summary>An off-centre box of camera space onto the clip cube, depth -1 at near and +1 at far.</summary>
    public static Matrix4x4 Orthographic(
        float left,
        float right,
        float bottom,
        float top,
        float near,
        float far
    )
    {
        var w = right - left;
        var h = top - bottom;
        var d = far - near;
        return new Matrix4x4(
            2f / w,
            0,
            0,
            0,
            0,
            2f / h,
            0,
            0,
            0,
            0,
            2f / d,
            0,
            -(right + left) / w,
            -(top + bottom) / h,
            -(far + near) / d,
            1f
        );
    }

    /// <summary>A view looking along a direction (for the sun's shadow map), with an up hint.</summary>
    public static Matrix4x4 LookAlong(Vector3 eye, Vector3 direction)
    {
        var z = Vector3.Normalize(direction);
        var hint = MathF.Abs(z.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY;
        var x = Vector3.Normalize(Vector3.Cross(hint, z));
        var y = Vector3.Cross(z, x);
        return new Matrix4x4(
            x.X,
            y.X,
            z.X,
            0,
            x.Y,
            y.Y,
            z.Y,
            0,
            x.Z,
            y.Z,
            z.Z,
            0,
            -Vector3.Dot(x, eye),
            -Vector3.Dot(y, eye),
            -Vector3.Dot(z, eye),
            1f
        );
    }

    /// <summary>Clip space of a world point, as the shaders compute it.</summary>
    public static Vector4 ToClip(Vector3 world, Matrix4x4 viewProjection) =>
        Vector4.Transform(new Vector4(world, 1f), viewProjection);
}
