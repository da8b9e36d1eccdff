namespace Overvault.Runtime;

public enum EPoseMatchMethod
{
    Basic,

    /// <summary>Also compares the velocity that each joint would need to reach the candidate.</summary>
    VelocityCosting,
}

/// <summary>How a chosen pose is brought in.</summary>
public enum ETransitionMethod
{
    /// <summary>A cut, in the first blend slot.</summary>
    None,

    /// <summary>A cross-fade through a blend slot of its own.</summary>
    Blend,

    /// <summary>A cut between clips that all stay in the graph, so that nothing is built at run time.</summary>
    Inertialization,
}

/// <summary>Who applies root motion.</summary>
public enum EKeshRootMotion
{
    /// <summary>Nobody; angular error warping still turns the animation root.</summary>
    Off,

    /// <summary>The animator, to the animation root, without collision.</summary>
    On,

    /// <summary>The <see cref="IKeshRootMotion"/> receiver.</summary>
    RootMotionApplicator,

    /// <summary>Nobody; the receiver gets the warp's rotation alone.</summary>
    RootMotionApplicator_AngularErrorWarpingOnly,
}

/// <summary>Where the goal's past points come from.</summary>
public enum EPastTrajectoryMode
{
    ActualHistory,
    CopyFromCurrentPose,
}

/// <summary>Whose tags the current pose has while it lies between two database poses.</summary>
public enum ETagBlendMethod
{
    /// <summary>The same as <see cref="AlwaysLater"/>.</summary>
    HighestWeight,
    Combine,
    AlwaysFormer,
    AlwaysLater,
}

/// <summary>How a blend space's position follows the desired one.</summary>
public enum EBlendSpaceSmoothing
{
    None,

    /// <summary>At the player's own rate, the same on both axes.</summary>
    Lerp,
    Lerp2D,

    /// <summary>At the blend space's own rate, the same on both axes.</summary>
    Unique,
    Unique2D,
}
