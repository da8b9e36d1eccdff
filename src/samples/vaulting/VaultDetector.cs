/*
 * OnCreate gathers the components and folds the definitions' ranges into limits for the probes, or
 * removes the component if something required is missing. After that an update either carries on
 * the vault that plays or, if CanVault allows, runs Probe, which measures a shape, asks
 * ComputeBestVault for a definition and hands it to BeginVault. m_isVaulting chooses between the
 * two, and EndVault clears it and gives gravity and collision back. The limits are computed once,
 * so a definition that is changed later does not move them.
 */
using Overvault.Data;
using Overvault.Engine.Physics;
using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>
/// Vaults by itself. It probes ahead of the moving character for low obstacles and edges, measures them and plays the
/// first definition that fits. While that plays, user tag 1 switches gravity off and user tag 2 collision.
/// </summary>
public sealed partial class VaultDetector : Component
{
    /// <summary>In order of priority. Shapes are measured as far as the deepest step-over, so one of those is needed.</summary>
    public VaultDefinition[]? m_vaultDefinitions;

    /// <summary>The first is used.</summary>
    public VaultDetectionConfig[]? m_vaultConfigurations;

    public float m_minStepUpDepth = 1f;
    public LayerMask m_layerMask;
    /// <summary>
    /// In metres. If DetectProbeAdvanceTime is 0.2, a reach of 0.1 means about 0.5 metres a second,
    /// and below that CanVault refuses.
    /// </summary>
    public float m_minAdvance = 0.1f;

    /// <summary>How fast the probes' reach follows the speed, per frame.</summary>
    public float m_advanceSmoothing = 10f;

    /// <summary>Degrees off square beyond which an obstacle is not vaulted.</summary>
    public float m_maxApproachAngle = 60f;

    private KeshAnimator m_keshAnimator = null!;
    private KeshRootMotionApplicator? m_rootMotionApplicator;
    private GenericControllerWrapper? m_controllerWrapper;
    private KeshTrajectoryGenerator m_trajectoryGenerator = null!;
    private int m_vaultAnalysisIterations;
    private VaultDetectionConfig m_curConfig = null!;
    private float m_minVaultRise = float.MaxValue;
    private float m_maxVaultRise = float.MinValue;
    private float m_minVaultDepth = float.MaxValue;
    private float m_maxVaultDepth;
    private float m_minVaultDrop = float.MaxValue;
    private float m_maxVaultDrop;
    private bool m_isVaulting;

    /// <summary>Metres ahead of the character that the probes reach.</summary>
    public float Advance { get; private set; }
    public float DesiredAdvance { get; private set; }

    /// <summary>The vault that is playing.</summary>
    public VaultDefinition? CurrentVault
    {
        get => m_isVaulting ? field : null;
        private set;
    }

    public VaultDefinition? ComputeBestVault(in VaultableProfile profile)
    {
        foreach (var definition in m_vaultDefinitions!)
        {
            if (definition.Fits(profile))
                return definition;
        }
        return null;
    }

    protected override void OnCreate()
    {
        if (FindParts() is { } problem)
        {
            Log.Error(problem, this);
            Enabled = false;
            Destroy();
            return;
        }

        foreach (var definition in m_vaultDefinitions!)
            WidenRanges(definition);
        m_curConfig = m_vaultConfigurations![0];
        // The rays are numbered from 1 to one less than this. A greatest depth of 2 at a spacing
        // of 0.5 gives 5, so there are rays at 0.5, 1, 1.5 and 2 metres. With no step-over the
        // depth is 0 and the count 1, and Probe gives up.
        m_vaultAnalysisIterations = (int)(m_maxVaultDepth / m_curConfig.ShapeAnalysisSpacing) + 1;
    }

    protected override void OnUpdate()
    {
        if (m_isVaulting)
            HandleCurrentVault();
        else if (CanVault())
            Probe();
    }

    protected override void OnDisable()
    {
        // Otherwise a component that is switched off in mid-vault could leave gravity or collision
        // off.
        if (m_isVaulting)
            EndVault();
    }

