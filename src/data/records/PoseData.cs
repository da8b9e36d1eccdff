namespace Overvault.Data;

/// <summary>One sampled pose. A plain copy shares its two arrays; the copy constructor duplicates them.</summary>
public struct PoseData
{
    public int PoseId;

    /// <summary>Index among the database's records of this pose's kind; for an idle pose, the index of its clip.</summary>
    public int AnimId;

    /// <summary>Index of the animation's footstep tracks.</summary>
    public int TracksId;
    public int PrimaryClipId;

    /// <summary>Clip time in seconds; in a composite, from the start of its first clip.</summary>
    public float Time;

    /// <summary>The following pose of the same animation; -1 until the poses are linked.</summary>
    public int NextPoseId;

    /// <summary>The preceding pose of the same animation; -1 until the poses are linked.</summary>
    public int LastPoseId;

    /// <summary>Multiplies the pose's cost: 1 is neutral and less is cheaper.</summary>
    public float Favour;

    /// <summary>The body's velocity in character space.</summary>
    public Vector3 LocalVelocity;

    /// <summary>In the order of the database's matched joints.</summary>
    public JointData[] JointsData;

    /// <summary>In the order of the database's prediction times.</summary>
    public TrajectoryPoint[] Trajectory;

    /// <summary>The required tags under which the pose is searched.</summary>
    public ETags Tags;
    public ETags FavourTags;
    public EGenericTags GenericTags;
    public EUserTags UserTags;
    public EKeshAnimtype AnimType;

    public PoseData(
        int poseId,
        int clipId,
        int tracksId,
        float time,
        Vector3 localVelocity,
        int jointCount,
        int trajectoryCount,
        float favour,
        ETags tags,
        ETags favourTags,
        EGenericTags genericTags,
        EUserTags userTags,
        EKeshAnimtype animType
    )
    {
        PoseId = poseId;
        AnimId = clipId;
        TracksId = tracksId;
        PrimaryClipId = clipId;
        Time = time;
        NextPoseId = -1;
        LastPoseId = -1;
        Favour = favour;
        LocalVelocity = localVelocity;
        JointsData = new JointData[jointCount];
        Trajectory = new TrajectoryPoint[trajectoryCount];
        Tags = tags;
        FavourTags = favourTags;
        GenericTags = genericTags;
        UserTags = userTags;
        AnimType = animType;
    }

    public PoseData(in PoseData source)
    {
        this = source;
        JointsData = [.. source.JointsData];
        Trajectory = [.. source.Trajectory];
    }
}
