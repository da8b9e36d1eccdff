namespace Overvault.Engine.Animation;

/// <summary>A posed limb's bones in model space: what its upper bone hangs from, and its three bones.</summary>
internal readonly record struct LimbPlacements(Placement Parent, Placement Upper, Placement Lower, Placement End)
{
    public static LimbPlacements Of(Avatar avatar, in Pose pose, Limb limb)
    {
        var (upperBone, lowerBone, endBone) = limb.Chain();
        var parent = avatar.ModelPlacement(pose, upperBone.Parent()!.Value);
        var upper = parent * avatar.LocalPlacement(pose, upperBone);
        var lower = upper * avatar.LocalPlacement(pose, lowerBone);
        return new LimbPlacements(parent, upper, lower, lower * avatar.LocalPlacement(pose, endBone));
    }
}

/// <summary>Bends a two-bone limb so that its end reaches for a goal. All points are in model space, in metres.</summary>
public static class TwoBoneIk
{
    // A fully straight limb has no bend plane, and the knee would flip between frames.
    private const float MaxExtension = 0.9995f;
    private const float MinExtension = 0.02f;

    // A joint nearer than this share of the limb's length to the line between its ends no longer shows which way it bends.
    private const float ClearBend = 0.04f;

    /// <summary>Moves a hand or a foot to a goal, leaving its rotation in model space as it was.</summary>
    /// <param name="avatar">The skeleton that the pose is on.</param>
    /// <param name="pose">The limb's three rotations are rewritten.</param>
    /// <param name="limb">The limb to bend.</param>
    /// <param name="goal">A goal out of reach straightens the limb towards it.</param>
    /// <param name="pole">The direction in which the knee or elbow is to point; by default the limb keeps its bend plane.</param>
    /// <param name="rotation">A new rotation for the hand or foot, in model space.</param>
    public static void Reach(
        Avatar avatar,
        ref Pose pose,
        Limb limb,
        Vector3 goal,
        Vector3? pole = null,
        Quaternion? rotation = null
    )
    {
        var chain = LimbPlacements.Of(avatar, pose, limb);
        Reach(avatar, ref pose, limb, chain, goal, pole, rotation);
    }

    /// <summary>As the public overload, for a caller that has already placed the limb's bones in model space.</summary>
    internal static void Reach(
        Avatar avatar,
        ref Pose pose,
        Limb limb,
        in LimbPlacements chain,
        Vector3 goal,
        Vector3? pole = null,
        Quaternion? rotation = null
    )
    {
        var (upperBone, lowerBone, endBone) = limb.Chain();
        var (parent, upper, lower, end) = chain;

        var naturalBend = upper.Rotation * avatar.BendDirectionOf(limb);
        var (upperTurn, lowerTurn) = Solve(upper.Position, lower.Position, end.Position, goal, naturalBend, pole);
        var (upperRotation, lowerRotation) = (upperTurn * upper.Rotation, lowerTurn * lower.Rotation);

        pose[upperBone] = Quaternion.Normalize(parent.Rotation.Inverse() * upperRotation);
        pose[lowerBone] = Quaternion.Normalize(upperRotation.Inverse() * lowerRotation);
        pose[endBone] = Quaternion.Normalize(lowerRotation.Inverse() * (rotation ?? end.Rotation));
    }

    /// <summary>The turns to put before each bone's model-space rotation.</summary>
    /// <param name="root">The hip or shoulder.</param>
    /// <param name="joint">The knee or elbow.</param>
    /// <param name="end">The ankle or wrist.</param>
    /// <param name="goal">Where the end is to be.</param>
    /// <param name="naturalBend">The unit direction in which the joint gives way when the limb is straight.</param>
    /// <param name="pole">The direction in which the joint is to point, if the limb is not to keep its bend plane.</param>
    public static (Quaternion Upper, Quaternion Lower) Solve(
        Vector3 root,
        Vector3 joint,
        Vector3 end,
        Vector3 goal,
        Vector3 naturalBend,
        Vector3? pole = null
    )
    {
        var (upper, lower) = (joint - root, end - joint);
        var (upperLength, lowerLength) = (upper.Length(), lower.Length());
        float length = upperLength + lowerLength;
        var (from, to) = ((end - root).Normalized(), (goal - root).Normalized());
        if (to == Vector3.Zero || upperLength * lowerLength == 0f)
            return (Quaternion.Identity, Quaternion.Identity);

        var swing = Rotation.Between(from, to);
        var bend = swing * BendOf(upper, from, naturalBend, length);
        if (pole?.ProjectOnPlane(to).Normalized() is { } wanted && wanted != Vector3.Zero)
        {
            swing = Rotation.About(to, Vectors.SignedAngle(bend, wanted, to)) * swing;
            bend = wanted;
        }

        float shortest = MathF.Abs(upperLength - lowerLength) + length * MinExtension;
        float reach = Scalar.Clamp(Vector3.Distance(root, goal), shortest, length * MaxExtension);
        float along = (upperLength * upperLength - lowerLength * lowerLength + reach * reach) / (2f * reach);
        var bentUpper = to * along + bend * MathF.Sqrt(MathF.Max(upperLength * upperLength - along * along, 0f));

        var upperTurn = Rotation.Between(swing * upper, bentUpper) * swing;
        var lowerTurn = Rotation.Between(upperTurn * lower, to * reach - bentUpper) * upperTurn;
        return (upperTurn, lowerTurn);
    }

    // The natural direction takes over gradually, so that a limb passing through straight shows no jump.
    private static Vector3 BendOf(Vector3 upper, Vector3 line, Vector3 naturalBend, float length)
    {
        var offset = upper.ProjectOnPlane(line);
        float doubt = MathF.Max(ClearBend * length - offset.Length(), 0f);
        var bend = (offset + naturalBend.ProjectOnPlane(line) * (2f * doubt)).Normalized();
        return bend == Vector3.Zero ? line.AnyPerpendicular() : bend;
    }
}
