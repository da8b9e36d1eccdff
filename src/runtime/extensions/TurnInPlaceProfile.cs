namespace Overvault.Runtime;

/// <summary>A pair of turn events, and the angles that they serve.</summary>
public class TurnInPlaceProfile
{
    /// <summary>The database's events are called this, followed by "_Left" and "_Right".</summary>
    public string EventName = "";

    /// <summary>Degrees; the turn must lie strictly between the two.</summary>
    public Vector2 TriggerRange;

    /// <summary>Whether the turn is stretched to end at exactly the desired yaw.</summary>
    public bool Warp;

    public int LeftEventHandle;
    public int RightEventHandle;

    public void FetchEventHandles(KeshAnimator? keshAnimator)
    {
        if (keshAnimator?.CurrentAnimData is not { } data)
            return;
        LeftEventHandle = data.EventIdFromName(EventName + "_Left");
        RightEventHandle = data.EventIdFromName(EventName + "_Right");
    }

    internal bool Serves(float turn) => MathF.Abs(turn) > TriggerRange.X && MathF.Abs(turn) < TriggerRange.Y;
}
