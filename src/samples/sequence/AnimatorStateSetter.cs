namespace Overvault.Samples;

/// <summary>Plays the controller's state that is named after a clip, and can start it again each time that it has run out.</summary>
public sealed class AnimatorStateSetter : Component
{
    public required AnimationClip stateToPlay;
    public bool resetOnComplete;
    public bool returnToInitialPositionOnReset = true;

    /// <summary>Above 0, the seconds between starts in place of the clip's length.</summary>
    public float animationTimeOverride = -1f;

    private Vector3 initialPosition;
    private Quaternion initialRotation;
    private double currentAnimStartTime;
    private Animator animator = null!;
    private float TIME_TO_PLAY = 10f;

    protected override void OnStart()
    {
        (initialPosition, initialRotation) = Transform.Placement;
        animator = Owner.Get<Animator>();
        TIME_TO_PLAY = animationTimeOverride > 0f ? animationTimeOverride : stateToPlay.Length;
        Play();
    }

    protected override void OnUpdate()
    {
        if (!resetOnComplete || Clock.Time - currentAnimStartTime <= TIME_TO_PLAY)
            return;
        if (returnToInitialPositionOnReset)
            Transform.Placement = new Placement(initialPosition, initialRotation);
        Play();
    }

    private void Play()
    {
        animator.Play(stateToPlay.Name);
        currentAnimStartTime = Clock.Time;
    }
}
