namespace Overvault.Character;

// Looking for the ground. Lengths are in metres.
public partial class OstelCharacterControllerWrapper
{
    private const float ProbeRadius = 0.1f;
    private const float ProbeMargin = 0.1f;

    public bool currentlyGrounded = true;

    /// <summary>Nothing counts as ground until this is set.</summary>
    public LayerMask groundLayers;

    /// <summary>How far above the origin the probes start.</summary>
    public float groundOffset = 0.2f;

    /// <summary>How far below its start the ground probe reaches, before a small margin.</summary>
    public float groundCheckDistance = 0.2f;

    /// <summary>Leaves the grounded state to <see cref="SetGrounded"/>.</summary>
    public bool useExternalGroundCheck;

    /// <summary>Counts a height that has not changed for <see cref="automaticForceGroundedDuration"/> seconds as ground.</summary>
    public bool automaticForceGroundedWhenCharacterYUnchanged;
    public float automaticForceGroundedDuration = 1f;

    private readonly List<CastHit> _groundHits = new(capacity: 8);
    private double forcedGroundLastYChangeTime = -1;
    private float forcedGroundLastY = -1f;

    public override bool IsGrounded => currentlyGrounded;

    public LayerMask GroundLayers
    {
        get => groundLayers;
        set => groundLayers = value;
    }

    private Vector3 ProbeOrigin => Transform.Position + Vector3.UnitY * groundOffset;

    public void SetGrounded(bool value) => currentlyGrounded = value;

    /// <summary>-1 when there is no ground within the distance.</summary>
    public float GetHeightAboveGround(float maxDistance) =>
        World.Physics.CastSphere(ProbeOrigin, groundOffset, -Vector3.UnitY, out var hit, maxDistance, groundLayers)
            ? hit.Distance
            : -1f;

    /// <summary>Whether, outside any event, the feet are up against something; its normal is given without height.</summary>
    public bool CurrentlyAgainstAPlatform(out Vector3 normal)
    {
        normal = Vector3.Zero;
        if (keshAnimator.IfPresent() is { IsEventPlaying: true })
            return false;
        bool against = World.Physics.CastRay(
            Transform.Position,
            Transform.Forward,
            out var hit,
            Radius + ProbeMargin,
            groundLayers
        );
        normal = hit.Normal.Flat();
        return against;
    }

    private bool CheckGround()
    {
        if (
            automaticForceGroundedWhenCharacterYUnchanged
            && Clock.Time - forcedGroundLastYChangeTime > automaticForceGroundedDuration
        )
            return true;

        // A capsule caught in a crack has nothing under its middle, yet it will never fall.
        if (Mover is { IsWedged: true })
            return true;
        World.Physics.CastSphereAll(
            ProbeOrigin,
            ProbeRadius,
            -Vector3.UnitY,
            _groundHits,
            groundCheckDistance + ProbeMargin,
            groundLayers
        );
        foreach (var hit in _groundHits)
        {
            if (hit.Collider.Owner == Owner)
                continue;
            if (debugMode)
                Log.Info(
                    $"DEBUG: GroundCheck cast hit: currentlyGrounded( {currentlyGrounded} ): {hit.Collider.Owner.Name} vs me {Owner.Name}"
                );
            return true;
        }
        if (debugMode)
            Log.Info("DEBUG: GroundCheck cast miss");
        return false;
    }

    private void NoteHeight()
    {
        if (automaticForceGroundedWhenCharacterYUnchanged && Transform.Position.Y != forcedGroundLastY)
            (forcedGroundLastYChangeTime, forcedGroundLastY) = (Clock.Time, Transform.Position.Y);
    }
}
