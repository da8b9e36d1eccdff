namespace Overvault.Data;

/// <summary>One frame of an event's warping table: what the animation has still to do before its next contact.</summary>
public struct EventFrameData
{
    /// <summary>Where the root will be at the next contact, in the character's space at this frame.</summary>
    public Vector3 relativeContactRoot;

    /// <summary>How many degrees the root will have turned by then.</summary>
    public float relativeContactRootRotY;

    /// <summary>Seconds before the next contact in which the position may be warped.</summary>
    public float RemainingWarpTime;

    /// <summary>Seconds before the next contact in which the rotation may be warped.</summary>
    public float RemainingRotWarpTime;

    /// <summary>Clip time.</summary>
    public float Time;
    public bool WarpPosThisFrame;
    public bool WarpRotThisFrame;

    /// <summary>A frame between two others. The switches come from the nearer one.</summary>
    public EventFrameData(in EventFrameData start, in EventFrameData end, float step)
    {
        relativeContactRoot = Vectors.Lerp(start.relativeContactRoot, end.relativeContactRoot, step);
        relativeContactRootRotY = Angle.Lerp(start.relativeContactRootRotY, end.relativeContactRootRotY, step);
        RemainingWarpTime = Scalar.Lerp(start.RemainingWarpTime, end.RemainingWarpTime, step);
        RemainingRotWarpTime = Scalar.Lerp(start.RemainingRotWarpTime, end.RemainingRotWarpTime, step);
        Time = Scalar.Lerp(start.Time, end.Time, step);

        ref readonly var nearer = ref step < 0.5f ? ref start : ref end;
        WarpPosThisFrame = nearer.WarpPosThisFrame;
        WarpRotThisFrame = nearer.WarpRotThisFrame;
    }
}
