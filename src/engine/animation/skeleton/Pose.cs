using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Overvault.Engine.Animation;

/// <summary>One value for each <see cref="HumanBone"/>, held in place.</summary>
[InlineArray(Humanoid.BoneCount)]
public struct PerBone<T>
{
    private T _first;
}

/// <summary>
/// A humanoid at one instant. Only the hips translate; bone lengths belong to the <see cref="Avatar"/>, so a pose fits
/// any figure.
/// </summary>
public struct Pose
{
    /// <summary>Each bone's rotation within its parent.</summary>
    public PerBone<Quaternion> Rotations;

    /// <summary>In model space, in metres.</summary>
    public Vector3 HipsPosition;

    /// <summary>How firmly the foot is planted, from 0 in the air to 1.</summary>
    public float LeftContact;

    /// <inheritdoc cref="LeftContact"/>
    public float RightContact;

    /// <summary>No rotation and no offset: as a difference, the one that changes nothing.</summary>
    public static Pose Identity
    {
        get
        {
            var pose = new Pose();
            ((Span<Quaternion>)pose.Rotations).Fill(Quaternion.Identity);
            return pose;
        }
    }

    [UnscopedRef]
    public ref Quaternion this[HumanBone bone] => ref Rotations[(int)bone];
}
