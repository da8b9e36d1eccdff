namespace Overvault.Character;

/// <summary>
/// Makes a playable character of a motion-matching rig. It sits on the root, ties animator, trajectory generator and
/// controller wrapper together, and runs everything else through its two lists of per-frame callbacks.
/// </summary>
public partial class OstelCharacter : Component
{
    /// <summary>The menu entry of this component.</summary>
    public const string MenuPath = "Quarrow/Ostel Character";

    /// <summary>The start order of a component that must be listening before the character initialises.</summary>
    public const int ListenerStart = -5;

    public bool isInitialized;

    /// <summary>Required for proper function.</summary>
    public OstelCharacterBaseConfig? config;

    /// <summary>Leaves <see cref="InitializeBehaviors"/> to outside code, which sets the animator up first.</summary>
    public bool manuallyInitialize;

    /// <summary>The animator layer in whose IK pass hands and feet are placed; -1 for any.</summary>
    public int IKLayer = -1;

    // Taken from the rig at initialisation, which fails without the first three.
    public KeshAnimator keshAnimator = null!;
    public KeshTrajectoryGenerator keshTrajectoryGenerator = null!;
    public OstelCharacterControllerWrapper controllerWrapper = null!;
    public KeshRootMotionApplicator? rootMotionApplicator;
    public KeshAnimationDecoupler? decoupler;

    // Raised once the character has initialised on a new model, for the abilities that follow it.
    internal readonly Signal<OstelCharacterRig> rigChanged = new();

    private OstelCharacterRig? _rig;

    /// <summary>For walking, running and crouching.</summary>
    public KeshInputProfile? inputProfileLocomotion;
    public KeshInputProfile? inputProfileSprint;
    public KeshInputProfile? inputProfileStrafe;

    public readonly OstelCharacter_AIHelper AI;
    public readonly OstelCharacter_AnimationHelper anim;
    public readonly OstelCharacter_MovementHelper movement;
    public readonly OstelTagManager tagManager = new();

    public CharacterState currentState;

    /// <summary>The generator's setting from before strafing began.</summary>
    public bool wasFaceDirectionOnIdleEnabled;

    public bool debugMode;

    private readonly UpdateList customUpdateMethods = new();
    private readonly UpdateList customLateUpdateMethods = new();

    public OstelCharacter() => (AI, anim, movement) = (new(this), new(this), new(this));

    public delegate void CustomUpdateMethod();

    public delegate void VoidCompletionCallback();

    public enum CharacterState
    {
        Locomotion,
        Parkour,
        DedicatedEvent,
        JumpingFalling,
        Landing,
        Shooter,
        Melee,
        Climbing,
    }

    public enum CharacterMode
    {
        None,
        Locomotion,
        Sprint,
        CombatRifleUp,
    }

    public enum LandingType
    {
        Normal,
        HeavyForwardPathClear,
        HeavyForwardPathBlocked,
    }

    /// <summary>
    /// The rig as the character last resolved it. Before the character initialises, it is resolved here, so that the
    /// parts that start first see what the character will.
    /// </summary>
    public OstelCharacterRig Rig => _rig ??= ResolveKeepingReferences();

    public bool IsInitialized
    {
        get => isInitialized;
        set => isInitialized = value;
    }

    /// <summary>
    /// Resolves the rig and installs the input scheme. Forced, it looks for the animator afresh; forced or on a new
    /// model, it then tells the rig's other parts.
    /// </summary>
    public void InitializeBehaviors(bool forceReassign = false)
    {
        if (!FindRig(forceReassign, out bool isNewModel))
            return;
        AI.Initialize();
        anim.Initialize();
        movement.Initialize();
        controllerWrapper.onFrozen.Remove(ComeToRest);
        controllerWrapper.onFrozen.Add(ComeToRest);
        gaitorWrapper.SetObjectContainingGaitor(keshAnimator.Owner);
        if (inputScheme is not null)
        {
            InstallScheme(inputScheme);
            onInputSchemeChanged.Raise(true);
        }
        if (RequireConfig() is { } settings)
            keshTrajectoryGenerator.m_faceDirectionOnIdle = settings.faceAwayFromCameraOnIdleInNonStrafeModes;
        InitializeTags();
        anim.InitializeBlendspaceLayers();
        isInitialized = true;
        if (forceReassign || isNewModel)
            TellParts(Rig);
    }