    /// <summary>Gives what is wrong, if anything is.</summary>
    private string? FindParts()
    {
        if (m_vaultConfigurations is null or [])
            return "VaultDetector: Trying to Awake Vault Detector with null or empty vault configurations (m_vaultConfiguration)";
        if (m_vaultDefinitions is null or [])
            return "VaultDetector: Trying to Awake Vault Detector with null or empty vault definitions (m_vaultDefinitions)";
        if (Owner.FindBelow<KeshAnimator>() is not { } animator)
            return "VaultDetector: Trying to Awake Vault Detector but the KeshAnimator component cannot be found";
        if (Owner.FindBelow<KeshTrajectoryGenerator>() is not { } generator)
            return "VaultDetector: Trying to Awake Vault Detector but there is no Trajectory component found that implements IKeshTrajectory.";

        (m_keshAnimator, m_trajectoryGenerator) = (animator, generator);
        m_rootMotionApplicator = Owner.FindBelow<KeshRootMotionApplicator>();
        // May be missing, like the applicator, but CanVault then refuses, so nothing is vaulted.
        // That is why the probes can use it without a check.
        m_controllerWrapper = Owner.FindBelow<GenericControllerWrapper>();
        return null;
    }

    private void WidenRanges(VaultDefinition definition)
    {
        var type = definition.VaultType;
        if (type is EVaultType.StepUp or EVaultType.StepOver or EVaultType.StepOff)
            m_minVaultDepth = MathF.Min(m_minVaultDepth, definition.MinDepth);
        // Fits reads MaxDepth for a step-over only, so the other kinds do not lengthen the row of
        // rays.
        if (type is EVaultType.StepOver)
            m_maxVaultDepth = MathF.Max(m_maxVaultDepth, definition.MaxDepth);
        if (type is EVaultType.StepUp or EVaultType.StepOver)
        {
            m_minVaultRise = MathF.Min(m_minVaultRise, definition.MinRise);
            m_maxVaultRise = MathF.Max(m_maxVaultRise, definition.MaxRise);
        }
        if (type is EVaultType.StepOff)
        {
            m_minVaultDrop = MathF.Min(m_minVaultDrop, definition.MinDrop);
            m_maxVaultDrop = MathF.Max(m_maxVaultDrop, definition.MaxDrop);
        }
    }

    private void BeginVault(VaultDefinition vault, KeshEventDefinition request, in VaultableProfile profile, float yaw)
    {
        // The event definition is reused from vault to vault, and would still hold the contacts of
        // the last one.
        request.ClearContacts();
        request.AddEventContact(
            profile.Contact1 + ContactOffset(vault.OffsetMethod_Contact1, vault.Offset_Contact1, profile.Depth),
            yaw
        );
        // Only a step-over has measured ground on its far side; for the other kinds Contact2 was
        // never set.
        if (profile.VaultType == EVaultType.StepOver)
        {
            request.AddEventContact(
                profile.Contact2 + ContactOffset(vault.OffsetMethod_Contact2, vault.Offset_Contact2, profile.Depth),
                yaw
            );
        }

        m_keshAnimator.BeginEvent(request, ETags.DoNotUse);
        m_keshAnimator.PostEventTrajectoryMode = EPostEventTrajectoryMode.Pause;
        (m_isVaulting, CurrentVault) = (true, vault);
    }

    /// <summary>
    /// An offset of 0.5 forwards at a depth of 1.2 becomes 0.6 for DepthProportion and stays 0.5
    /// for Offset. It turns with the character's facing, not with the yaw that is given to the
    /// contact.
    /// </summary>
    private Vector3 ContactOffset(EVaultContactOffsetMethod method, Vector3 offset, float depth) =>
        method switch
        {
            EVaultContactOffsetMethod.Offset => Transform.DirectionToWorld(offset),
            EVaultContactOffsetMethod.DepthProportion => Transform.DirectionToWorld(offset * depth),
            _ => Vector3.Zero,
        };

    private void HandleCurrentVault()
    {
        // Written on each update, so the tags take over from what TryGoingUp switched off at the
        // start. EndVault has to come after, or the tags of the last frame would stand.
        m_rootMotionApplicator?.m_enableGravity = !m_keshAnimator.QueryUserTags(EUserTags.UserTag1);
        m_controllerWrapper?.CollisionEnabled = !m_keshAnimator.QueryUserTags(EUserTags.UserTag2);
        if (m_keshAnimator.IsEventComplete)
            EndVault();
    }

    private void EndVault()
    {
        (m_isVaulting, Advance) = (false, 0f);
        m_rootMotionApplicator?.m_enableGravity = true;
        m_controllerWrapper.IfPresent()?.CollisionEnabled = true;
    }
}
