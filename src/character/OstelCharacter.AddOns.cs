namespace Overvault.Character;

// Where optional foot placement and stride warping would be switched around jumps and moves.
public partial class OstelCharacter
{
    /// <summary>The least time between two switches of the stride warper, in seconds.</summary>
    public const float GAITOR_ENABLE_KEEPOUT_TIME = 2f;

    public readonly PavoGaitorWrapper gaitorWrapper = new();
    public double lastGaitorToggleTime = -10;

    /// <summary>Tells whichever component beside the animator places feet. None needs to be there.</summary>
    public void EnableFootPlacement(float transitionTime) =>
        keshAnimator.Owner.Send(new Message("EnableFootPlacement", Float: transitionTime));

    /// <inheritdoc cref="EnableFootPlacement"/>
    public void DisableFootPlacement(float transitionTime) =>
        keshAnimator.Owner.Send(new Message("DisableFootPlacement", Float: transitionTime));

    public void EnableGaitorIfInUse()
    {
        if (Clock.Time - lastGaitorToggleTime >= GAITOR_ENABLE_KEEPOUT_TIME)
            lastGaitorToggleTime = Clock.Time;
    }

    public void DisableGaitorIfInUse() { }
}
