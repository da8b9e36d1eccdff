namespace Overvault.Data;

/// <summary>A matched joint in character space, in metres and metres per second.</summary>
public struct JointData(Vector3 position, Vector3 velocity)
{
    public Vector3 Position = position;
    public Vector3 Velocity = velocity;
}
