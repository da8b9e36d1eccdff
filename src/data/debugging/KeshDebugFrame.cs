/*
 * Holds the state of an animator as plain public fields, which the recording code must fill, since
 * nothing here reads an animator. SetChannelCount and SetTrajectoryCount make the arrays for blend
 * slots and trajectories and must run before those entries are written; the other arrays have to
 * be assigned by the caller. As a struct it is copied on assignment, but the copy shares its
 * arrays with the source, so a frame that is to stay unchanged needs arrays of its own.
 */
using Overvault.Engine.Animation;

namespace Overvault.Data;

/// <summary>A snapshot of an animator for one frame, for tools that record a run. The fields mirror the animator's.</summary>
public struct KeshDebugFrame
{
    public bool Used;
    public float Time;
    public float DeltaTime;
    public Vector3 Position;
    public Quaternion Rotation;
    public EKeshStates AnimatorState;

    // Settings
    public float UpdateInterval;
    public float PlaybackSpeed;
    public float PlaybackSmoothRate;
    public float MatchBlendTime;
    public float EventBlendTime;
    public float IdleBlendTime;
    public bool ApplyTrajectoryBlending;
    public float TrajectoryBlendingWeight;
    public bool FavourCurrentPose;
    public float CurrentPoseFavour;

    // Error warping
    public EAngularErrorWarp AngularWarpType;
    public EAngularErrorWarpMethod AngularWarpMethod;
    public float AngularWarpRate;
    public float AngularWarpThreshold;
    public float AngularWarpAngleThreshold;
    public ELongitudinalErrorWarp LongErrorWarpType;
    public Vector2 SpeedWarpLimits;

    // Database and blend slots
    public int AnimDataId;
    public int CalibrationDataId;
    public int PrimaryBlendChannel;
    public int DominantBlendChannel;
    public PlayableStateDebugData[] playableStates;

    // Search
    public TrajectoryPoint[] DesiredGoal;
    public TrajectoryPoint[] DesiredGoalBase;
    public float TimeSinceMotionUpdate;
    public float TimeSinceMotionChosen;
    public float DesiredPlaybackSpeed;
    public bool EnforceClipChange;
    public float PoseInterpolationValue;
    /// <summary>
    /// Assigning a pose copies the reference to its joint array, not the joints, so later writes to
    /// that array would show in the snapshot too.
    /// </summary>
    public PoseData CurrentInterpolatedPose;
    public float LateralWarpAngle;
    public float LongitudinalWarpScale;
    public bool UpdateThisFrame;
    public float LastChosenCost;
    public float LastPoseCost;
    public float LastTrajectoryCost;

    // Tags and blend space
    public ETags RequiredTags;
    public ETags FavourTags;
    public float FavourTagMultiplier;
    public int CurrentBlendSpaceChannel;
    public Vector2 BlendSpacePosition;
    public Vector2 DesiredBlendSpacePosition;

    // Event
    public EventData CurrentEvent;
    public EKeshEventType EventType;
    /// <summary>
    /// A blank frame reads as Windup, the enum's zero value, so the phase alone does not show that
    /// an event is playing; check AnimatorState as well.
    /// </summary>
    public EEventState CurrentEventState;
    public float EventLength;
    public float TimeSinceEventTriggered;
    public int CurrentEventPriority;
    public bool ExitWithMotion;
    public int ContactCountToWarp;
    public EEventWarpType WarpType;
    public EEventWarpType RotWarpType;
    public EEventWarpType TimeWarpType;
    public float EventStartTimeOffset;
    public int CurrentEventContactIndex;
    public float CurrentEventContactTime;
    public Vector3 LinearWarpRate;
    public float LinearWarpRotRate;
    public EventContact CurrentEventRootWorld;
    public EventContact DesiredEventRootWorld;
    /// <summary>
    /// Null until assigned, as neither Set method makes it.
    /// </summary>
    public EventContact[] CurrentEventContacts;
    public EPostEventTrajectoryMode PostEventTrajectoryMode;
    public float CumulativeActionDuration;

    // Idle
    public IdleSetData CurrentIdleSet;
    public EIdleState CurrentIdleState;
    public int CurrentIdleSetId;
    public float IdleDetectTimer;
    public int LastSecondaryIdleClipId;
    public int LastIdleGlobalClipId;
    public float TimeSinceLastIdleStarted;
    public int ChosenIdleLoopCount;

    // Layers
    public LayerData[] Layers;
    public int TessorLayer;
    public float TessorLayerWeight;
    public AvatarMask? TessorMask;

    /// <summary>
    /// Each call replaces the array, so states written before are lost. Call it on the stored frame
    /// itself: on a copy, the new array would not reach the original.
    /// </summary>
    public void SetChannelCount(int count) => playableStates = new PlayableStateDebugData[count];

    /// <summary>
    /// Both goals get the same length, so one index is valid in both. A count of 0 gives empty
    /// arrays and a negative one throws.
    /// </summary>
    public void SetTrajectoryCount(int count)
    {
        DesiredGoal = new TrajectoryPoint[count];
        DesiredGoalBase = new TrajectoryPoint[count];
    }

    /// <summary>A snapshot of one blend slot.</summary>
    public struct PlayableStateDebugData
    {
        public int StartPoseId;
        /// <summary>
        /// Read together with AnimType, as in a pose: id 2 is ClipsData[2] for a Clip but
        /// Composites[2] for a Composite.
        /// </summary>
        public int AnimId;
        public EKeshAnimtype AnimType;
        public float Age;
        public float DecayAge;
        public float Weight;
        public EBlendStatus BlendStatus;
        public float Speed;
    }

    /// <summary>A snapshot of one extra layer.</summary>
    public struct LayerData
    {
        public int LayerId;
        public int MaxClips;
        public float Weight;
        public bool Additive;
        public float Time;
        public AvatarMask? Mask;
        public AnimationClip? Clip;
        public int PrimaryInputId;
        public float TransitionRate;
        /// <summary>
        /// Null in a new entry, even once Layers has been made, so each layer needs its own array
        /// before weights are written.
        /// </summary>
        public float[] SubLayerWeights;
    }
}
