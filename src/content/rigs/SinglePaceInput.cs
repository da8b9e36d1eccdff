using Overvault.Character;
using Overvault.Runtime;

namespace Overvault.Content.Rigs;

/// <summary>
/// Makes any tilt of the stick a full one while the runner crouches or may only walk. Those gaits have a single pace, and
/// a runner who is asked for less keeps starting and stopping.
/// </summary>
public sealed class SinglePaceInput : OstelInputVectorPostProcessorBase
{
    public override void PostProcessInputVector(OstelInputSchemeBase scheme, ref Vector3 inputVector)
    {
        bool hasSinglePace = scheme.character is { Crouching: true } or { canRun: false };
        if (hasSinglePace && inputVector.LengthSquared() > KeshTrajectoryGenerator.DeadZoneSquared)
            inputVector = inputVector.Normalized();
    }
}
