/*
 * Keeps a speed level and has the animator favour the matching tag. UpdateSpeedRamp, meant to be
 * called every frame, goes up from walking to running at once but down only after a delay.
 * BeginSprint and ResetFromSprint enter and leave the sprinting level, which UpdateSpeedRamp does
 * not touch. OnStart has to come first, since it finds the animator, the generator and the tags.
 */
using Overvault.Data;
using Overvault.Runtime;

namespace Overvault.Samples;

/// <summary>Moves the animator's favour between walking, running and sprinting by how hard the stick is pushed.</summary>
public sealed class LocomotionSpeedRamp : Component
{
    public const int Walking = 0,
        Running = 1,
        Sprinting = 2;

    // A strength of 0.7, squared.
    private const float RunThreshold = 0.49f;
    /// <summary>
    /// Marks a timer that is not running. UpdateSpeedRamp lifts it to 0 before adding the first
    /// frame.
    /// </summary>
    private const float NotCounting = -1f;

    public int m_currentSpeed;

    /// <summary>Seconds below the threshold, in all, after which running is no longer favoured.</summary>
    public float m_speedDowngradeTime = 0.3f;

    /// <summary>The animator and the trajectory generator are looked for below this, or else below the ramp.</summary>
    public Transform? m_playerTransform;
    public float m_favourMultiplier = 0.6f;
    public string m_runSpeedTagName = "Run";
    public string m_sprintSpeedTagName = "Sprint";

    private float m_speedTimer = NotCounting;
    private KeshAnimator _animator = null!;
    private KeshTrajectoryGenerator _generator = null!;
    private ETags _runTag;
    private ETags _sprintTag;

    /// <summary>
    /// Squared, to match RunThreshold. An input of (0.6, 0.4) gives 0.52 and counts as running,
    /// (0.5, 0.4) gives 0.41 and does not; exactly 0.49 changes nothing.
    /// </summary>
    private float Push => _generator.InputVector.LengthSquared();

    public void UpdateSpeedRamp()
    {
        if (m_currentSpeed == Running && Push < RunThreshold)
        {
            // With the limit at 0.3 and frames of 0.125 s, the timer reads 0.125, 0.25 and 0.375,
            // so the third frame drops to walking.
            m_speedTimer = MathF.Max(m_speedTimer, 0f) + Clock.DeltaTime;
            if (m_speedTimer <= m_speedDowngradeTime)
                return;
            (m_currentSpeed, m_speedTimer) = (Walking, NotCounting);
            _animator.RemoveFavourTags(_runTag);
            _animator.SetFavourMultiplier(m_favourMultiplier);
        }
        else if (m_currentSpeed == Walking && Push > RunThreshold)
        {
            m_currentSpeed = Running;
            _animator.AddFavourTags(_runTag);
            _animator.SetFavourMultiplier(m_favourMultiplier);
        }
    }

    public void BeginSprint()
    {
        if (m_currentSpeed == Running)
            _animator.RemoveFavourTags(_runTag);
        m_currentSpeed = Sprinting;
        _animator.AddFavourTags(_sprintTag);
    }

    public void ResetFromSprint()
    {
        // Strafing and letting go of Shift both end a sprint, so the second call has to do
        // nothing.
        if (m_currentSpeed != Sprinting)
            return;
        (m_currentSpeed, m_speedTimer) = (Running, 0f);
        // With the stick slack the run tag is not added. The level is Running all the same, and
        // UpdateSpeedRamp lowers it if the push stays low.
        if (Push > RunThreshold)
            _animator.AddFavourTags(_runTag);
        _animator.RemoveFavourTags(_sprintTag);
    }

    protected override void OnStart()
    {
        var player = m_playerTransform?.Owner ?? Owner;
        (_animator, _generator) = (player.FindBelow<KeshAnimator>()!, player.FindBelow<KeshTrajectoryGenerator>()!);
        // Looked up once, so changing the tag names later has no effect.
        _runTag = _animator.CurrentAnimData!.FavourTagFromName(m_runSpeedTagName);
        _sprintTag = _animator.CurrentAnimData.FavourTagFromName(m_sprintSpeedTagName);
        _animator.SetFavourMultiplier(m_favourMultiplier);
    }
}
