namespace Overvault.Game.Gameplay;

/// <summary>One checkpoint. Its transform is also where the runner respawns once it has been passed.</summary>
public sealed class CheckPoints : PlayerTrigger
{
    private CheckPoints_Manager? _Manager;

    // A checkpoint that is activated around the runner is entered before its first frame.
    protected override void OnCreate() => _Manager = Owner.FindAbove<CheckPoints_Manager>();

    protected override void OnPlayerEntered() => _Manager?.GetCheckPoint();
}
