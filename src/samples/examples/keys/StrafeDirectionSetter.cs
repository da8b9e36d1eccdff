/*
 * Toggles a mode in which the character strafes facing strafeTarget. Switching on takes the
 * generator's camera away and remembers it; from then on OnUpdate writes a new direction while the
 * target is present, and the nested post-processor turns the stick by the camera read at the
 * start. Switching off gives the camera back and resets the direction to UnitZ.
 */
using Overvault.Character;

namespace Overvault.Samples;

/// <summary>Faces a target while strafing, the long way: it takes the camera from the trajectory generator, and turns the stick
/// by the camera itself. <see cref="Example_StrafeTarget"/> has the character do all that, and is to be preferred.</summary>
public sealed class StrafeDirectionSetter : KeyExample
{
    public Key keyToggle = Key.Q;
    public Transform? strafeTarget;
    public bool directionSetterActive;

    private readonly CustomStrafeIVPP ivpp = Asset.Create<CustomStrafeIVPP>();
    private Transform? cameraTransform;
    private bool firstTime = true;

    protected override Key Hotkey => keyToggle;

    public static Vector3 GetStrafeDirection(Vector3 characterPosition, Vector3 targetPosition) =>
        OstelCharacter_MovementHelper.GetStrafeDirection(characterPosition, targetPosition);

    /// <summary>
    /// The camera has to be read before the first press, because switching on sets
    /// RelativeCameraTransform to null.
    /// </summary>
    protected override void OnStart() =>
        ivpp.camTransform = character?.keshTrajectoryGenerator?.RelativeCameraTransform;

    protected override void OnUpdate()
    {
        // The key is handled first, so a press that switches the mode on sets a direction in the
        // same frame.
        base.OnUpdate();
        if (directionSetterActive && strafeTarget.IsPresent())
            character?.keshTrajectoryGenerator.StrafeDirection = GetStrafeDirection(
                Transform.Position,
                strafeTarget.Position
            );
    }

    protected override void HandleKeyDown()
    {
        if (character is not { keshTrajectoryGenerator: { } generator, inputScheme: { } scheme })
            return;
        if (directionSetterActive)
        {
            (generator.StrafeDirection, generator.RelativeCameraTransform) = (Vector3.UnitZ, cameraTransform);
        }
        else
        {
            // The processor joins the list once and is then switched by its flag; a second entry
            // would turn the input twice.
            if (firstTime)
                scheme.postProcessors = [.. scheme.postProcessors, ivpp];
            (cameraTransform, generator.RelativeCameraTransform, firstTime) = (
                generator.RelativeCameraTransform,
                null,
                false
            );
        }
        ivpp.postProcessorActive = directionSetterActive = !directionSetterActive;
    }

    /// <summary>Turns the input by a camera's heading.</summary>
    public sealed class CustomStrafeIVPP : OstelInputVectorPostProcessorBase
    {
        [NotStored]
        public Transform? camTransform;

        public override void PostProcessInputVector(OstelInputSchemeBase scheme, ref Vector3 inputVector)
        {
            // With the camera facing +X, a stick at (0, 0, 1) becomes (1, 0, 0). Without a camera
            // the input passes unchanged.
            if (camTransform.IsPresent())
                inputVector = Rotation.Between(Vector3.UnitZ, camTransform.Forward.Flat()) * inputVector;
        }
    }
}
