namespace Overvault.Engine.Animation;

/// <summary>An animated leg in the world, in metres.</summary>
internal readonly record struct LegPoints(Vector3 Hip, Vector3 Ankle, Vector3 Heel, Vector3 Ball, float Length)
{
    public static LegPoints Of(BoundSkeleton skeleton, in Pose pose, Limb leg)
    {
        var (avatar, space) = (skeleton.Avatar, skeleton.Space);
        var (upper, lower, end) = leg.Chain();
        var thigh = avatar.ModelPlacement(pose, upper);
        var foot = thigh * avatar.LocalPlacement(pose, lower) * avatar.LocalPlacement(pose, end);
        return new LegPoints(
            space.PointToWorld(thigh.Position),
            space.PointToWorld(foot.Position),
            space.PointToWorld(foot * avatar.HeelOf(leg)),
            space.PointToWorld(foot * avatar.OffsetOf(end + 1)),
            (avatar.OffsetOf(lower).Length() + avatar.OffsetOf(end).Length()) * space.Scale.Y
        );
    }
}

/// <summary>
/// Keeps a planted foot from sliding over the ground. Pinning the ankle would flatten the roll from heel to toe, so the
/// lock adds up how far the part that bears the weight has slid and shifts the whole foot back by that. Height is the clip's.
/// </summary>
internal struct FootLock
{
    // Contact weights. The gap keeps a blend of clips that disagree from planting and lifting on alternate frames.
    private const float PlantAbove = 0.75f;
    private const float LiftBelow = 0.5f;

    // Metres: the most that a foot is held from its animated place, and by which a straight leg may fall short.
    private const float MaxOffset = 0.3f;
    private const float ReachSlack = 0.015f;

    // A freed foot rejoins the animation at this rate a second, and counts as back within this many metres.
    private const float ReturnRate = 14f;
    private const float Settled = 0.001f;

    private Vector3 _heel;
    private Vector3 _ball;
    private bool _isHeld;

    // Torn loose while the clip still has it planted: it must first return, or it would be torn loose again at once.
    private bool _isTorn;

    /// <summary>From the animated foot to where it is shown, in the world.</summary>
    public Vector3 Offset { get; private set; }

    /// <summary>Whether to <see cref="Hold"/> in this step, rather than <see cref="LetGo"/>.</summary>
    public bool Wants(float contact)
    {
        _isTorn &= contact >= LiftBelow && Offset != Vector3.Zero;
        return !_isTorn && contact >= (_isHeld ? LiftBelow : PlantAbove);
    }

    public void Hold(in LegPoints leg)
    {
        if (_isHeld)
        {
            var (heelSlide, ballSlide) = ((leg.Heel - _heel).Flat(), (leg.Ball - _ball).Flat());
            var offset = Offset - (heelSlide.LengthSquared() < ballSlide.LengthSquared() ? heelSlide : ballSlide);
            _isTorn =
                offset.Length() > MaxOffset || Vector3.Distance(leg.Hip, leg.Ankle + offset) > leg.Length + ReachSlack;
            Offset = offset.ClampLength(MaxOffset);
        }
        (_heel, _ball, _isHeld) = (leg.Heel, leg.Ball, !_isTorn);
    }

    public void LetGo(float deltaTime)
    {
        _isHeld = false;
        Offset = Offset.Length() < Settled ? Vector3.Zero : Offset * (1f - Scalar.Decay(ReturnRate, deltaTime));
    }
}
