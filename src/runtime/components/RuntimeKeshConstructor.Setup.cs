using System.Diagnostics.CodeAnalysis;
using Overvault.Engine.Physics;

namespace Overvault.Runtime;

// The steps of assembly, each of which a subclass may replace.
public partial class RuntimeKeshConstructor
{
    /// <summary>Stands the model on the bottom of the capsule and wires it up.</summary>
    protected virtual bool SetupCharacter()
    {
        if (m_characterModel is null)
            GenerateCharacterModel();
        if (
            !Require(
                m_characterModel,
                "RuntimeKeshConstructor [SetupCharacter] - Failed to setup character. Character Modelis null"
            )
        )
            return false;

        var capsule = Owner.Find<CapsuleMover>();
        if (
            !Require(
                capsule,
                "RuntimeKeshConstructor [SetupCharacter] - Failed to setup character. Could not find a capsule mover on this object"
            )
        )
            return false;

        var model = m_characterModel.Spawn(Owner);
        model.Transform.LocalPlacement = new Placement(capsule.Centre - Vector3.UnitY * (0.5f * capsule.Height));
        var animated = model.FindBelow<Animator>()?.Owner;
        if (
            !Require(
                animated,
                "RuntimeKeshConstructor [SetupCharacter] - Failed to setup character. Could not find animator component on character"
            )
        )
            return false;

        using (World.Assemble())
        {
            SetupControllerWrapper(Owner);
            SetupRootMotionApplicator(animated, Owner);
            SetupKeshAnimator(animated);
            SetupTrajectoryGenerator(animated);
        }
        return true;
    }

    protected virtual void SetupKeshAnimator(SceneObject? target)
    {
        if (
            !Require(
                target,
                "RuntimeKeshConstructor [SetupKeshAnimator] - failed to setup the KeshAnimatorthe specified game object is null."
            )
        )
            return;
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
        if (
            Require(
                target,
                "RuntimeKeshConstructor [SetupTrajectoryGenerator] - failed to setup the trajectory generatorthe specified game object is null."
            )
        )
            target.Add<KeshTrajectoryGenerator>().SetTrajectoryModule(m_trajGenModule);
    }

    protected virtual void SetupControllerWrapper(SceneObject? target)
    {
        if (
            Require(
                target,
                "RuntimeKeshConstructor [SetupControllerWrapper] - failed to setup the controller wrapper, the specified game objects are null."
            )
        )
            target.Add<AmbrelControllerWrapper>();
    }

    protected virtual void SetupRootMotionApplicator(SceneObject? target, SceneObject? controlObject)
    {
        const string Complaint =
            "RuntimeKeshConstructor [SetupRootMotionApplicator] - failed to setup the root motion applicatorthe specified game object is null.";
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

    private bool Require([NotNullWhen(true)] object? needed, string complaint)
    {
        if (!needed.IsPresent())
            Log.Error(complaint, this);
        return needed.IsPresent();
    }
}
