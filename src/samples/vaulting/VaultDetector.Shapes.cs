using Overvault.Engine.Physics;

namespace Overvault.Samples;

// Measuring what the probes found, with a row of rays that go down from the highest rise that can be vaulted.
public sealed partial class VaultDetector
{
    // Metres of lower ground that a step off needs to land on.
    private const float LeastLanding = 1f;

    private float Spacing => m_curConfig.ShapeAnalysisSpacing;

    /// <summary>Follows an obstacle's top from its front edge until it drops away.</summary>
    private VaultableProfile VaultShapeAnalysis(in CastHit hit)
    {
        var profile = new VaultableProfile { Contact1 = hit.Point, Rise = hit.Point.Y - Transform.Position.Y };
        float previous = hit.Point.Y;
        for (int step = 1; step < m_vaultAnalysisIterations; step++)
        {
            (profile.VaultType, profile.Depth) = (EVaultType.StepUp, (step - 1) * Spacing);
            if (GroundAt(hit.Point + Transform.Forward * (step * Spacing)) is not { } sample)
                return profile with { VaultType = EVaultType.StepOverFall, Drop = m_maxVaultDrop };
            if (previous - sample.Y > m_minVaultDrop)
                return profile with
                {
                    VaultType = EVaultType.StepOver,
                    Drop = hit.Point.Y - sample.Y,
                    Contact2 = sample,
                };
            previous = sample.Y;
        }
        return profile;
    }

    /// <summary>Follows the ground beyond an edge until it rises again or ends.</summary>
    private VaultableProfile VaultOffShapeAnalysis(in CastHit hit, float hitOffset)
    {
        var profile = new VaultableProfile();
        var (previous, dropped) = (hit.Point.Y, false);
        for (int step = 1; step < m_vaultAnalysisIterations; step++)
        {
            profile.Depth = (step - 1) * Spacing;
            var ahead = Transform.PointToWorld(Vector3.UnitZ * (Advance + hitOffset + step * Spacing));
            if (GroundAt(ahead) is not { } sample)
                return dropped ? IfLongEnough(profile) : profile;

            float change = sample.Y - previous;
            if (!dropped && change < -m_minVaultDrop)
                (profile.Drop, profile.Contact1, dropped) = (-change, sample, true);
            else if (dropped && change > m_minVaultRise)
                return IfLongEnough(profile with { Rise = change });
            else if (dropped && step == m_vaultAnalysisIterations - 1)
                return profile with { VaultType = EVaultType.StepOff };
            previous = sample.Y;
        }
        return profile;
    }

    private static VaultableProfile IfLongEnough(VaultableProfile profile) =>
        profile.Depth > LeastLanding ? profile with { VaultType = EVaultType.StepOff } : profile;

    private Vector3? GroundAt(Vector3 point)
    {
        var origin = point with { Y = Transform.Position.Y + m_maxVaultRise };
        return World.Physics.CastRay(origin, -Vector3.UnitY, out var hit, ProbeLength, m_layerMask) ? hit.Point : null;
    }
}
