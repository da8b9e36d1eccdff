using Overvault.Engine.Physics;

namespace Overvault.Samples;

// Finding something to vault: one sphere goes forwards to the obstacle, and one drops onto whatever is there.
public sealed partial class VaultDetector
{
    private const float MaxSteeringAngle = 45f;

    // Dropped from where the first sphere stopped, the second would only graze the edge, and hit or miss by rounding.
    private const float EdgeBite = 0.01f;

    private float ProbeLength => m_maxVaultRise + m_maxVaultDrop;

    /// <summary>Whether the character is running where it faces. It also moves <see cref="Advance"/> on by a frame.</summary>
    private bool CanVault()
    {
        if (m_controllerWrapper is not { IsGrounded: true } || !m_trajectoryGenerator.HasMovementInput())
            return false;
        if (Vectors.AngleBetween(Transform.Forward, m_trajectoryGenerator.LinearInputVector) > MaxSteeringAngle)
            return false;

        DesiredAdvance = (m_keshAnimator.BodyVelocity * m_curConfig.DetectProbeAdvanceTime).Length();
        Advance = Scalar.Lerp(Advance, DesiredAdvance, 1f - MathF.Exp(-m_advanceSmoothing));
        return Advance >= m_minAdvance;
    }

    private void Probe()
    {
        // Too few samples to measure anything. There may be no rises either, by which to place the spheres.
        if (m_vaultAnalysisIterations < 2)
            return;

        float radius = m_curConfig.DetectProbeRadius;
        var chest = Transform.Position + Vector3.UnitY * (radius + m_minVaultRise);
        var (approach, bite) = (0f, 0f);
        if (World.Physics.CastSphere(chest, radius, Transform.Forward, out var face, Advance, m_layerMask))
        {
            (Advance, bite) = (MathF.Min(Advance, face.Distance), EdgeBite);
            approach = Vectors.SignedAngle(Transform.Forward, -face.Normal.Flat(), Vector3.UnitY);
            if (MathF.Abs(approach) > m_maxApproachAngle)
                return;
        }

        var above = Transform.PointToWorld(new Vector3(0f, m_maxVaultRise, Advance + bite));
        if (
            !World.Physics.CastSphere(above, radius, -Vector3.UnitY, out var hit, ProbeLength, m_layerMask)
            || hit.Distance < float.Epsilon
        )
            return;

        if (hit.Distance < m_maxVaultRise - m_minVaultRise)
            TryGoingUp(hit, approach);
        else
            TryGoingOff(hit, (hit.Point - above).Flat().Length());
    }

    private void TryGoingUp(in CastHit hit, float approach)
    {
        if (!CheckCharacterHeightFit(hit.Point, Transform.Forward))
            return;

        var profile = VaultShapeAnalysis(hit);
        if (profile.VaultType == EVaultType.Invalid)
            return;
        if (profile.VaultType == EVaultType.StepUp && profile.Depth < m_minStepUpDepth)
            return;
        if (ComputeBestVault(profile) is not { EventDefinition: { } request } vault)
            return;

        BeginVault(vault, request, profile, Transform.Yaw + (vault.LineUpWithObstacle ? approach : 0f));
        m_rootMotionApplicator?.m_enableGravity = false;
        if (vault.DisableCollision)
            m_controllerWrapper!.CollisionEnabled = false;
    }

    private void TryGoingOff(in CastHit hit, float hitOffset)
    {
        // Level ground touches the sphere under its centre, and an edge to one side.
        if (hitOffset <= m_curConfig.DetectProbeRadius / 2f)
            return;

        var profile = VaultOffShapeAnalysis(hit, hitOffset);
        if (
            profile.VaultType != EVaultType.Invalid
            && ComputeBestVault(profile) is { EventDefinition: { } request } vault
        )
            BeginVault(vault, request, profile, Transform.Yaw);
    }

    /// <summary>Whether there is room to stand up just past a point on top of an obstacle.</summary>
    private bool CheckCharacterHeightFit(Vector3 fromPoint, Vector3 forward)
    {
        var origin = fromPoint + (2f * forward + 1.1f * Vector3.UnitY) * m_controllerWrapper!.Radius;
        return !World.Physics.CastRay(origin, Vector3.UnitY, out _, m_controllerWrapper.Height, m_layerMask);
    }
}
