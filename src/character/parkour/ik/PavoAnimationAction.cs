namespace Overvault.Character;

/// <summary>A stretch of a clip in which a hand or a foot is put on the obstacle.</summary>
public class PavoAnimationAction
{
    public ActionType actionType;

    /// <summary>Which limbs.</summary>
    public ActionSubType actionSubType;

    /// <summary>What they are put on. None counts as the wall.</summary>
    public ActionSubType2 actionSubType2;

    /// <summary>The fraction of the clip from which the limb is fully on its target.</summary>
    public float timeStartNormalized = -1f;

    /// <summary>The fraction of the clip at which it starts to leave.</summary>
    public float timeStopNormalized = -1f;

    /// <summary>Seconds before the start.</summary>
    public float timeFadeInGameTime = 0.1f;

    /// <summary>Seconds after the stop.</summary>
    public float timeFadeOutGameTime = 0.1f;

    // The rest is kept for authoring; nothing reads it.
    public bool lockToStartingRotation;
    public int clipNameHash = -1;

    [NotStored]
    public Signal<PavoAnimationAction>? onStart,
        onStop;

    public enum ActionType
    {
        BaseEvent,
        IKEvent,
    }

    public enum ActionSubType
    {
        None = 0,
        IK_HAND_LEFT = 1,
        IK_HAND_RIGHT = 2,
        IK_HAND_BOTH = 3,
        IK_FOOT_LEFT = 4,
        IK_FOOT_RIGHT = 8,
        IK_FOOT_BOTH = 12,
    }

    public enum ActionSubType2
    {
        None = 0,
        TARGET_TYPE_WALL = 1,
        TARGET_TYPE_LEDGE = 2,

        /// <summary>The obstacle's top.</summary>
        TARGET_TYPE_GROUND_SURFACE = 4,
    }
}

/// <summary>The limb actions of one clip.</summary>
public class PavoAnimationClipInfo
{
    public PavoAnimationAction[] actions = [];
    public AnimationClip? clip;

    /// <summary>The clip's own name, by which it is recognised when it plays.</summary>
    public string clipName = "";
    public int clipNameHash = -1;

    public int ClipNameHash => clipNameHash == -1 ? clipNameHash = NameHash.Of(clipName) : clipNameHash;
}
