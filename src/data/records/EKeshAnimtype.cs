namespace Overvault.Data;

/// <summary>The kind of animation that a pose comes from.</summary>
public enum EKeshAnimtype
{
    Composite,
    IdleSet,
    BlendSpace,
    Clip,
    BlendClip,
    Sequence,
    BlendSpace1D,
}
