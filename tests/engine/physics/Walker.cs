/*
 * Gives a CapsuleMover the gravity, ground pressing and jumps of a character, for tests that call
 * Step for one frame or Go for a span of time.
 */
using Overvault.Engine.Physics;

namespace Overvault.Engine.Tests.Physics;

/// <summary>Drives a mover as a character does: pressed to the ground while a narrow probe finds any, else falling.</summary>
internal sealed class Walker(CapsuleMover mover)
{
    private readonly List<CastHit> _hits = [];

    public CapsuleMover Mover => mover;
    public Vector3 Position => mover.Transform.Position;
    public float VerticalSpeed { get; set; }
    public int FramesInTheAir { get; private set; }

    /// <summary>
    /// The probe starts inside the mover's own capsule, which is one hit, so ground takes a second;
    /// this needs the mover to be enabled. It reaches 0.2 m below the feet.
    /// </summary>
    public bool FindsGround =>
        mover.World.Physics.CastSphereAll(Position + Vector3.UnitY * 0.2f, 0.1f, -Vector3.UnitY, _hits, 0.3f) > 1;

    public void Step(Vector3 velocity, float frame = Stepping.Frame)
    {
        mover.World.Step(frame);
        // On the ground or wedged, the speed is set back to -2 so that falling speed cannot build
        // up, but a speed above zero is a jump and is kept.
        if (!FindsGround && !mover.IsWedged)
            FramesInTheAir++;
        else if (VerticalSpeed <= 0f)
            VerticalSpeed = -2f;
        VerticalSpeed -= 15f * frame;
        mover.Move((velocity + Vector3.UnitY * VerticalSpeed) * frame);
    }

    public void Go(Vector3 velocity, float seconds, float frame = Stepping.Frame)
    {
        for (int frames = Scalar.RoundToInt(seconds / frame); frames > 0; frames--)
            Step(velocity, frame);
    }
}