    /// <summary>Adopts the model that is now active below the character.</summary>
    public void ChangeModel(SceneObject newModelObject)
    {
        Log.Info("ChangeModel called! - " + newModelObject.Name, this);
        InitializeBehaviors(forceReassign: true);
    }

    /// <summary>A callback that is registered twice runs twice.</summary>
    public void RegisterCustomUpdateMethod(CustomUpdateMethod callback) => customUpdateMethods.Add(callback);

    public bool UnregisterCustomUpdateMethod(CustomUpdateMethod callback) => customUpdateMethods.Remove(callback);

    /// <summary>Late callbacks run even before the character is initialised.</summary>
    public void RegisterCustomLateUpdateMethod(CustomUpdateMethod callback) => customLateUpdateMethods.Add(callback);

    public bool UnregisterCustomLateUpdateMethod(CustomUpdateMethod callback) =>
        customLateUpdateMethods.Remove(callback);

    protected override void OnStart()
    {
        if (!manuallyInitialize)
            InitializeBehaviors();
    }

    protected override void OnUpdate()
    {
        if (isInitialized)
            customUpdateMethods.Run();
    }

    protected override void OnLateUpdate() => customLateUpdateMethods.Run();

    // Nobody will see the stick return or a button come up, so the runner would run on for ever.
    protected override void OnDisable()
    {
        if (!isInitialized)
            return;
        _installedScheme?.LetGo();
        keshTrajectoryGenerator?.InputVector = Vector3.Zero;
    }

    private bool FindRig(bool forceReassign, out bool isNewModel)
    {
        var rig = _rig = forceReassign ? OstelCharacterRig.Resolve(Owner) : ResolveKeepingReferences();
        isNewModel = false;
        if (rig.Animator is not { } animator)
            return Refuse("an active KeshAnimator");
        if (rig.Generator is not { } generator)
            return Refuse("a KeshTrajectoryGenerator");
        if (rig.Wrapper is not { } wrapper)
            return Refuse("an OstelCharacterControllerWrapper");

        // Whatever is under way belongs to the old animator. The camera belongs to the scheme, which stays.
        if (isNewModel = isInitialized && animator != keshAnimator)
        {
            movement.Interrupt();
            generator.m_camTransform ??= keshTrajectoryGenerator.m_camTransform;
        }
        (keshAnimator, keshTrajectoryGenerator, controllerWrapper) = (animator, generator, wrapper);
        (decoupler, rootMotionApplicator) = (rig.Decoupler, rig.FindRootMotionApplicator());
        return true;

        bool Refuse(string part)
        {
            Log.Error($"OstelCharacter: {Owner.Name} cannot work without {part}. Component disabled.", this);
            Enabled = false;
            return false;
        }
    }

    // An animator or generator set before the start is kept, as long as it is there.
    private OstelCharacterRig ResolveKeepingReferences() =>
        OstelCharacterRig.Resolve(Owner, keshAnimator.IfPresent(), keshTrajectoryGenerator.IfPresent());

    // The parts that keep references of their own hear of a new model from here, in this order.
    private void TellParts(OstelCharacterRig rig)
    {
        controllerWrapper.Initialize();
        rig.RootMotionApplicator?.m_charController = controllerWrapper;
        rigChanged.Raise(rig);
    }

    private void InitializeTags()
    {
        tagManager.Initialize(keshAnimator);
        if (!tagManager.initialized)
            Log.Error(
                $"User Tags not correct for character {Owner.Name}.  Execution won't stop, but Lumo behavior is undefined in this situation.  This is due to either a) AnimData not being processed with correct KeshTagModule. b) OstelCharacter.InitializeBehaviors being called prior to KeshAnimator setup completion.",
                this
            );
    }
}
