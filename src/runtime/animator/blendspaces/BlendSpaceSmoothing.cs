namespace Overvault.Runtime;

internal static class BlendSpaceSmoothing
{
    // Rates are the share of the way that is covered in one frame at this frame rate.
    private const float ReferenceFrameRate = 60f;
    private const float NoticeableMoveSquared = 0.00001f;

    /// <summary>Moves a position towards the desired one, and says whether it moved enough to be worth new weights.</summary>
    public static bool Step(
        this EBlendSpaceSmoothing smoothing,
        ref Vector2 position,
        Vector2 desired,
        Vector2 playerRate,
        Vector2 spaceRate,
        float deltaTime
    )
    {
        var rate = smoothing switch
        {
            EBlendSpaceSmoothing.Lerp => new Vector2(playerRate.X),
            EBlendSpaceSmoothing.Lerp2D => playerRate,
            EBlendSpaceSmoothing.Unique => new Vector2(spaceRate.X),
            EBlendSpaceSmoothing.Unique2D => spaceRate,
            _ => Vector2.Zero,
        };
        var move =
            (desired - position) * Vector2.Clamp(rate * deltaTime * ReferenceFrameRate, Vector2.Zero, Vector2.One);
        position += move;
        return move.LengthSquared() >= NoticeableMoveSquared;
    }
}
