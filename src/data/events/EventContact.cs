namespace Overvault.Data;

/// <summary>A point that an event aims at, with a yaw in degrees: in world space in a request, relative in the database.</summary>
public struct EventContact(Vector3 position, float rotationY)
{
    public Vector3 Position = position;
    public float RotationY = rotationY;
}
