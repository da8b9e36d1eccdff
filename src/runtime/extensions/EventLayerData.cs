namespace Overvault.Runtime;

public enum EEventLayerStatus
{
    Inactive,
    Active,

    /// <summary>Fading out early.</summary>
    Cancelled,
}

/// <summary>One slot of <see cref="KeshEventLayers"/>. All times are seconds of the slot's clip.</summary>
public struct EventLayerData
{
    public EEventLayerStatus LayerStatus;
    public Playable ClipPlayable;

    /// <summary>How far into the event's wind-up play began.</summary>
    public float StartOffset;

    public float StartTime;
    public float EndTime;
    public float CancelTime;
    public float BlendInTime;
    public float BlendOutTime;
    public float PlaybackRate;
    public float Weight;
    public AvatarMask? Mask;

    internal readonly bool IsOccupied => LayerStatus != EEventLayerStatus.Inactive;
    internal readonly float Time => (float)ClipPlayable.Time;

    /// <summary>The weight that blending in and out allow at present.</summary>
    internal readonly float Envelope =>
        MathF.Min(Ramp(Time - StartTime, BlendInTime), Ramp(EndTime - Time, BlendOutTime));

    private static float Ramp(float time, float blendTime) => blendTime > 0f ? Scalar.Clamp01(time / blendTime) : 1f;
}
