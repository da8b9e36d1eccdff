namespace Overvault.Samples;

/// <summary>Keeps the character facing a target from one press to the next.</summary>
public sealed class Example_StrafeTarget : SimpleKeyProcessor
{
    /// <summary>Taking and dropping the target also enters and leaves strafe mode.</summary>
    public bool toggleStrafeEnabledWithTargetToggle = true;
    public Transform? strafeTarget;
    public bool strafeTargetSet;

    protected override void HandleKeyDown()
    {
        if (strafeTargetSet)
            character?.movement.ClearStrafeTarget(toggleStrafeEnabledWithTargetToggle);
        else if (strafeTarget.IsPresent())
            character?.movement.SetStrafeTarget(strafeTarget, toggleStrafeEnabledWithTargetToggle);
        else
            Log.Info(
                "Example_StrafeTarget: no strafe target is set, please set Example_StrafeTarget.strafeTarget.",
                this
            );
        strafeTargetSet = !strafeTargetSet;
    }
}
