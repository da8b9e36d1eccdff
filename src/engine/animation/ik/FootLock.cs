namespace Overvault.Engine.Animation;

/// <summary>
/// An animated leg in the world, in metres, with how high its heel and ball stand over where they would rest on the
/// ground beneath the model.
/// </summary>
internal readonly record struct LegPoints(
    Vector3 Hip,
    Vector3 Ankle,
    Vector3 Heel,
    Vector3 Ball,
    float Length,
    float HeelHeight,
    float BallHeight
)
{
    /// <summary>The height of the part of the foot that is nearer the ground.</summary>
    public float Lowest => MathF.Min(HeelHeight, BallHeight);

    public static LegPoints Of(BoundSkeleton skeleton, in Pose pose, Limb leg)
    {
        var (avatar, space) = (skeleton.Avatar, skeleton.Space);
        var (upper, lower, end) = leg.Chain();
        var thigh = avatar.ModelPlacement(pose, upper);
        var foot = thigh * avatar.LocalPlacement(pose, lower) * avatar.LocalPlacement(pose, end);
        var (heel, ball) = (foot * avatar.HeelOf(leg), foot * avatar.OffsetOf(end + 1));
        return new LegPoints(
            space.PointToWorld(thigh.Position),
            space.PointToWorld(foot.Position),
            space.PointToWorld(heel),
            space.PointToWorld(ball),
            (avatar.OffsetOf(lower).Length() + avatar.OffsetOf(end).Length()) * space.Scale.Y,
            heel.Y * space.Scale.Y,
            (ball.Y - avatar.BallHeightOf(leg)) * space.Scale.Y
        );
    }
}

/// <summary>
/// Keeps a planted foot from sliding over the ground. Pinning the ankle would flatten the roll from heel to toe, so the
/// lock keeps the part that bears the weight where it was shown and moves the whole foot with it. A flat foot cannot turn
/// on the ground either, so while both parts bear, the lock also holds its heading; on its heel or its ball it may pivot
/// as the clip turns it. Height is the clip's.
/// </summary>
/// <remarks>
/// A foot is planted when any clip in the blend has it planted and it is down, and held until it is up again or no clip
/// plants it. A blend of a clip that plants the foot and one that swings it weighs well under either, yet the blended foot
/// stands on the ground and would slide there. Where no clip carries most of the foot, as when the stick is flicked
/// from one way to another, the blend sets feet down where no clip has them and keeps one on the ground after every clip
/// has lifted it, so there a foot is planted whenever it is down and held until it is up again. A foot that only clips
/// without the foot-IK switch pose, as under a layer that covers it wholly, is never held. A leg that cannot reach
/// its foot first rolls it onto the ball, as a runner pushing off does, and only then drags it after itself.
/// </remarks>
internal struct FootLock
{
    // Contact weights: the least that plants a foot that is down, and below which a held foot is no longer planted.
    private const float PlantAbove = 0.05f;
    private const float LiftBelow = 0.01f;

    // The share of the weight that one clip must carry for its contacts to tell where the blend has its feet.
    private const float OneClip = 0.9f;

    // Metres over its resting height within which the heel or the ball is down, and above which a held foot has lifted.
    // The gap keeps a foot that grazes the ground from planting and lifting on alternate frames.
    private const float DownWithin = 0.025f;
    private const float UpFrom = 0.035f;

    // Metres by which one part of the foot may stand higher than the other and still bear weight with it.
    private const float Level = 0.01f;

    // Metres a second that the point a clip pivots a foot about may slide and still count as still.
    private const float PivotSlack = 0.05f;

    // The most that a foot is held from its animated place, in metres and degrees; further, it is dragged along.
    private const float MaxOffset = 0.45f;
    private const float MaxTurn = 45f;

    // A foot on its ball that the leg cannot reach is rolled further onto it, heel up, no faster than these degrees a
    // second, until the sole stands at the most that it does in a stride. Beyond that, more roll would carry the ankle
    // past the ball and away from the hip.
    private const float MostPitch = 40f;
    private const float RollRate = 400f;

    // The fastest, in metres a second, that a leg which cannot reach drags its foot, so that it never snaps after it.
    private const float DragSpeed = 2f;

    // Metres by which the lock may stretch a leg beyond its length, unless the clip stretches it further: the solver then
    // straightens it towards the foot, which falls short by no more than this.
    private const float ReachSlack = 0.015f;

    // Shares of its length from which the lock eases a leg that it stretches, and at which the leg is straight. Near
    // straight, a knee swings far for a little more reach, and would leap from one frame to the next.
    private const float EasedFrom = 0.97f;
    private const float Straight = 0.9995f;

    // A freed foot rejoins the animation as a critically damped spring of this angular frequency, a second, which starts it
    // from rest rather than at its fastest; it counts as back within this many metres, or degrees.
    private const float ReturnRate = 18f;
    private const float Settled = 0.001f;

