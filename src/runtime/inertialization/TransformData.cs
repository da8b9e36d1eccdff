namespace Overvault.Runtime;

/// <summary>A transform's place within its parent, as remembered from an earlier frame.</summary>
public struct TransformData(Vector3 position, Quaternion rotation)
{
    public Vector3 Position = position;
    public Quaternion Rotation = rotation;

    public void SetPositionAndRotation(Vector3 position, Quaternion rotation) =>
        (Position, Rotation) = (position, rotation);
}
