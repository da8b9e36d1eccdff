namespace Overvault.Engine.Physics;

/// <summary>
/// An upright capsule that collides and slides. It keeps its level speed on slopes and steps, follows the ground down
/// them, stands still on whatever it can walk on, and slides off steep faces and lips. It moves only when asked, and
/// ignores the colliders of its own object and of those below. Writing its transform teleports it.
/// </summary>
public sealed partial class CapsuleMover : CapsuleShapedCollider
{
    // A move is cut into strides of this share of the radius, so that a long frame climbs stairs as short ones do.
    private const float StrideShare = 0.5f;
    private const int MaxStrides = 32;
    private const float MaxRecovery = 2f;
    private const float MinMove = 1e-6f;

    private readonly Surroundings _surroundings = new();
    private TriggerVisitor? _visitor;

    // Where the move under way has got to. A is the centre of the lower sphere.
    private Capsule _body;
    private float _strideTime;
    private Footing _footing;

    /// <summary>The highest ledge that it walks onto, in metres.</summary>
    public float StepOffset { get; set; } = 0.3f;

    /// <summary>The steepest slope that it walks up and stands on, in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Whether a move begins by pushing the capsule out of whatever it is in.</summary>
    public bool RecoversFromOverlap { get; set; } = true;

    public LayerMask CollidesWith { get; set; } = LayerMask.All;

    /// <summary>Whether the last move ended on something that carries the capsule. Only a move that presses down finds out.</summary>
    public bool IsGrounded => _footing != Footing.None;

    /// <summary>
    /// Whether it is carried only by the sides of a crack, or by an edge that it is pushing itself over. A probe straight
    /// down may find no ground then, though the capsule is not falling. Never while it is switched off.
    /// </summary>
    public bool IsWedged => IsRunning && _footing == Footing.Wedged;

    /// <summary>How far the last move really went, over the frame's time. A frame of no length leaves it as it was.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Moves by a displacement in world space, as far as the solids allow.</summary>
    public void Move(Vector3 displacement)
    {
        if (!Accepts(displacement))
            return;
        if (!IsRunning)
        {
            Log.Warning("CapsuleMover: A mover that is switched off cannot move.", this);
            return;
        }

        _body = new Capsule(
            Shape.Frame.Position - Shape.HalfSize,
            Shape.Frame.Position + Shape.HalfSize,
            Shape.Rounding
        );
        var toOrigin = Transform.Position - _body.A;
        var found = _body.A;
        Prepare(reach: displacement.Length() * 2f + StepOffset + _body.Radius);

        var start = _body.A;
        Travel(displacement, toOrigin);
        Transform.Position += _body.A - found;
        if (Clock.DeltaTime > 0f)
            Velocity = (_body.A - start) / Clock.DeltaTime;
    }

    /// <summary>Moves through solids, even while switched off. Unlike a teleport it sets off the triggers on its way.</summary>
    public void Translate(Vector3 displacement)
    {
        if (!Accepts(displacement))
            return;
        var from = Transform.Position;
        Transform.Position = from + displacement;
        _visitor?.Travelled(from, from + displacement);
    }

    protected override void OnCreate() => _visitor = World.Physics.Triggers.VisitorOf(Owner);

    private protected override Shape ShapeAt(Placement frame, Vector3 scale) =>
        base.ShapeAt(frame with { Rotation = Quaternion.Identity }, scale);

    private bool Accepts(Vector3 displacement)
    {
        bool finite = float.IsFinite(displacement.LengthSquared());
        if (!finite)
            Log.Error($"CapsuleMover: Refused to move by {displacement}.", this);
        return finite;
    }

    private void Prepare(float reach)
    {
        Gather(reach);
        if (!RecoversFromOverlap || !_surroundings.Crowds(_body))
            return;
        Gather(MaxRecovery + reach);
        _body = _body.Moved(_surroundings.WayOut(_body, MaxRecovery));
        Gather(reach);
    }

    private void Gather(float reach) =>
        _surroundings.Gather(World.Physics.BroadPhase, _body.Bounds.Grown(reach), CollidesWith, except: Transform);

    private void Travel(Vector3 displacement, Vector3 toOrigin)
    {
        // A paused game keeps asking for moves of no length, which say nothing new about the ground.
        if (displacement.Length() < MinMove)
            return;
        float wanted = displacement.Flat().Length() / (_body.Radius * StrideShare);
        int strides = (int)Math.Clamp(MathF.Ceiling(wanted), 1f, MaxStrides);
        _strideTime = Clock.DeltaTime / strides;
        for (int i = 0; i < strides; i++)
        {
            var from = _body.A;
            Stride(displacement / strides);
            _visitor?.Travelled(from + toOrigin, _body.A + toOrigin);
        }
    }

    private void Stride(Vector3 move)
    {
        bool wasGrounded = IsGrounded;
        _footing = Footing.None;
        if (move.Y > 0f)
            SlideVertically(move.Y);

        var from = _body.A;
        float climbed = Walk(move.Flat());
        var walked = (_body.A - from).Flat();
        if (climbed > 0f)
            Lower(climbed, walked);
        if (move.Y >= 0f || IsGrounded)
            return;
        if (wasGrounded)
            FollowGround(-move.Y, walked);
        if (!IsGrounded)
            SlideVertically(move.Y, walked);
    }

    /// <summary>Goes along a unit direction until something is in the way, and tells whether anything was.</summary>
    private bool Advance(Vector3 direction, float length, out CastHit hit)
    {
        bool blocked = _surroundings.Sweep(_body, direction, length, out hit);
        _body = _body.Moved(direction * (blocked ? hit.Distance : length));
        return blocked;
    }
}
