using Overvault.Engine.Graphics;

namespace Overvault.Desktop.Rendering;

/// <summary>
/// A volume of the world and the matrix that takes it to OpenGL's clip cube. That cube is left-handed like the world,
/// so nothing is mirrored; only the front of a triangle is its clockwise side.
/// </summary>
internal readonly record struct Viewpoint(Matrix4x4 ToClip)
{
    /// <summary>Takes the world to a depth map's coordinates and depth, each in 0..1.</summary>
    public Matrix4x4 ToMap => ToClip * Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    public static Viewpoint Of(Camera camera)
    {
        var (near, far, extent) = (camera.NearDistance, camera.FarDistance, camera.HalfExtent);
        var projection = new Matrix4x4
        {
            M11 = 1f / extent.X,
            M22 = 1f / extent.Y,
            M33 = (far + near) / (far - near),
            M34 = 1f,
            M43 = -2f * far * near / (far - near),
        };
        return new Viewpoint(camera.Transform.Placement.Inverse().ToMatrix() * projection);
    }

    /// <summary>A parallel view of a box that is given in the frame to which <paramref name="toFrame"/> takes the world.</summary>
    public static Viewpoint OfBox(in Matrix4x4 toFrame, Bounds box) =>
        new(toFrame * Matrix4x4.CreateTranslation(-box.Centre) * Matrix4x4.CreateScale(new Vector3(2f) / box.Size));

    /// <summary>False only if the box lies wholly outside the volume.</summary>
    public bool MaySee(Bounds bounds)
    {
        var columns = Matrix4x4.Transpose(ToClip);
        for (int axis = 0; axis < 3; axis++)
        {
            if (IsBehind(columns.W + columns[axis], bounds) || IsBehind(columns.W - columns[axis], bounds))
                return false;
        }
        return true;
    }

    private static bool IsBehind(Vector4 plane, Bounds bounds) =>
        Vector4.Dot(plane, new Vector4(bounds.Centre, 1f))
        < -Vector3.Dot(Vector3.Abs(plane.AsVector3()), bounds.Size / 2f);
}
