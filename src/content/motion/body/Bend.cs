namespace Overvault.Content.Motion;

/// <summary>How a part of the trunk is turned, in degrees.</summary>
/// <param name="Pitch">Forward and down. Between two keys the pelvis goes the short way round.</param>
/// <param name="Yaw">To the right.</param>
/// <param name="Tilt">The top goes to the right.</param>
public record struct Bend(float Pitch = 0f, float Yaw = 0f, float Tilt = 0f)
{
    public static Bend operator +(Bend a, Bend b) => new(a.Pitch + b.Pitch, a.Yaw + b.Yaw, a.Tilt + b.Tilt);

    public static Bend operator *(Bend bend, float share) =>
        new(bend.Pitch * share, bend.Yaw * share, bend.Tilt * share);

    public readonly Bend Mirrored() => new(Pitch, -Yaw, -Tilt);

    public readonly Quaternion ToRotation() => Rotation.Euler(Pitch, Yaw, -Tilt);
}
