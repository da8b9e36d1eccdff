namespace Overvault.Content.Motion;

public static partial class Anatomy
{
    // The collarbone's degrees: its droop when relaxed, its rise with the arm overhead, and its turn with the arm ahead.
    private const float ShoulderDroop = 5f,
        ShoulderLift = 27f,
        ShoulderReach = 12f;

    // The forearm takes this much of the palm's turn, so that the wrist's skin does not pinch.
    private const float ForearmShare = 0.5f;

    private static HingedLimb ArmBones { get; } = HingedLimb.Of(Limb.RightHand);

    public static Placement WristOf(this Posture posture, Side side) =>
        Skeleton.ModelPlacement(posture.ToPose(), HandLimb(side).Chain().End);

    /// <summary>Bends an arm to put its wrist at a placement.</summary>
    internal static void PlaceWrist(ref this Posture posture, Side side, Placement wrist)
    {
        // The collarbone follows the arm and so moves the shoulder; a few rounds settle both to under a millimetre.
        const int Rounds = 4;

        ref var arm = ref posture.ArmOf(side);
        var (keyed, flexion) = (UpperArmOf(arm), arm.Elbow);
        var chest = Skeleton.ModelPlacement(posture.ToPose(), HumanBone.UpperChest).Inverse();
        var goal = chest * wrist.Position * new Vector3(side.Sign(), 1f, 1f);
        for (int round = 0; round < Rounds; round++)
        {
            var shoulder =
                Skeleton.OffsetOf(HumanBone.RightShoulder)
                + CollarboneOf(arm) * Skeleton.OffsetOf(HumanBone.RightUpperArm);
            (var upper, arm.Elbow) = ArmBones.Solve(keyed, flexion, goal - shoulder);
            (arm.Swing, arm.Spread, arm.Twist) = SocketAngles(upper);
        }

        var forearm = UpperArmOf(arm) * ArmBones.Fold(arm.Elbow);
        var angles = SignedEuler(forearm.Inverse() * side.Reflect(chest.Rotation * wrist.Rotation));
        (arm.Cock, arm.Palm, arm.Wrist) = (-angles.X, -angles.Y, angles.Z);
    }

    private static Limb HandLimb(Side side) => side == Side.Left ? Limb.LeftHand : Limb.RightHand;

    private static Quaternion UpperArmOf(in Arm arm) => Socket(arm.Swing, arm.Spread, arm.Twist);

    private static Quaternion CollarboneOf(in Arm arm)
    {
        var along = UpperArmOf(arm) * -Vector3.UnitY;
        float raised = (1f + along.Y) / 2f;
        return Rotation.Euler(0f, -ShoulderReach * along.Z, ShoulderLift * raised * raised - ShoulderDroop + arm.Shrug);
    }

    private static void PoseArm(ref Pose pose, Side side, in Arm arm)
    {
        var (upper, lower, hand) = HandLimb(side).Chain();
        var collarbone = CollarboneOf(arm);
        pose[upper - 1] = side.Reflect(collarbone);
        pose[upper] = side.Reflect(collarbone.Inverse() * UpperArmOf(arm));
        pose[lower] = side.Reflect(ArmBones.Fold(arm.Elbow) * Rotation.FromYaw(-arm.Palm * ForearmShare));
        pose[hand] = side.Reflect(Rotation.Euler(-arm.Cock, -arm.Palm * (1f - ForearmShare), arm.Wrist));
    }
}
