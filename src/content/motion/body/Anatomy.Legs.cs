/*
 * Converts between a leg's joint angles and where its hip, knee and ankle lie relative to the
 * root. Angles are kept as a right leg's, and Side.Reflect or a flipped X carries them to and from
 * the left. AnkleOf and PoseLeg go from angles to placements and bones, while ReachAnkle and
 * PlaceAnkle solve angles from a target and write them into the caller's posture. Both directions
 * share ThighOf, FootOf and LegBones, so a change of sign or order in one must be matched in the
 * others.
 */
namespace Overvault.Content.Motion;

public static partial class Anatomy
{
    /// <summary>
    /// Measured once, on the right leg; the lengths serve both sides.
    /// </summary>
    private static HingedLimb LegBones { get; } = HingedLimb.Of(Limb.RightFoot);

    /// <summary>From hip to ankle, in metres.</summary>
    internal static float LegLength => LegBones.Upper + LegBones.Lower;

    public static Vector3 HipOf(this Posture posture, Side side) =>
        PelvisOf(posture) * Skeleton.OffsetOf(FootLimb(side).Chain().Upper);

    public static Placement AnkleOf(this Posture posture, Side side)
    {
        var leg = posture.LegOf(side);
        var thigh = posture.Pelvis.ToRotation() * side.Reflect(ThighOf(leg));
        // The fold needs no reflecting: it turns about X alone, which mirroring left to right
        // leaves unchanged.
        return new Placement(
            posture.HipOf(side) + thigh * LegBones.End(leg.Knee),
            thigh * LegBones.Fold(leg.Knee) * side.Reflect(FootOf(leg))
        );
    }

    /// <summary>How near the two legs come from the knees down, in metres between their middle lines.</summary>
    public static float GapBetweenLegs(this Posture posture)
    {
        var (left, right) = (LowerLegOf(posture, Side.Left), LowerLegOf(posture, Side.Right));
        // Measured both ways, because the closest sampled point may lie on either leg. Distances
        // stay squared until this single root.
        return MathF.Sqrt(MathF.Min(NearestSquared(left, right), NearestSquared(right, left)));

        static float NearestSquared(LowerLeg from, LowerLeg to)
        {
            float nearest = float.MaxValue;
            foreach (
                var point in (ReadOnlySpan<Vector3>)[from.Knee, (from.Knee + from.Ankle) / 2f, from.Ankle, from.Toes]
            )
                nearest = MathF.Min(
                    nearest,
                    MathF.Min(ToLine(point, to.Knee, to.Ankle), ToLine(point, to.Ankle, to.Toes))
                );
            return nearest;
        }

        static float ToLine(Vector3 point, Vector3 from, Vector3 to)
        {
            float along = Vector3.Dot(point - from, to - from) / Vector3.DistanceSquared(from, to);
            return Vector3.DistanceSquared(point, Vectors.Lerp(from, to, along));
        }
    }

    /// <summary>Bends a leg to put its ankle at a point. The foot keeps its angle to the shin.</summary>
    internal static void ReachAnkle(ref this Posture posture, Side side, Vector3 ankle)
    {
        ref var leg = ref posture.LegOf(side);
        // The target as seen from the hip in the pelvis's frame, with X flipped for a left leg:
        // -0.1 becomes 0.1. Solving from the present thigh and knee keeps the knee pointing much
        // as it did.
        var reach = posture.Pelvis.ToRotation().Inverse() * (ankle - posture.HipOf(side));
        (var thigh, leg.Knee) = LegBones.Solve(ThighOf(leg), leg.Knee, reach with { X = reach.X * side.Sign() });
        (leg.Thigh, leg.Spread, leg.Twist) = SocketAngles(thigh);
    }

    /// <summary>Bends a leg to put its ankle at a placement.</summary>
    internal static void PlaceAnkle(ref this Posture posture, Side side, Placement ankle)
    {
        // This must come first, since the foot's angles below are measured against the newly
        // solved thigh and shin.
        posture.ReachAnkle(side, ankle.Position);
        ref var leg = ref posture.LegOf(side);
        var inPelvis = side.Reflect(posture.Pelvis.ToRotation().Inverse() * ankle.Rotation);
        // Undoes FootOf, hence the negated X. The toes' bend is left as it was.
        var angles = SignedEuler((ThighOf(leg) * LegBones.Fold(leg.Knee)).Inverse() * inPelvis);
        (leg.Ankle, leg.FootTurn, leg.FootRoll) = (-angles.X, angles.Y, angles.Z);
    }

    private static LowerLeg LowerLegOf(Posture posture, Side side)
    {
        var thigh = posture.Pelvis.ToRotation() * side.Reflect(ThighOf(posture.LegOf(side)));
        var ankle = posture.AnkleOf(side);
        // The thigh hangs along -Y from the hip.
        var knee = posture.HipOf(side) - thigh * Vector3.UnitY * LegBones.Upper;
        return new LowerLeg(knee, ankle.Position, ankle * Skeleton.OffsetOf(HumanBone.RightToes));
    }

    private static Limb FootLimb(Side side) => side == Side.Left ? Limb.LeftFoot : Limb.RightFoot;

    private static Quaternion ThighOf(in Leg leg) => Socket(leg.Thigh, leg.Spread, leg.Twist);

    private static Quaternion FootOf(in Leg leg) => Rotation.Euler(-leg.Ankle, leg.FootTurn, leg.FootRoll);

    private static void PoseLeg(ref Pose pose, Side side, in Leg leg)
    {
        var (thigh, shin, foot) = FootLimb(side).Chain();
        pose[thigh] = side.Reflect(ThighOf(leg));
        pose[shin] = LegBones.Fold(leg.Knee);
        pose[foot] = side.Reflect(FootOf(leg));
        // Relies on the toes' bone directly following the foot's in HumanBone.
        pose[foot + 1] = Hinge(-leg.Toes);
    }

    private readonly record struct LowerLeg(Vector3 Knee, Vector3 Ankle, Vector3 Toes);
}
