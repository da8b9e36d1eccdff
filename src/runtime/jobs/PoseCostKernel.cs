using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Overvault.Runtime;

/// <summary>
/// Scores candidate poses against the current one, all in character space: the weighted distances between the joints'
/// positions, between their velocities and between the body velocities. For 4, 6 and 8 joints the last is squared.
/// </summary>
internal static class PoseCostKernel
{
    private const int JointsPerGroup = 4;

    public static void Score<TForm, TWeights>(in PoseCostInput<TForm, TWeights> input, int startIndex, int count)
        where TForm : unmanaged, IPackedPose<TForm>
        where TWeights : struct, IPoseWeights<TWeights, TForm> => Score(input, null, startIndex, count);

    /// <param name="costing">
    /// Adds, for each joint, how far the candidate's velocity is from the one that would carry the joint from the
    /// current pose to the candidate in one pose interval.
    /// </param>
    [MethodImpl(Lanes.Kernel)]
    public static void Score<TForm, TWeights>(
        in PoseCostInput<TForm, TWeights> input,
        VelocityCosting? costing,
        int startIndex,
        int count
    )
        where TForm : unmanaged, IPackedPose<TForm>
        where TWeights : struct, IPoseWeights<TWeights, TForm>
    {
        var poses = input.InputPoses.Span.Slice(startIndex, count);
        var costs = input.GoalCosts.Span.Slice(startIndex, count);
        var (desired, weights) = (input.DesiredPose, input.Weights);

        // The joint count is a constant of each form, so the compiler drops what a form does not have.
        bool hasGroupB = TWeights.JointCount > JointsPerGroup;
        var goalA = new GroupGoal(TWeights.GroupA(desired), TWeights.WeightsA(weights), costing);
        var goalB = hasGroupB ? new GroupGoal(TWeights.GroupB(desired), TWeights.WeightsB(weights), costing) : default;

        for (int i = 0; i < poses.Length; i += 2)
        {
            // The last of an odd count is paired with itself.
            int j = Math.Min(i + 1, poses.Length - 1);
            ref TForm first = ref poses[i];
            ref TForm second = ref poses[j];

            var cost = goalA.Cost(TWeights.GroupA(first), TWeights.GroupA(second));
            if (hasGroupB)
                cost += goalB.Cost(TWeights.GroupB(first), TWeights.GroupB(second));
            LanePairs.StoreSums(cost, out costs[i], out costs[j]);
        }

        if (TWeights.JointCount is 4 or 6 or 8)
        {
            var (body, weight) = (TWeights.Body(desired), TWeights.BodyWeight(weights));
            for (int i = 0; i < poses.Length; i++)
                costs[i] += Vector3.DistanceSquared(TWeights.Body(poses[i]), body) * weight;
        }
    }

    /// <summary>One group of the current pose with its weights, spread over both halves of a pair.</summary>
    private readonly struct GroupGoal
    {
        private readonly LanePairs _positions;
        private readonly LanePairs _velocities;
        private readonly Vector256<float> _positionWeights;
        private readonly Vector256<float> _velocityWeights;
        private readonly Vector256<float> _resultantWeights;
        private readonly Vector256<float> _posesPerSecond;
        private readonly bool _costsVelocity;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public GroupGoal(JointGroup desired, GroupWeights weights, VelocityCosting? costing)
        {
            _positions = LanePairs.Of(desired.Positions, desired.Positions);
            _velocities = LanePairs.Of(desired.Velocities, desired.Velocities);
            _positionWeights = LanePairs.Pair(weights.Positions, weights.Positions);
            _velocityWeights = LanePairs.Pair(weights.Velocities, weights.Velocities);
            if (costing is not var (resultantWeight, poseInterval))
                return;

            var resultant = weights.JointVelocities * resultantWeight;
            _resultantWeights = LanePairs.Pair(resultant, resultant);
            _posesPerSecond = Vector256.Create(1f / poseInterval);
            _costsVelocity = true;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Vector256<float> Cost(JointGroup first, JointGroup second)
        {
            var offsets = LanePairs.Of(first.Positions, second.Positions) - _positions;
            var velocities = LanePairs.Of(first.Velocities, second.Velocities);
            var cost = offsets.Lengths() * _positionWeights + (velocities - _velocities).Lengths() * _velocityWeights;
            if (_costsVelocity)
                cost += (velocities - offsets * _posesPerSecond).Lengths() * _resultantWeights;
            return cost;
        }
    }
}
