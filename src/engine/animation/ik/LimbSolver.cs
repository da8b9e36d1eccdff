namespace Overvault.Engine.Animation;

/// <summary>Where a limb is asked to reach, in the world, and how much that counts against the animation.</summary>
internal record struct LimbGoal(Vector3? Position, float Weight)
{
    public readonly bool IsSet => Weight > 0f && Position is not null;
}

/// <summary>Bends a posed figure's limbs to its goals and its planted feet, once the root stands where the frame leaves it.</summary>
internal sealed class LimbSolver
{
    // Beyond these, in metres and degrees a step, a move that root motion does not explain is a teleport.
    private const float TeleportDistance = 0.6f;
    private const float TeleportAngle = 60f;

    private readonly LimbGoal[] _goals = new LimbGoal[Humanoid.LimbCount];
    private FootLock _leftFoot;
    private FootLock _rightFoot;
    private Placement _lastRoot = Placement.Identity;
    private Pose _pose;
    private float _elapsed;
    private bool _isDue;
    private FootIkShares _feet;

    /// <summary>Notes that the bones have been posed afresh.</summary>
    /// <param name="feet">The share of each foot that the heaviest clip under the foot-IK switch carries.</param>
    public void Begin(in Pose pose, float deltaTime, FootIkShares feet)
    {
        (_pose.LeftContact, _pose.RightContact, _feet) = (pose.LeftContact, pose.RightContact, feet);
        _elapsed = _isDue ? _elapsed + deltaTime : deltaTime;
        _isDue = true;
        Array.Clear(_goals);
    }

    public void Aim(ReadOnlySpan<LimbGoal> goals)
    {
        for (int i = 0; i < goals.Length; i++)
        {
            if (goals[i].IsSet)
                _goals[i] = goals[i];
        }
    }

    public void Reset() => (_leftFoot, _rightFoot, _isDue) = (default, default, false);

    public void Solve(BoundSkeleton skeleton, Vector3 rootMotion)
    {
        if (!_isDue)
            return;
        _isDue = false;

        if (WasTeleported(skeleton.Space.Placement, rootMotion))
            Reset();
        _lastRoot = skeleton.Space.Placement;

        skeleton.Read(ref _pose);
        Bend(skeleton, Limb.LeftFoot, Hold(ref _leftFoot, skeleton, Limb.LeftFoot, _pose.LeftContact, _feet.Left));
        Bend(skeleton, Limb.RightFoot, Hold(ref _rightFoot, skeleton, Limb.RightFoot, _pose.RightContact, _feet.Right));
        Bend(skeleton, Limb.LeftHand, null);
        Bend(skeleton, Limb.RightHand, null);
    }

    /// <summary>A turn in the world as the same turn in the model's own space.</summary>
    private static Quaternion InModel(BoundSkeleton skeleton, Quaternion world)
    {
        var space = skeleton.Space.Rotation;
        return Quaternion.Normalize(space.Inverse() * world * space);
    }

    private bool WasTeleported(Placement root, Vector3 rootMotion) =>
        Vector3.Distance(root.Position, _lastRoot.Position + rootMotion) > TeleportDistance
        || Rotation.AngleBetween(root.Rotation, _lastRoot.Rotation) > TeleportAngle;

    /// <summary>
    /// Where the lock shows the ankle and how it turns the foot, in the world, if it moves the foot at all: the whole twist,
    /// and the turn about the up axis alone, which the toes follow.
    /// </summary>
    private (Vector3 Ankle, Quaternion Twist, Quaternion Turn)? Hold(
        ref FootLock foot,
        BoundSkeleton skeleton,
        Limb leg,
        float contact,
        float share
    )
    {
        // A foot that may not be held and that has settled back on its animation needs no leg points.
        LegPoints? points = null;
        if (!_goals[(int)leg].IsSet && foot.MayWant(contact, share))
            points = LegPoints.Of(skeleton, _pose, leg);
        if (points is { } down && foot.Wants(contact, share, down))
            foot.Hold(down, _elapsed);
        else
            foot.LetGo(_elapsed);
        if (foot.IsAtRest)
            return null;
        var shown = points ?? LegPoints.Of(skeleton, _pose, leg);
        var turn = Rotation.FromYaw(foot.Turn);
        return (foot.AnkleGoal(shown, turn), foot.Twist(turn), turn);
    }

    private void Bend(BoundSkeleton skeleton, Limb limb, (Vector3 Ankle, Quaternion Twist, Quaternion Turn)? held)
    {
        var goal = _goals[(int)limb];
        if (!goal.IsSet && held is null)
            return;

        var (upper, lower, end) = limb.Chain();
        var chain = LimbPlacements.Of(skeleton.Avatar, _pose, limb);
        var placement = chain.End;
        var target = held?.Ankle ?? skeleton.Space.PointToWorld(placement.Position);
        if (goal.IsSet)
            target = Vector3.Lerp(target, goal.Position!.Value, goal.Weight);

        Quaternion? rotation = held is { } foot ? InModel(skeleton, foot.Twist) * placement.Rotation : null;
        TwoBoneIk.Reach(
            skeleton.Avatar,
            ref _pose,
            limb,
            chain,
            skeleton.Space.PointToLocal(target),
            rotation: rotation
        );
        skeleton.Write(_pose, upper);
        skeleton.Write(_pose, lower);
        skeleton.Write(_pose, end);

        // Toes rolled with the foot would dig into the ground; they follow only its turn.
        if (held is { } turned && rotation is { } footRotation)
        {
            var toes = end + 1;
            _pose[toes] = Quaternion.Normalize(
                footRotation.Inverse() * InModel(skeleton, turned.Turn) * placement.Rotation * _pose[toes]
            );
            skeleton.Write(_pose, toes);
        }
    }
}
