/*
 * Turns key presses into calls on the animator, the trajectory generator and the optional speed
 * ramp, with m_curState deciding what is read. Each frame OnUpdate advances the ramp, measures the
 * velocity and handles released keys; then it either reads new presses or, in a slide or jump,
 * waits for the animator's event to complete and calls EndMove. Sprinting and strafing each set a
 * group of values on the press and set the normal ones on the release. OnStart has to run first,
 * as it finds the components and records the controller's standing size.
 */
using Overvault.Data;
using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>
/// Drives a bare motion-matching animator from the keyboard: its tags and calibration for sprinting and strafing, a
/// blend space, and events for a dance, a slide and a jump.
/// </summary>
public sealed partial class ExampleDemoInput : Component
{
    public const float RunSpeed = 4.3f,
        RunBias = 10f;

    private const float SprintSpeed = 6.7f,
        SprintBias = 6f;

    /// <summary>
    /// Serves both as the required tag and as the calibration name. The text comes from nameof, so
    /// renaming the constant also changes what is looked up in the animation data.
    /// </summary>
    private const string Strafe = nameof(Strafe);
    private const int LoopBlendId = 1;
    private const float BlendStep = 0.1f;

    public KeshEventDefinition? m_slideDefinition;
    public KeshEventDefinition? m_jumpDefinition;
    public KeshEventDefinition? m_danceDefinition;
    public KeshInputProfile? m_generalLocomotion;
    public KeshInputProfile? m_strafeLocomotion;
    public KeshInputProfile? m_sprintLocomotion;
    public WarpModule? m_normalWarpModule;
    public WarpModule? m_strafeWarpModule;

    /// <summary>Whether the controller has been initialised.</summary>
    public bool m_controllerOn;

    private KeshAnimator m_keshAnimator = null!;
    private KeshTrajectoryGenerator m_trajectoryGenerator = null!;
    private KeshRootMotionApplicator? m_rootMotionAplicator;
    private LocomotionSpeedRamp? m_locomotionSpeedRamp;
    private VaultDetector? m_vaultDetector;
    private GenericControllerWrapper m_controller = null!;
    private EState m_curState;
    private Vector3 m_lastPosition;
    private Vector3 m_curVelocity;
    /// <summary>
    /// The standing height and centre, read in OnStart before any slide. BeginSlide halves them and
    /// EndMove puts them back.
    /// </summary>
    private float m_defaultControllerHeight;
    private float m_defaultControllerCenter;
    /// <summary>
    /// Kept apart from m_curState, which stays General during a dance, so that K is still read and
    /// can end it.
    /// </summary>
    private bool bIsDancing;

    public enum EState
    {
        /// <summary>
        /// Has to stay first: m_curState is given no start value, so it begins as the enum's zero.
        /// </summary>
        General,
        Sliding,
        Jumping,
    }

    public EState State => m_curState;

    /// <summary>Over the ground, in the last frame.</summary>
    public Vector3 Velocity => m_curVelocity;

    /// <summary>A listener for the animator's changes of pose.</summary>
    public void TestOnPoseChange(KeshAnimator.PoseChangeData data) =>
        Log.Info($"Pose Id: {data.PoseId} Speed Mod: {data.SpeedMod} Time Offset: {data.TimeOffset}");

    protected override void OnStart()
    {
        m_keshAnimator = Owner.FindBelow<KeshAnimator>()!;
        m_trajectoryGenerator = Owner.FindBelow<KeshTrajectoryGenerator>()!;
        m_rootMotionAplicator = Owner.FindBelow<KeshRootMotionApplicator>();
        m_controller = Owner.Get<GenericControllerWrapper>();
        (m_vaultDetector, m_locomotionSpeedRamp) = (Owner.Find<VaultDetector>(), Owner.Find<LocomotionSpeedRamp>());
        (m_defaultControllerHeight, m_defaultControllerCenter) = (m_controller.Height, m_controller.Center.Y);
        m_controller.Initialize();
        m_controllerOn = true;
        // Only the profile is set here. The generator keeps its own speed and biases until Shift
        // is first pressed or released.
        m_trajectoryGenerator.m_keshInputProfile = m_generalLocomotion;
        // Without this, the first frame's velocity would be measured from the zero vector instead
        // of from where the character stands.
        m_lastPosition = Transform.Position;
    }

    protected override void OnUpdate()
    {
        m_locomotionSpeedRamp?.UpdateSpeedRamp();
        // A frame without time keeps the last velocity rather than dividing by zero. Moving 0.1 m
        // in 0.02 s gives 5 m/s.
        if (Clock.DeltaTime > 0f)
            m_curVelocity = (Transform.Position - m_lastPosition).Flat() / Clock.DeltaTime;

        // A key that is let go during a slide, a jump or a dance must still end its gait.
        ReadReleases();
        // A press made during a slide or jump is dropped, not queued, and the frame that calls
        // EndMove reads no presses either.
        if (m_curState == EState.General)
            ReadGeneralInput();
        else if (m_keshAnimator.IsEventComplete)
            EndMove();
        m_lastPosition = Transform.Position;
    }

