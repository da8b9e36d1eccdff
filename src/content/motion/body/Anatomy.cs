using Overvault.Content.Figures;

namespace Overvault.Content.Motion;

/// <summary>Turns a <see cref="Posture"/> into the runner's bones. Placements are relative to the root.</summary>
public static partial class Anatomy
{
    // How the back shares a bend, from the waist up, and how the neck shares one with the head.
    private const float WaistShare = 0.3f,
        ChestShare = 0.35f,
        NeckShare = 0.45f;

    // The neck undoes this much of the trunk's lean, and no more degrees than it comfortably can.
    private const float Levelling = 0.75f,
        MaxLevelling = 50f,
        MaxHeadTurn = 70f;

    /// <summary>At rest, in metres above the root.</summary>
    internal static float HipsHeight => Skeleton.RestPose.HipsPosition.Y;

    private static Avatar Skeleton => RunnerSkeleton.Avatar;

    public static Pose ToPose(this Posture posture)
    {
        var pose = Pose.Identity;
        (pose.HipsPosition, pose[HumanBone.Hips]) = PelvisOf(posture);
        pose[HumanBone.Spine] = (posture.Spine * WaistShare).ToRotation();
        pose[HumanBone.Chest] = pose[HumanBone.UpperChest] = (posture.Spine * ChestShare).ToRotation();
        var look = HeadAgainstChest(posture);
        pose[HumanBone.Neck] = Rotation.Slerp(Quaternion.Identity, look, NeckShare);
        pose[HumanBone.Head] = pose[HumanBone.Neck].Inverse() * look;
        foreach (var side in Sides.Both)
        {
            PoseArm(ref pose, side, posture.ArmOf(side));
            PoseLeg(ref pose, side, posture.LegOf(side));
        }
        return pose;
    }

    /// <summary>The height of the lowest point of the seat, the back and the head.</summary>
    internal static float LowestOfTrunk(this Posture posture)
    {
        const float Girth = 0.125f;

        var pose = posture.ToPose();
        float lowest = (Skeleton.ModelPlacement(pose, HumanBone.Head) * (Vector3.UnitY * Girth / 2f)).Y;
        for (var bone = HumanBone.Hips; bone <= HumanBone.Neck; bone++)
            lowest = MathF.Min(lowest, Skeleton.ModelPlacement(pose, bone).Position.Y);
        return lowest - Girth;
    }

    private static Placement PelvisOf(in Posture posture) =>
        new(Skeleton.RestPose.HipsPosition + posture.Hips, posture.Pelvis.ToRotation());

    private static Quaternion HeadAgainstChest(in Posture posture)
    {
        var trunk = posture.Pelvis + posture.Spine;
        var undone = new Bend(
            Undo(trunk.Pitch, Levelling, MaxLevelling),
            Undo(trunk.Yaw, 1f, MaxHeadTurn),
            Undo(trunk.Tilt, Levelling, MaxLevelling)
        );
        return (undone * (1f - posture.HeadFollows)).ToRotation().Inverse() * posture.Head.ToRotation();

        static float Undo(float degrees, float share, float most) =>
            Scalar.Clamp(Angle.Signed(degrees) * share, -most, most);
    }

    /// <summary>A right hip or shoulder: twisted about the hanging limb, then spread, then swung forward.</summary>
    private static Quaternion Socket(float swing, float spread, float twist) =>
        Hinge(-swing) * Rotation.About(Vector3.UnitZ, spread) * Rotation.FromYaw(twist);

    private static (float Swing, float Spread, float Twist) SocketAngles(Quaternion socket)
    {
        var along = socket * -Vector3.UnitY;
        var outward = socket.Inverse() * Vector3.UnitX;
        return (
            MathF.Atan2(along.Z, -along.Y) * Angle.ToDegrees,
            MathF.Asin(Scalar.Clamp(along.X, -1f, 1f)) * Angle.ToDegrees,
            MathF.Atan2(outward.Z, outward.X) * Angle.ToDegrees
        );
    }

    private static Quaternion Hinge(float degrees) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitX, degrees * Angle.ToRadians);

    private static Vector3 SignedEuler(Quaternion rotation)
    {
        var angles = rotation.ToEuler();
        return new Vector3(Angle.Signed(angles.X), Angle.Signed(angles.Y), Angle.Signed(angles.Z));
    }

    /// <summary>Two bones with a pure hinge between them, hanging along -Y.</summary>
    /// <param name="Upper">In metres.</param>
    /// <param name="Lower">In metres.</param>
    /// <param name="Sense">1 if the lower bone folds backwards, as a shin does, and -1 if forwards.</param>
    private readonly record struct HingedLimb(float Upper, float Lower, float Sense)
    {
        private const float MinFlexion = 2f,
            MaxFlexion = 155f;

        public static HingedLimb Of(Limb limb) =>
            new(
                Skeleton.OffsetOf(limb.Chain().Lower).Length(),
                Skeleton.OffsetOf(limb.Chain().End).Length(),
                limb.IsLeg() ? 1f : -1f
            );

        public Quaternion Fold(float flexion) => Hinge(flexion * Sense);

        public Vector3 End(float flexion) => -Vector3.UnitY * Upper + Fold(flexion) * (-Vector3.UnitY * Lower);

        /// <summary>Folds to the length of <paramref name="reach"/>, and turns the socket as little as will point it there.</summary>
        public (Quaternion Socket, float Flexion) Solve(Quaternion socket, float flexion, Vector3 reach)
        {
            float cosine = (reach.LengthSquared() - Upper * Upper - Lower * Lower) / (2f * Upper * Lower);
            float solved = Scalar.Clamp(
                MathF.Acos(Scalar.Clamp(cosine, -1f, 1f)) * Angle.ToDegrees,
                MinFlexion,
                MaxFlexion
            );
            var aimed = Rotation.Between(socket * End(flexion), reach) * socket;
            return (aimed * Rotation.Between(End(solved), End(flexion)), solved);
        }
    }
}
