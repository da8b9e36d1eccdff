/*
 * Setters scale a position down and getters scale it back up, all through Addressed, which picks
 * the blend space and looks up its state. A blend space that has not been added has no state, so
 * setting its position does nothing and reading it gives zero.
 */
using Overvault.Authoring;

namespace Overvault.Runtime;

// Positions, which come and go in a blend space's own units and reach its state divided by its magnitude.
public partial class KeshBlendSpaceLayers
{
    public void SetBlendSpacePosition(Vector2 position, KeshBlendSpace? blendSpace = null) =>
        SetBlendSpacePosition(position.X, position.Y, blendSpace);

    public void SetBlendSpacePosition(float positionX, float positionY, KeshBlendSpace? blendSpace = null)
    {
        var (state, magnitude) = Addressed(blendSpace);
        state?.SetPosition(Normalised(positionX, magnitude.X), Normalised(positionY, magnitude.Y));
    }

    public void SetBlendSpacePositionX(float positionX, KeshBlendSpace? blendSpace = null)
    {
        var (state, magnitude) = Addressed(blendSpace);
        state?.SetPositionX(Normalised(positionX, magnitude.X));
    }

    public void SetBlendSpacePositionY(float positionY, KeshBlendSpace? blendSpace = null)
    {
        var (state, magnitude) = Addressed(blendSpace);
        state?.SetPositionY(Normalised(positionY, magnitude.Y));
    }

    public Vector2 GetPosition(KeshBlendSpace? blendSpace = null)
    {
        var (state, magnitude) = Addressed(blendSpace);
        return state?.Position * magnitude ?? Vector2.Zero;
    }

    public float GetPositionX(KeshBlendSpace? blendSpace = null) => GetPosition(blendSpace).X;

    public float GetPositionY(KeshBlendSpace? blendSpace = null) => GetPosition(blendSpace).Y;

    /// <summary>
    /// A zero magnitude gives 0 instead of a division by zero. The result is not clamped here: 3 on
    /// an axis of magnitude 2 becomes 1.5.
    /// </summary>
    private static float Normalised(float position, float magnitude) => magnitude == 0f ? 0f : position / magnitude;

    private (KeshBlendSpaceState? State, Vector2 Magnitude) Addressed(KeshBlendSpace? blendSpace)
    {
        // The fallback comes first, because both the state and the magnitude are taken from the
        // blend space it settles on.
        blendSpace ??= CurrentBlendSpace;
        return (GetBlendSpaceState(blendSpace), blendSpace?.Magnitude ?? Vector2.One);
    }
}
