namespace Overvault.Game.Gameplay;

/// <summary>Offers another environment each time it is entered.</summary>
public sealed class Switch_Env : PlayerTrigger
{
    public bool once;

    protected override void OnPlayerEntered()
    {
        if (!once)
            Game.SwitchEnvPanelShow();
        once = true;
    }

    protected override void OnPlayerLeft() => once = false;
}
