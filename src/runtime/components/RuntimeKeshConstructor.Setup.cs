/*
 * Builds a playable character on the owner at run time. SetupCharacter obtains a model, spawns it
 * under the owner, finds the object inside it that carries the Animator, then runs the four
 * component steps in a fixed order. The controller wrapper goes on the owner, and the root motion
 * applicator, KeshAnimator and trajectory generator on the animated object. Each dependency passes
 * through Require, which logs what is missing so that the caller need only stop.
 */
using System.Diagnostics.CodeAnalysis;
using Overvault.Engine.Physics;

namespace Overvault.Runtime;

// The steps of assembly, each of which a subclass may replace.
public partial class RuntimeKeshConstructor
{
    /// <summary>Stands the model on the bottom of the capsule and wires it up.</summary>
    protected virtual bool SetupCharacter()
    {
        // Generation is only for when no model was given. The field is tested again below, since
        // this step may leave it empty.
        if (m_characterModel is null)
            GenerateCharacterModel();
        const string NoModel =
            "RuntimeKeshConstructor [SetupCharacter] - Failed to setup character. Character Modelis null";
        if (!Require(m_characterModel, NoModel))
            return false;

        var capsule = Owner.Find<CapsuleMover>();
        const string NoCapsule =
            "RuntimeKeshConstructor [SetupCharacter] - Failed to setup character. Could not find a capsule mover on this object";
        if (!Require(capsule, NoCapsule))
            return false;

        var model = m_characterModel.Spawn(Owner);
        // Half the height below the centre is the capsule's bottom: a centre at 1 m and a height
        // of 1.8 m put the model's origin at 0.1 m. This suits a model whose origin is at its
        // feet.
        model.Transform.LocalPlacement = new Placement(capsule.Centre - Vector3.UnitY * (0.5f * capsule.Height));
        // The Animator may sit on a child of the model, so the components go on its own object,
        // not on the model's root.
        var animated = model.FindBelow<Animator>()?.Owner;
        const string NoAnimator =
            "RuntimeKeshConstructor [SetupCharacter] - Failed to setup character. Could not find animator component on character";
        if (!Require(animated, NoAnimator))
            return false;

        using (World.Assemble())
        {
            // Must come before the applicator's step, which looks for this wrapper below the
            // owner.
            SetupControllerWrapper(Owner);
            SetupRootMotionApplicator(animated, Owner);
            SetupKeshAnimator(animated);
            SetupTrajectoryGenerator(animated);
        }
        return true;
    }

    protected virtual void SetupKeshAnimator(SceneObject? target)
    {
        const string Complaint =
            "RuntimeKeshConstructor [SetupKeshAnimator] - failed to setup the KeshAnimatorthe specified game object is null.";
        if (!Require(target, Complaint))
            return;
        // AnimationRoot is this constructor's transform, not the model's, and matches the
        // applicator's RootTransform, so both refer to the same root.
        target.Add(
            new KeshAnimator
            {
                AnimData = [m_animData!],
                OverrideCalibration = m_calibrationModule,
                AnimationRoot = Transform,
                RootMotion = EKeshRootMotion.RootMotionApplicator,
            }
        );
    }

    protected virtual void SetupTrajectoryGenerator(SceneObject? target)
    {
        const string Complaint =
            "RuntimeKeshConstructor [SetupTrajectoryGenerator] - failed to setup the trajectory generatorthe specified game object is null.";
        if (Require(target, Complaint))
            target.Add<KeshTrajectoryGenerator>().SetTrajectoryModule(m_trajGenModule);
    }

    protected virtual void SetupControllerWrapper(SceneObject? target)
    {
        const string Complaint =
            "RuntimeKeshConstructor [SetupControllerWrapper] - failed to setup the controller wrapper, the specified game objects are null.";
        if (Require(target, Complaint))
            target.Add<AmbrelControllerWrapper>();
    }

    protected virtual void SetupRootMotionApplicator(SceneObject? target, SceneObject? controlObject)
    {
        const string Complaint =
            "RuntimeKeshConstructor [SetupRootMotionApplicator] - failed to setup the root motion applicatorthe specified game object is null.";
        // Stops at the first missing object, so one call logs the complaint once at most.
        if (!Require(target, Complaint) || !Require(controlObject, Complaint))
            return;
        target.Add(
            new KeshRootMotionApplicator
            {
                EnableGravity = true,
                ControllerWrapper = controlObject.FindBelow<AmbrelControllerWrapper>(),
                RootTransform = Transform,
            }
        );
    }

    /// <summary>
    /// The attribute tells the compiler that the argument is not null after a true result, so
    /// callers use it without further checks.
    /// </summary>
    private bool Require([NotNullWhen(true)] object? needed, string complaint)
    {
        if (!needed.IsPresent())
            Log.Error(complaint, this);
        return needed.IsPresent();
    }
}
