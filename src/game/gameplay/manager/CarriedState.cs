namespace Overvault.Game.Gameplay;

/// <summary>What gameplay remembers from scene to scene, behind the static properties that name it.</summary>
internal sealed class CarriedState : WorldSystem
{
    public static CarriedState Current => World.Current.System<CarriedState>();

    public int SwitchCharacterIndex { get; set; }
    public bool IsCharacterSwitched { get; set; }
    public bool AutoReset { get; set; }
    public bool AutoResetInOpenWorld { get; set; }
}
