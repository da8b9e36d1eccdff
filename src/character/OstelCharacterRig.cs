namespace Overvault.Character;

/// <summary>
/// The parts of a character's rig, looked up in this one place. The root carries the character, its controller wrapper
/// and its abilities; the model below it carries the animator with its trajectory generator, root-motion applicator and
/// IK manager. The character resolves the rig when it initialises, and hands it to parts that start before it
/// (<see cref="OstelCharacter.Rig"/>). On a change of model it resolves the rig afresh and tells the others, in one
/// order: the controller wrapper, the model's root-motion applicator, then the abilities, which tell the IK manager.
/// A part that the rig lacks is null here; each reader says what it cannot do without. The root-motion applicator is the
/// one on the model's own object: the character takes any below its wrapper (<see cref="FindRootMotionApplicator"/>).
/// </summary>
public sealed record OstelCharacterRig(
    KeshAnimator? Animator,
    KeshTrajectoryGenerator? Generator,
    OstelCharacterControllerWrapper? Wrapper,
    KeshRootMotionApplicator? RootMotionApplicator,
    PavoEventIKManager? EventIK,
    KeshAnimationDecoupler? Decoupler
)
{
    /// <summary>The object that carries the animator, and with it the bones.</summary>
    public SceneObject? Model => Animator?.Owner;

    /// <summary>Looks the rig up below a root. An animator or generator that is given is kept as it is.</summary>
    public static OstelCharacterRig Resolve(
        SceneObject root,
        KeshAnimator? animator = null,
        KeshTrajectoryGenerator? generator = null
    )
    {
        var model = (animator ??= FindAnimator(root))?.Owner;
        var wrapper = root.FindBelow<OstelCharacterControllerWrapper>();
        return new(
            animator,
            generator ?? model?.Find<KeshTrajectoryGenerator>(),
            wrapper,
            model?.Find<KeshRootMotionApplicator>(),
            model?.Find<PavoEventIKManager>(),
            root.Find<KeshAnimationDecoupler>()
        );
    }

    /// <summary>The first root-motion applicator on the wrapper's object or below it, the one that the character keeps.</summary>
    public KeshRootMotionApplicator? FindRootMotionApplicator() => Wrapper?.Owner.FindBelow<KeshRootMotionApplicator>();

    /// <summary>The first enabled animator on the root or below it, skipping inactive objects: the model in use.</summary>
    public static KeshAnimator? FindAnimator(SceneObject root) =>
        root.FindAllBelow<KeshAnimator>().Find(animator => animator.Enabled);
}
