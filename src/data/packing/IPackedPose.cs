namespace Overvault.Data;

/// <summary>
/// The matched joints and the body velocity of one pose, in blocks. Candidates and the pose that they are compared
/// with are packed alike. There is one form for each number of joints.
/// </summary>
public interface IPackedPose<TSelf>
    where TSelf : unmanaged, IPackedPose<TSelf>
{
    static abstract TSelf Pack(PoseRows pose);
}

/// <summary>The vectors of a pose that go into lanes: each joint's position and velocity, and the body's velocity.</summary>
public readonly struct PoseRows(in PoseData pose)
{
    private readonly JointData[] _joints = pose.JointsData;

    public Vector3 Body { get; } = pose.LocalVelocity;

    public Vector3 P(int joint) => _joints[joint].Position;

    public Vector3 V(int joint) => _joints[joint].Velocity;
}
