namespace Overvault.Runtime;

/// <summary>One blend slot: an input of the animator's main mixer, what plays in it and how far it has blended.</summary>
public struct KeshPlayableState(int inputIndex, Playable mixer)
{
    /// <summary>A clip, or a mixer over the clips of a composite, blend space or blend clip.</summary>
    public Playable TargetPlayable;

    public Playable ParentMixer = mixer;
    public float Weight;

    /// <summary>The weight reached while blending in, from which the slot fades.</summary>
    public float HighestWeight;

    public EKeshAnimtype AnimType = EKeshAnimtype.Clip;
    public int AnimId = -1;
    public int StartPoseId = -1;
    public float StartTime;

    /// <summary>Seconds since the slot began to blend in, at the animator's playback speed.</summary>
    public float Age;

    public float DecayAge;
    public EBlendStatus BlendStatus;

    /// <summary>The index of the database that the slot's ids refer to.</summary>
    public int AnimDataId;

    public PoseAnimation Animation;

    /// <summary>The speed modifier of the transition that set the slot up.</summary>
    public float SpeedMod = 1f;

    internal ClipClock Clock;

    public int InputIndex { get; set; } = inputIndex;

    /// <summary>
    /// Where the animation really stands, unwrapped. It is read from the playing clip, so unlike <see cref="Time"/> it
    /// holds at any speed and after any jump.
    /// </summary>
    public readonly double AnimationTime => Clock.Clip.IsValid ? Clock.Time : StartTime;

    /// <summary>Reads start time plus age. Writing moves the target's time, and the jump counts as motion.</summary>
    public float Time
    {
        readonly get => StartTime + Age;
        set => TargetPlayable.Time = value;
    }

    /// <summary>Moves the target's time without motion.</summary>
    public readonly float TimeX2
    {
        set
        {
            if (TargetPlayable.IsValid)
                TargetPlayable.JumpTo(value);
        }
    }

    public float Speed
    {
        readonly get => TargetPlayable.IsValid ? TargetPlayable.Speed : 1f;
        set
        {
            if (TargetPlayable.IsValid)
                TargetPlayable.Speed = value;
        }
    }

    /// <summary>Moves the time of a playable and of everything under it, without motion.</summary>
    public static void SetTimeRecursive(Playable playable, float time)
    {
        if (!playable.IsValid)
            return;
        playable.JumpTo(time);
        for (int i = 0; i < playable.InputCount; i++)
            SetTimeRecursive(playable.Input(i), time);
    }

    public void SetAsChosenWithPose(in PoseData pose, float startAge)
    {
        (AnimType, AnimId, StartPoseId, StartTime) = (pose.AnimType, pose.AnimId, pose.PoseId, pose.Time);
        (Weight, HighestWeight, Age, DecayAge) = (0f, 0f, startAge, 0f);
        BlendStatus = EBlendStatus.Chosen;
    }

    public void SetAsChosenWithPoseNoBlend(in PoseData pose, float startAge)
    {
        SetAsChosenWithPose(pose, startAge);
        (Weight, HighestWeight, BlendStatus) = (1f, 1f, EBlendStatus.Dominant);
    }

    internal void Free()
    {
        (Weight, HighestWeight, Age, DecayAge) = (0f, 0f, 0f, 0f);
        (StartPoseId, BlendStatus) = (-1, EBlendStatus.None);
    }
}
