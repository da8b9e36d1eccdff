namespace Overvault.Samples;

/// <summary>Sits on the model, and blends its animator's controller in and out over the matched animation.</summary>
public sealed class Example_ToggleAnimatorOnKey : KeyExample
{
    private const float BlendSeconds = 0.25f;

    public Key activationKey = Key.Q;

    /// <summary>What the controller moves; everything unless given.</summary>
    public AvatarMask? optionalAvatarMask;

    /// <summary>The state to start, unless empty.</summary>
    public string wantedState = "";
    public bool animatorEnabled;

    protected override Key Hotkey => activationKey;

    protected override void HandleKeyDown()
    {
        if (character is null)
            return;
        if (animatorEnabled)
        {
            character.anim.BlendFromAnimator(BlendSeconds);
        }
        else
        {
            if (wantedState != "")
                Owner.Find<Animator>()?.Play(wantedState);
            character.anim.SetControllerMask(optionalAvatarMask, controllerLayer: 1);
            character.anim.BlendToAnimator(BlendSeconds, pauseKesh: false);
        }
        animatorEnabled = !animatorEnabled;
    }
}
