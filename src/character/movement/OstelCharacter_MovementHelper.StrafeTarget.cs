/*
 * Keeps the generator's strafe direction pointing from the character to a target, renewed by a
 * custom update. SetStrafeTarget saves the camera and registers that update when there was no
 * target before; ClearStrafeTarget undoes both. A non-null strafeTarget is the sign that this has
 * been set up.
 */
namespace Overvault.Character;

// Facing a target while strafing. The generator faces its camera if it has one, so the camera is taken away meanwhile and a
// post-processor keeps the stick relative to it.
public partial class OstelCharacter_MovementHelper
{
    public Transform? strafeTarget;

    private CustomStrafeIVPP? strafeIVPP;
    private Transform? strafeBackupCameraTransform;

    public static Vector3 GetStrafeDirection(Vector3 characterPosition, Vector3 targetPosition) =>
        (targetPosition - characterPosition).Flat();

    /// <summary>Null clears the target.</summary>
    public void SetStrafeTarget(Transform? target, bool enterStrafe = true)
    {
        // A null target with enterStrafe still starts strafing, and the clear that follows leaves
        // it on.
        if (enterStrafe)
            Strafing = true;
        if (target is null)
        {
            ClearStrafeTarget(exitStrafe: false);
            return;
        }
        // Only the first target saves the camera: on a change of target the generator's camera is
        // already null, and saving that would lose the real one.
        if (strafeTarget is null)
        {
            strafeBackupCameraTransform = keshTrajectoryGenerator.m_camTransform;
            character.RegisterCustomUpdateMethod(StrafeTarget_CustomUpdate);
        }
        (strafeTarget, keshTrajectoryGenerator.m_camTransform) = (target, null);
        KeepStickRelativeToCamera();
    }

    public void ClearStrafeTarget(bool exitStrafe = true)
    {
        character.UnregisterCustomUpdateMethod(StrafeTarget_CustomUpdate);
        keshTrajectoryGenerator.StrafeDirection = Vector3.UnitZ;
        // With nothing saved the generator's camera stays, so clearing without a target does not
        // remove it.
        if (strafeBackupCameraTransform is not null)
            keshTrajectoryGenerator.m_camTransform = strafeBackupCameraTransform;
        (strafeTarget, strafeBackupCameraTransform) = (null, null);
        strafeIVPP?.postProcessorActive = false;
        if (exitStrafe)
            Strafing = false;
    }

    private void KeepStickRelativeToCamera()
    {
        if (strafeIVPP is null)
            Log.Info("setting strafeIVPP", character);
        strafeIVPP ??= Asset.Create<CustomStrafeIVPP>();
        (strafeIVPP.camTransform, strafeIVPP.postProcessorActive) = (strafeBackupCameraTransform, true);
        // The processor stays in the list after a clear, merely inactive, so the check keeps it
        // from being added a second time.
        if (character.inputScheme is { } scheme && !scheme.postProcessors.Contains(strafeIVPP))
            scheme.postProcessors = [.. scheme.postProcessors, strafeIVPP];
    }

    private void StrafeTarget_CustomUpdate()
    {
        // If the target disappears, the last direction stays.
        if (isStrafing && strafeTarget.IsPresent())
            keshTrajectoryGenerator.StrafeDirection = GetStrafeDirection(
                character.Transform.Position,
                strafeTarget.Position
            );
    }

    /// <summary>Turns the input by a camera's heading.</summary>
    public class CustomStrafeIVPP : OstelInputVectorPostProcessorBase
    {
        public Transform? camTransform;

        public override void PostProcessInputVector(OstelInputSchemeBase scheme, ref Vector3 inputVector) =>
            inputVector = OstelInputSchemeBase.SeenFrom(camTransform, inputVector);
    }
}