    private void ReadGeneralInput()
    {
        var input = World.Input;
        if (input.WentDown(Key.K))
            ToggleDance();
        // Comes after K, so the key that starts the dance can also end it. While dancing, the
        // presses below are ignored.
        if (bIsDancing)
            return;

        if (input.WentDown(Key.LeftShift))
        {
            m_locomotionSpeedRamp?.BeginSprint();
            SetPace(SprintSpeed, SprintBias, "Sprint", m_sprintLocomotion);
        }
        if (input.WentDown(Key.MouseRight))
            BeginStrafe();

        // One blend action a frame at most: L goes before J, and J before H.
        if (input.WentDown(Key.L))
            m_keshAnimator.BeginLoopBlend(LoopBlendId, 0f, 0f);
        else if (input.WentDown(Key.J))
            NudgeBlendSpace(BlendStep);
        else if (input.WentDown(Key.H))
            NudgeBlendSpace(-BlendStep);

        // Control wins if both keys go down in one frame. Without a jump definition, Space does
        // nothing.
        if (input.WentDown(Key.LeftControl))
            BeginSlide();
        else if (input.WentDown(Key.Space) && m_jumpDefinition is not null)
            BeginJump(m_jumpDefinition);
    }

    private void ReadReleases()
    {
        // Also runs when the press was never read, as in a slide. The ramp then ignores the call,
        // and SetPace just writes the running values again.
        if (World.Input.WentUp(Key.LeftShift))
        {
            m_locomotionSpeedRamp?.ResetFromSprint();
            SetPace(RunSpeed, RunBias, "General", m_generalLocomotion);
        }
        if (World.Input.WentUp(Key.MouseRight))
            EndStrafe();
    }

    private void SetPace(float speed, float bias, string calibration, KeshInputProfile? profile)
    {
        m_trajectoryGenerator.m_maxSpeed = speed;
        m_trajectoryGenerator.m_posBias = m_trajectoryGenerator.m_dirBias = bias;
        m_trajectoryGenerator.m_keshInputProfile = profile;
        m_keshAnimator.SetCalibrationData(calibration);
    }

    private void BeginStrafe()
    {
        m_keshAnimator.AddRequiredTag(Strafe);
        m_keshAnimator.SetCalibrationData(Strafe);
        m_keshAnimator.SetFavourCurrentPose(true, 0.95f);
        m_locomotionSpeedRamp?.ResetFromSprint();
        SetWarping(m_strafeWarpModule, EAngularErrorWarpMethod.TrajectoryFacing, rate: 360f, threshold: 270f);
        m_trajectoryGenerator.m_trajectoryMode = ETrajectoryMoveMode.Strafe;
        m_trajectoryGenerator.m_keshInputProfile = m_strafeLocomotion;
        m_keshAnimator.m_pastTrajectoryMode = EPastTrajectoryMode.CopyFromCurrentPose;
    }

    /// <summary>
    /// Answers BeginStrafe setting by setting, so whatever is added there has to be undone here. It
    /// also runs for a press that went unread, during a dance for instance, and so cannot count on
    /// BeginStrafe having run.
    /// </summary>
    private void EndStrafe()
    {
        m_keshAnimator.RemoveRequiredTag(Strafe);
        m_keshAnimator.SetFavourCurrentPose(false, 1f);
        // Chosen by number here, while the other calls pass a name.
        m_keshAnimator.SetCalibrationData(0);
        SetWarping(m_normalWarpModule, EAngularErrorWarpMethod.CurrentHeading, rate: 60f, threshold: 90f);
        m_trajectoryGenerator.m_trajectoryMode = ETrajectoryMoveMode.Normal;
        m_trajectoryGenerator.m_keshInputProfile = m_generalLocomotion;
        m_keshAnimator.m_pastTrajectoryMode = EPastTrajectoryMode.ActualHistory;
    }

    /// <summary>
    /// Sets the module and the three angular values together, so that strafing and normal movement
    /// never leave a mix of each other's settings.
    /// </summary>
    private void SetWarping(WarpModule? module, EAngularErrorWarpMethod method, float rate, float threshold)
    {
        m_keshAnimator.SetWarpOverride(module);
        m_keshAnimator.m_angularWarpMethod = method;
        m_keshAnimator.m_angularErrorWarpRate = rate;
        m_keshAnimator.m_angularErrorWarpThreshold = threshold;
    }

    /// <summary>
    /// Steps from the desired position, not from one still being blended towards, so quick presses
    /// add up. From 0.95, J asks for 1.05 and gets 1.
    /// </summary>
    private void NudgeBlendSpace(float step) =>
        m_keshAnimator.SetBlendSpacePositionX(Scalar.Clamp(m_keshAnimator.DesiredBlendSpacePositionX + step, -1f, 1f));
}
