namespace Overvault.Samples;

public enum IKTargetLocation
{
    Front,
    Back,
}

/// <summary>
/// One number of an <see cref="AnimatorSequential"/>: its clips, and the boxes that rise for them. An edge is metres from
/// where the character stands as the number begins, y its height and z its distance. Equal edges mean no box.
/// </summary>
[AssetMenu("Quarrow/AnimationClip Demo Info", "AnimClipDemoInfo")]
public sealed class AnimationClipDemoInfo : Asset
{
    /// <summary>The value of <see cref="playerZForMaxIKWeight"/> that stands for the obstacle's front edge.</summary>
    public const float AtFrontEdge = -1f;

    private const float SameEdgeSquared = 1e-10f;

    /// <summary>The caption.</summary>
    public string animationName = "TYPE - sprint-to-sprint";
    public AnimationClip? clip;

    /// <summary>Played one after another, between the main clip and the exit clip.</summary>
    public AnimationClip[] preExitClips = [];

    /// <summary>The state to play, if it is not named after the clip.</summary>
    public string animatorStateName = "";
    public Vector3 obstacleFrontEdge;
    public Vector3 obstacleBackEdge;

    /// <summary>The platform lifts the character with it.</summary>
    public Vector3 platformFrontEdge;
    public Vector3 platformBackEdge;
    public bool doLeftHandIK;
    public Vector3 leftHandIKOffset;

    /// <summary>Within these metres of the goal the hands' weight is full.</summary>
    public float fullIKThreshDist = 0.25f;

    /// <summary>Above 0, the seconds for which the main clip plays, without hand IK.</summary>
    public float animationDurationOverride = -1f;
    public bool rightWall;
    public Vector3 rightWallXOffHeightLength = new(1f, -1f, -1f);
    public bool disappearObstacleImmediatelyAfterClip;
    public bool doRightHandIK;
    public Vector3 rightHandIKOffset;

    /// <summary>How far the character has come in the main clip when the hands' weight peaks.</summary>
    public float playerZForMaxIKWeight = AtFrontEdge;
    public IKTargetLocation IKTarget;
    public AnimationClip? entryClip;
    public AnimationClip? exitClip;

    /// <summary>Whether the entry clip fades in when the whole sequence plays.</summary>
    public bool doCrossfade = true;

    public string GetClipName() => animatorStateName != "" ? animatorStateName : clip?.Name ?? "";

    public bool HasObstacle() => Vector3.DistanceSquared(obstacleFrontEdge, obstacleBackEdge) >= SameEdgeSquared;

    public bool HasPlatform() => Vector3.DistanceSquared(platformFrontEdge, platformBackEdge) >= SameEdgeSquared;
}
