namespace Overvault.Data;

/// <summary>The kind that an animation record reports of itself.</summary>
public enum EComplexAnimType
{
    Clip,
    Composite,
    Sequence,
    BlendSpace1D,
    BlendSpace2D,
    IdleSet,
    BlendClip,
}

/// <summary>
/// A processed animation. Records refer to poses and clips by their index in the database; a range of poses includes
/// both its ends. Lengths are in seconds.
/// </summary>
public interface IComplexAnimData
{
    EComplexAnimType ComplexAnimType { get; }

    /// <summary>The animation's curves; null for a kind that has none.</summary>
    MotionCurveData? GetMotionCurveData();
}
