/*
 * Chooses, by count, the method that packs the candidates' trajectories and the one that packs
 * their joints. Pack asks each chooser for a delegate and runs it, or logs an error when the
 * answer is null. The chosen method fixes the form as a type argument and stores the result; the
 * generic helpers at the end hand the work to Gather, which walks UsedPoseIds and registers the
 * new array for Free. UsedPoseIds must therefore be set before a packer runs.
 */
using Overvault.Engine.Jobs;

namespace Overvault.Data;

// Which form and which array serve each count of trajectory points and of joints.
public abstract partial class PackedPoses
{
    /// <summary>
    /// Counts without a form of their own share the next larger one: 5 uses the form for 6, 7 that
    /// for 8, and 10 and 11 that for 12. Zero or more than 12 gives null.
    /// </summary>
    private Action<KeshAnimData>? TrajectoryPacker(int pointCount) =>
        pointCount switch
        {
            1 => GenerateTrajectory1,
            2 => GenerateTrajectory2,
            3 => GenerateTrajectory3,
            4 => GenerateTrajectory4,
            5 => GenerateTrajectory5,
            6 => GenerateTrajectory6,
            7 => GenerateTrajectory7,
            8 => GenerateTrajectory8,
            9 => GenerateTrajectory9,
            10 => GenerateTrajectory10,
            11 => GenerateTrajectory11,
            12 => GenerateTrajectory12,
            _ => null,
        };

    private Action<KeshAnimData>? PosePacker(int jointCount) =>
        jointCount switch
        {
            1 => GeneratePose1,
            2 => GeneratePose2,
            3 => GeneratePose3,
            4 => GeneratePose4,
            5 => GeneratePose5,
            6 => GeneratePose6,
            7 => GeneratePose7,
            8 => GeneratePose8,
            _ => null,
        };

    private void GenerateTrajectory1(KeshAnimData data) =>
        TrajectoriesPacked_01 = Trajectories<PointBlock<float>>(data);

    private void GenerateTrajectory2(KeshAnimData data) =>
        TrajectoriesPacked_02 = Trajectories<PointBlock<Vector2>>(data);

    private void GenerateTrajectory3(KeshAnimData data) =>
        TrajectoriesPacked_03 = Trajectories<PointBlock<Vector3>>(data);

    private void GenerateTrajectory4(KeshAnimData data) =>
        TrajectoriesPacked_04 = Trajectories<PointBlock<Vector4>>(data);

    /// <summary>
    /// Five points land in TrajectoriesPacked_06, so that is the array to read for them.
    /// </summary>
    private void GenerateTrajectory5(KeshAnimData data) => GenerateTrajectory6(data);

    private void GenerateTrajectory6(KeshAnimData data) => TrajectoriesPacked_06 = Trajectories<Trajectory6>(data);

    private void GenerateTrajectory7(KeshAnimData data) => GenerateTrajectory8(data);

    private void GenerateTrajectory8(KeshAnimData data) => TrajectoriesPacked_08 = Trajectories<Trajectory8>(data);

    private void GenerateTrajectory9(KeshAnimData data) => TrajectoriesPacked_09 = Trajectories<Trajectory9>(data);

    private void GenerateTrajectory10(KeshAnimData data) => GenerateTrajectory12(data);

    private void GenerateTrajectory11(KeshAnimData data) => GenerateTrajectory12(data);

    private void GenerateTrajectory12(KeshAnimData data) => TrajectoriesPacked_12 = Trajectories<Trajectory12>(data);

    private void GeneratePose1(KeshAnimData data) => PosesPacked_01 = Poses<Pose1>(data);

    private void GeneratePose2(KeshAnimData data) => PosesPacked_02 = Poses<Pose2>(data);

    private void GeneratePose3(KeshAnimData data) => PosesPacked_03 = Poses<Pose3>(data);

    private void GeneratePose4(KeshAnimData data) => PosesPacked_04 = Poses<Pose4>(data);

    private void GeneratePose5(KeshAnimData data) => PosesPacked_05 = Poses<Pose5>(data);

    private void GeneratePose6(KeshAnimData data) => PosesPacked_06 = Poses<Pose6>(data);

    private void GeneratePose7(KeshAnimData data) => PosesPacked_07 = Poses<Pose7>(data);

    private void GeneratePose8(KeshAnimData data) => PosesPacked_08 = Poses<Pose8>(data);

    /// <summary>
    /// The span is cut to the count that also chose the form: with 5 prediction times, Trajectory6
    /// is packed from 5 points though it has 6 lanes. AsSpan throws if a pose's trajectory is
    /// shorter than that.
    /// </summary>
    private NativeArray<TForm> Trajectories<TForm>(KeshAnimData data)
        where TForm : unmanaged, IPackedTrajectory =>
        Gather(data, pose => PackedTrajectory.Pack<TForm>(pose.Trajectory.AsSpan(0, data.PosePredictionTimes.Length)));

    /// <summary>
    /// The form, not a count passed along, decides how many joints are read from each pose.
    /// </summary>
    private NativeArray<TForm> Poses<TForm>(KeshAnimData data)
        where TForm : unmanaged, IPackedPose<TForm> => Gather(data, pose => TForm.Pack(new PoseRows(pose)));
}
