using System.Diagnostics.CodeAnalysis;

namespace Overvault.Content.Motion;

/// <summary>
/// A whole body in an animator's terms, relative to the root. The default is the skeleton at rest, so a posture also
/// serves as a difference to add to another.
/// </summary>
public record struct Posture
{
    /// <summary>In metres from where the hips rest, 0.98 m above the root.</summary>
    public Vector3 Hips;

    /// <summary>Turns the whole body about the hips.</summary>
    public Bend Pelvis;

    /// <summary>The chest against the pelvis, shared along the back.</summary>
    public Bend Spine;

    /// <summary>Where the head looks. The neck undoes most of the trunk's bend, so zero is about level and ahead.</summary>
    public Bend Head;

    /// <summary>From 0 to 1, how far the head goes with the trunk instead: 1 for a roll.</summary>
    public float HeadFollows;

    public Arm LeftArm;
    public Arm RightArm;
    public Leg LeftLeg;
    public Leg RightLeg;

    /// <summary>Sets both arms alike.</summary>
    public Arm Arms
    {
        init => LeftArm = RightArm = value;
    }

    /// <summary>Sets both legs alike.</summary>
    public Leg Legs
    {
        init => LeftLeg = RightLeg = value;
    }

    public static Posture operator +(Posture a, in Posture b)
    {
        Channels.AddScaled(ref a, b, 1f);
        return a;
    }

    public static Posture operator *(in Posture posture, float share)
    {
        var scaled = new Posture();
        Channels.AddScaled(ref scaled, posture, share);
        return scaled;
    }

    public static Posture Lerp(in Posture from, in Posture to, float t) => from * (1f - t) + to * t;

    [UnscopedRef]
    public ref Arm ArmOf(Side side) => ref side == Side.Left ? ref LeftArm : ref RightArm;

    [UnscopedRef]
    public ref Leg LegOf(Side side) => ref side == Side.Left ? ref LeftLeg : ref RightLeg;

    public readonly Posture Mirrored() =>
        this with
        {
            Hips = Hips with { X = -Hips.X },
            Pelvis = Pelvis.Mirrored(),
            Spine = Spine.Mirrored(),
            Head = Head.Mirrored(),
            LeftArm = RightArm,
            RightArm = LeftArm,
            LeftLeg = RightLeg,
            RightLeg = LeftLeg,
        };
}