    private Vector3 _heel;
    private Vector3 _ball;
    private Vector3 _clipHeel;
    private Vector3 _clipBall;
    private float _heading;
    private bool _isHeld;

    // How fast a freed foot's offset, turn and roll are shrinking, a second.
    private Vector3 _offsetSpeed;
    private float _turnSpeed;
    private float _rollSpeed;

    /// <summary>From the animated ankle to where it is shown, in the world.</summary>
    public Vector3 Offset { get; private set; }

    /// <summary>Degrees of yaw by which the shown foot is turned from the animated one, about its ankle.</summary>
    public float Turn { get; private set; }

    /// <summary>Degrees by which the shown foot is rolled onto its ball, heel up, about <see cref="RollAxis"/>.</summary>
    public float Roll { get; private set; }

    /// <summary>The foot's axis from side to side, in the world, about which a positive turn raises the heel.</summary>
    public Vector3 RollAxis { get; private set; }

    /// <summary>How the shown foot is turned from the animated one, in the world.</summary>
    /// <param name="turn">The yaw of <see cref="Turn"/> as a rotation.</param>
    public readonly Quaternion Twist(Quaternion turn) => Rotation.About(RollAxis, Roll) * turn;

    /// <summary>Whether <see cref="Wants"/> depends on where the leg is.</summary>
    /// <param name="contact">The blend's contact weight for the foot.</param>
    /// <param name="share">The share of the foot that the blend's heaviest clip under the foot-IK switch carries.</param>
    public readonly bool MayWant(float contact, float share) =>
        share > 0f && (share < OneClip || contact >= (_isHeld ? LiftBelow : PlantAbove));

    /// <summary>Whether to <see cref="Hold"/> in this step, rather than <see cref="LetGo"/>.</summary>
    public readonly bool Wants(float contact, float share, in LegPoints leg) =>
        MayWant(contact, share) && leg.Lowest <= (_isHeld ? UpFrom : DownWithin);

    /// <summary>Whether the shown foot is the animated one, so that nothing need be bent.</summary>
    public readonly bool IsAtRest => Offset == Vector3.Zero && Turn == 0f && Roll == 0f;

    public void Hold(in LegPoints leg, float deltaTime)
    {
        float heading = (leg.Ball - leg.Heel).Yaw();
        var turn = Rotation.FromYaw(Turn);
        if (_isHeld)
        {
            bool heelBears = leg.HeelHeight <= leg.BallHeight + Level;
            bool ballBears = leg.BallHeight <= leg.HeelHeight + Level;

            // The clip may pivot a flat foot about its heel or its ball; anything else that turns it would twist it on the ground.
            var (heelSlide, ballSlide) = ((leg.Heel - _clipHeel).Flat(), (leg.Ball - _clipBall).Flat());
            bool pivots = MathF.Min(heelSlide.Length(), ballSlide.Length()) <= PivotSlack * deltaTime;
            if (heelBears && ballBears && !pivots)
            {
                Turn = Scalar.Clamp(Turn - Angle.Delta(_heading, heading), -MaxTurn, MaxTurn);
                turn = Rotation.FromYaw(Turn);
            }

            // Whichever part bears the weight stays where it was shown; of two that both bear, the one that slid less.
            var (fromHeel, fromBall) = (
                _heel - Shown(leg, leg.Heel, Vector3.Zero, turn),
                _ball - Shown(leg, leg.Ball, Vector3.Zero, turn)
            );
            bool onHeel =
                heelBears
                && Roll == 0f
                && (!ballBears || (fromHeel - Offset).LengthSquared() < (fromBall - Offset).LengthSquared());
            var offset = (onHeel ? fromHeel : fromBall).Flat().ClampLength(MaxOffset);

            RollAxis = Vector3.Cross(Vector3.UnitY, (leg.Ball - leg.Ankle).Flat()).Normalized();
            float roll = ballBears ? RollToReach(leg, offset, turn) : 0f;
            float step = RollRate * deltaTime;
            Roll = Roll + Scalar.Clamp(roll - Roll, -step, step);
            var reached = WithinReach(leg, offset, RolledAnkle(leg, offset, Roll, turn) - (leg.Ankle + offset));
            Offset = offset + (reached - offset).ClampLength(DragSpeed * deltaTime);
        }
        (_heel, _ball, _clipHeel, _clipBall) = (
            Shown(leg, leg.Heel, Offset, turn),
            Shown(leg, leg.Ball, Offset, turn),
            leg.Heel,
            leg.Ball
        );
        (_heading, _isHeld) = (heading, true);
    }

