using Overvault.Content;
using Overvault.Data;
using Overvault.Engine.Physics;

namespace Overvault.Samples;

// The dance, the slide and the jump.
public sealed partial class ExampleDemoInput
{
    // Metres by which the sliding capsule is lifted off the ground.
    private const float SlideClearance = 0.05f;

    // The ray that finds a jump's landing starts this far above it, and counts between the two distances.
    private const float LandingRayHeight = 3.5f,
        LandingRayLength = 10f,
        NearestLanding = 1.5f,
        FarthestLanding = 5f;

    private void ToggleDance()
    {
        if (bIsDancing)
            m_keshAnimator.EndLoopEvent();
        else
            m_keshAnimator.BeginEvent(m_danceDefinition, ETags.DoNotUse);
        bIsDancing = !bIsDancing;
    }

    private void BeginSlide()
    {
        m_keshAnimator.BeginEvent(m_slideDefinition, ETags.DoNotUse);
        m_curState = EState.Sliding;
        ResizeController(m_defaultControllerHeight / 2f, m_defaultControllerCenter / 2f + SlideClearance);
        m_vaultDetector?.Enabled = false;
    }

    private void BeginJump(KeshEventDefinition jump)
    {
        jump.ClearContacts();
        jump.AddDummyContacts(1);
        m_keshAnimator.BeginEvent(jump, ETags.DoNotUse);
        var landing = ShortOfWalls(m_keshAnimator.NextEventContactRoot_Actual_World.Position);
        m_keshAnimator.ModifyDesiredEventContactPosition(OnTheGround(landing));
        m_rootMotionAplicator?.m_enableGravity = false;
        m_curState = EState.Jumping;
    }

    // The character is put on its contact whatever stands between, so a jump at a wall would end inside or behind it.
    private Vector3 ShortOfWalls(Vector3 landing)
    {
        var (head, way) = (Transform.Position + Vector3.UnitY * m_controller.Height, landing - Transform.Position);
        float radius = m_controller.Radius;
        return World.Physics.CastRay(head, way, out var wall, way.Length() + radius, Layers.Solid)
            ? Transform.Position + way.Normalized() * MathF.Max(wall.Distance - radius, 0f)
            : landing;
    }

    private Vector3 OnTheGround(Vector3 landing)
    {
        var above = landing + Vector3.UnitY * LandingRayHeight;
        return
            World.Physics.CastRay(above, -Vector3.UnitY, out var ground, LandingRayLength, Layers.Solid)
            && ground.Distance is > NearestLanding and < FarthestLanding
            ? ground.Point
            : landing;
    }

    private void EndMove()
    {
        if (m_curState == EState.Sliding)
        {
            ResizeController(m_defaultControllerHeight, m_defaultControllerCenter);
            m_vaultDetector?.Enabled = true;
        }
        else
        {
            m_rootMotionAplicator?.m_enableGravity = true;
            m_curVelocity = Vector3.Zero;
        }
        m_curState = EState.General;
    }

    private void ResizeController(float height, float centre) =>
        (m_controller.Height, m_controller.Center) = (height, m_controller.Center with { Y = centre });
}
