namespace Overvault.Engine.Maths;

/// <summary>
/// Makes and reads unit quaternions in degrees. <c>a * b</c> applies <c>b</c> first, and <c>rotation * vector</c> turns
/// a vector. A zero direction or axis gives the identity.
/// </summary>
public static class Rotation
{
    extension(Quaternion)
    {
        public static Vector3 operator *(Quaternion rotation, Vector3 vector)
        {
            var axis = new Vector3(rotation.X, rotation.Y, rotation.Z);
            var twice = 2f * Vector3.Cross(axis, vector);
            return vector + rotation.W * twice + Vector3.Cross(axis, twice);
        }
    }

    /// <summary>Applies roll about Z, then pitch about X (positive looks down), then yaw about Y.</summary>
    public static Quaternion Euler(float pitch, float yaw, float roll) =>
        Quaternion.CreateFromYawPitchRoll(yaw * Angle.ToRadians, pitch * Angle.ToRadians, roll * Angle.ToRadians);

    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion FromYaw(float yaw) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, yaw * Angle.ToRadians);

    public static Quaternion About(Vector3 axis, float degrees)
    {
        axis = axis.Normalized();
        return axis == Vector3.Zero
            ? Quaternion.Identity
            : Quaternion.CreateFromAxisAngle(axis, degrees * Angle.ToRadians);
    }

    /// <summary>The upright rotation that takes +Z to <paramref name="forward"/>.</summary>
    public static Quaternion Look(Vector3 forward) => Look(forward, Vector3.UnitY);

    /// <summary>Takes +Z to <paramref name="forward"/>, and +Y as near to <paramref name="up"/> as that allows.</summary>
    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        var z = forward.Normalized();
        var x = Vector3.Cross(up, z).Normalized();
        if (x == Vector3.Zero)
            return Between(Vector3.UnitZ, z);

        var y = Vector3.Cross(z, x);
        var basis = Matrix4x4.Create(new Vector4(x, 0f), new Vector4(y, 0f), new Vector4(z, 0f), Vector4.UnitW);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(basis));
    }

    /// <summary>The shortest turn from one direction to another. Opposite level directions turn about +Y.</summary>
    public static Quaternion Between(Vector3 from, Vector3 to)
    {
        from = from.Normalized();
        to = to.Normalized();
        if (from == Vector3.Zero || to == Vector3.Zero)
            return Quaternion.Identity;

        // Going through the bisector keeps its precision where the directions are nearly opposite.
        var bisector = from + to;
        if (bisector.LengthSquared() > 1e-7f)
        {
            bisector = Vector3.Normalize(bisector);
            return Quaternion.Normalize(new Quaternion(Vector3.Cross(from, bisector), Vector3.Dot(from, bisector)));
        }

        var axis = Vector3.UnitY.ProjectOnPlane(from).Normalized();
        return new Quaternion(axis == Vector3.Zero ? Vector3.UnitX : axis, 0f);
    }

    /// <summary>Interpolates along the shortest arc, with <paramref name="t"/> clamped to 0..1.</summary>
    public static Quaternion Slerp(Quaternion from, Quaternion to, float t) =>
        Quaternion.Normalize(Quaternion.Slerp(from, to, Scalar.Clamp01(t)));

    public static Quaternion MoveTowards(Quaternion current, Quaternion target, float maxDegrees)
    {
        float angle = AngleBetween(current, target);
        return angle <= maxDegrees ? target : Slerp(current, target, maxDegrees / angle);
    }

    /// <summary>The size of the turn from one rotation to another, in 0..180.</summary>
    public static float AngleBetween(Quaternion from, Quaternion to) => (to * from.Inverse()).ToAxisAngle().Degrees;

    public static Quaternion Inverse(this Quaternion rotation) => Quaternion.Conjugate(rotation);

    /// <summary>The shortest turn that gives this rotation; the axis is +Y when there is no turn.</summary>
    public static (Vector3 Axis, float Degrees) ToAxisAngle(this Quaternion rotation)
    {
        var axis = new Vector3(rotation.X, rotation.Y, rotation.Z) * MathF.CopySign(1f, rotation.W);
        float sine = axis.Length();
        return sine < 1e-9f
            ? (Vector3.UnitY, 0f)
            : (axis / sine, 2f * MathF.Atan2(sine, MathF.Abs(rotation.W)) * Angle.ToDegrees);
    }

    /// <summary>Pitch, yaw and roll as X, Y and Z, each in [0, 360). Looking straight up or down, roll is 0.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var right = rotation * Vector3.UnitX;
        var forward = rotation * Vector3.UnitZ;
        float level = forward.Flat().Length();
        float pitch = MathF.Atan2(-forward.Y, level) * Angle.ToDegrees;
        float roll = IsVertical(forward) ? 0f : MathF.Atan2(right.Y, (rotation * Vector3.UnitY).Y) * Angle.ToDegrees;
        return new Vector3(Angle.Positive(pitch), rotation.Yaw(), Angle.Positive(roll));
    }

    /// <summary>The Euler yaw in [0, 360).</summary>
    public static float Yaw(this Quaternion rotation)
    {
        var forward = rotation * Vector3.UnitZ;
        return Angle.Positive(IsVertical(forward) ? (rotation * Vector3.UnitX).Yaw() - 90f : forward.Yaw());
    }

    private static bool IsVertical(Vector3 unit) => unit.Flat().LengthSquared() < 1e-7f;
}