    public void LetGo(float deltaTime)
    {
        if (_isHeld)
            (_offsetSpeed, _turnSpeed, _rollSpeed, _isHeld) = (Vector3.Zero, 0f, 0f, false);
        float kept = 1f - Scalar.Decay(ReturnRate, deltaTime);

        // The spring's exact step, which stays stable however long the frame.
        var pull = _offsetSpeed + Offset * ReturnRate;
        (Offset, _offsetSpeed) = (
            (Offset + pull * deltaTime) * kept,
            (_offsetSpeed - pull * (ReturnRate * deltaTime)) * kept
        );
        float twist = _turnSpeed + Turn * ReturnRate;
        (Turn, _turnSpeed) = (
            (Turn + twist * deltaTime) * kept,
            (_turnSpeed - twist * (ReturnRate * deltaTime)) * kept
        );
        float lift = _rollSpeed + Roll * ReturnRate;
        (Roll, _rollSpeed) = ((Roll + lift * deltaTime) * kept, (_rollSpeed - lift * (ReturnRate * deltaTime)) * kept);

        if (Offset.Length() < Settled && MathF.Abs(Turn) < Settled && MathF.Abs(Roll) < Settled)
            (Offset, Turn, Roll, _offsetSpeed, _turnSpeed, _rollSpeed) = (Vector3.Zero, 0f, 0f, Vector3.Zero, 0f, 0f);
    }

    /// <summary>Where the ankle is to be shown, in the world.</summary>
    /// <param name="leg">The animated leg.</param>
    /// <param name="turn">The yaw of <see cref="Turn"/> as a rotation.</param>
    public readonly Vector3 AnkleGoal(in LegPoints leg, Quaternion turn)
    {
        var goal = RolledAnkle(leg, Offset, Roll, turn);
        var fromHip = goal - leg.Hip;
        float distance = fromHip.Length();
        float eased = MathF.Max(leg.Length * EasedFrom, Vector3.Distance(leg.Hip, leg.Ankle));
        if (distance <= eased)
            return goal;
        float room = MathF.Max(leg.Length * Straight - eased, 0f);
        float reach = room > 0f ? eased + room * (1f - MathF.Exp((eased - distance) / room)) : eased;
        return leg.Hip + fromHip * (reach / distance);
    }

    /// <summary>Where a point of the animated foot is shown, given how far the ankle is moved and how it is turned.</summary>
    private static Vector3 Shown(in LegPoints leg, Vector3 point, Vector3 offset, Quaternion turn) =>
        leg.Ankle + offset + turn * (point - leg.Ankle);

    /// <summary>Where the ankle is shown once the foot is rolled about its shown ball.</summary>
    private readonly Vector3 RolledAnkle(in LegPoints leg, Vector3 offset, float roll, Quaternion turn)
    {
        var (ankle, ball) = (leg.Ankle + offset, Shown(leg, leg.Ball, offset, turn));
        return roll == 0f ? ankle : ball + Rotation.About(RollAxis, roll) * (ankle - ball);
    }

    // Within reach means with the knee still bent as the lock eases it, or nearly as bent as the clip has it.
    private readonly float RollToReach(in LegPoints leg, Vector3 offset, Quaternion turn)
    {
        float wanted = MathF.Max(leg.Length * EasedFrom, Vector3.Distance(leg.Hip, leg.Ankle) + ReachSlack);
        var sole = leg.Ball - leg.Heel;
        float most = MostPitch - MathF.Atan2(-sole.Y, sole.Flat().Length()) * Angle.ToDegrees;
        if (RollAxis == Vector3.Zero || most <= 0f || Stretch(leg, offset, 0f, turn) <= wanted)
            return 0f;
        if (Stretch(leg, offset, most, turn) > wanted)
            return most;
        var (low, high) = (0f, most);
        for (int i = 0; i < 10; i++)
        {
            float middle = (low + high) / 2f;
            (low, high) = Stretch(leg, offset, middle, turn) > wanted ? (middle, high) : (low, middle);
        }
        return high;
    }

    private readonly float Stretch(in LegPoints leg, Vector3 offset, float roll, Quaternion turn) =>
        Vector3.Distance(leg.Hip, RolledAnkle(leg, offset, roll, turn));

    // A leg that cannot reach drags its foot after it, by no more than it must.
    private static Vector3 WithinReach(in LegPoints leg, Vector3 offset, Vector3 rolled)
    {
        var fromHip = leg.Ankle + rolled - leg.Hip;
        float reach = MathF.Max(leg.Length + ReachSlack, fromHip.Length());
        float a = offset.LengthSquared(),
            b = 2f * Vector3.Dot(fromHip, offset),
            c = fromHip.LengthSquared() - reach * reach;
        if (a == 0f || a + b + c <= 0f)
            return offset;
        float share = (-b + MathF.Sqrt(MathF.Max(b * b - 4f * a * c, 0f))) / (2f * a);
        return offset * Scalar.Clamp01(share);
    }
}
