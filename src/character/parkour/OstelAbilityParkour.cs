using Overvault.Engine.Graphics;

namespace Overvault.Character;

using static ContextualActionTrigger;

/// <summary>
/// Gives a character its vaults, mantles and fence clears. It puts its action first on the jump button, so that a press
/// makes a move where an obstacle suits one and jumps otherwise. This file sets it up; its capabilities, checking, probing,
/// performing and the older check each have their own.
/// </summary>
public partial class OstelAbilityParkour : Component
{
    public const string ACTIONNAME_PARKOUR = "Parkour";

    private const float DebugLineSeconds = 5f;

    public OstelParkourSettings? config;

    /// <summary>The layers on which obstacles are looked for.</summary>
    public LayerMask layerMask = LayerMask.All;

    /// <summary>
    /// The layers of the walls that hold the character back, which no move may carry him through: collision is off while
    /// one goes over its obstacle.
    /// </summary>
    public LayerMask heldBackBy;

    public InputType inputType;
    public bool debugMode;

    // Taken from the character's rig at the start, which fails without the first four.
    public OstelCharacter character = null!;
    public OstelCharacterControllerWrapper controllerWrapper = null!;
    public KeshAnimator keshAnimator = null!;
    public KeshTrajectoryGenerator keshTrajectoryGenerator = null!;
    public KeshRootMotionApplicator? rootMotionApplicator;
    public PavoEventIKManager? eventIKMgr;
    public PavoEventCheckCache eventCheckCache = null!;

    private readonly PavoGaitorWrapper gaitorWrapper = new();
    private bool _isInitialized;

    public enum InputType
    {
        InjectIntoJumpKey,
        Manual,
    }

    protected override int StartOrder => OstelCharacter.ListenerStart;

    /// <summary>The settings, of which nothing is asked unless the start found them.</summary>
    private OstelParkourSettings Settings => config!;

    /// <summary>Puts the action at the head of the jump button's list, unless it is there.</summary>
    public void InjectActionIntoJumpKey()
    {
        if (character.inputScheme is not OstelInputSchemeInputDriven { keyProcessorJumpParkour: { } button })
            return;
        if (!OstelCharacter.ActionNamesMatch(button.Triggers.FirstOrDefault()?.actionName, ACTIONNAME_PARKOUR))
            button.Triggers = [new(ACTIONNAME_PARKOUR, TriggeringCondition.InputTriggered), .. button.Triggers];
    }

    internal void Trace(string message)
    {
        if (debugMode)
            Log.Info(message, this);
    }

    private void TraceLine(Vector3 origin, Vector3 way)
    {
        if (debugMode)
            World.DrawDebugLine(origin, origin + way, DebugLineSeconds);
    }

    protected override void OnStart()
    {
        if (!FindRig())
        {
            Enabled = false;
            return;
        }
        character.onInputSchemeChanged.Add(OnInputSchemeChangedListener);
        character.rigChanged.Add(FollowRig);
        controllerWrapper.onFrozen.Add(Interrupt);
        Initialize();
    }

    protected override void OnDestroy()
    {
        if (!_isInitialized)
            return;
        Interrupt();
        character.rigChanged.Remove(FollowRig);
        character.UnregisterContextualAction(ACTIONNAME_PARKOUR);
        character.UnregisterCustomUpdateMethod(CustomUpdate);
    }

    private bool FindRig()
    {
        character = Owner.Find<OstelCharacter>()!;
        var rig = character?.Rig ?? OstelCharacterRig.Resolve(Owner);
        controllerWrapper = rig.Wrapper!;
        if (rig.Animator is not null)
            AdoptModel(rig);

        // Each missing part is named, so that one look at the log shows everything the rig lacks.
        bool complete = Present(rig.Animator, nameof(KeshAnimator));
        complete &= Present(controllerWrapper, nameof(GenericControllerWrapper));
        Present(rootMotionApplicator, nameof(KeshRootMotionApplicator));
        if (rig.Animator is not null)
            complete &= Present(keshTrajectoryGenerator, nameof(KeshTrajectoryGenerator));
        complete &= Present(character, nameof(OstelCharacter));
        if (complete && config is null)
            Log.Error($"OstelAbilityParkour: {Owner.Name} has no parkour settings. Component disabled.", this);
        return complete && config is not null;

        bool Present(object? part, string name)
        {
            if (part is null)
                Log.Error($"Can't find {name} component in children of {Owner.Name}", this);
            return part is not null;
        }
    }

    private void AdoptModel(OstelCharacterRig rig)
    {
        (keshAnimator, keshTrajectoryGenerator) = (rig.Animator!, rig.Generator!);
        (rootMotionApplicator, eventIKMgr) = (rig.RootMotionApplicator, rig.EventIK);
        eventIKMgr?.Serve(this);
        gaitorWrapper.SetObjectContainingGaitor(rig.Model);
    }

    private void Initialize()
    {
        BuildBehaviors();
        character.RegisterContextualAction(
            ACTIONNAME_PARKOUR,
            ParkourAction_CanPerformAction,
            ParkourAction_PerformAction
        );
        if (autoParkourMode == AutoParkourModeEnum.Sprint)
            character.RegisterCustomUpdateMethod(CustomUpdate);
        _isInitialized = true;
        OnInputSchemeChangedListener(isInitial: true);
        LoadIKEvents();
    }

    private void OnInputSchemeChangedListener(bool isInitial)
    {
        Trace($"OnInputSchemeChangeListener called( {isInitial} )");
        if (inputType == InputType.InjectIntoJumpKey)
            InjectActionIntoJumpKey();
    }

    // Whatever was under way belongs to the old model.
    private void FollowRig(OstelCharacterRig rig)
    {
        if (rig.Animator is null || rig.Animator == keshAnimator)
            return;
        Interrupt();
        AdoptModel(rig);
        LoadIKEvents();
    }
}
