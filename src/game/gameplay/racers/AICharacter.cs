/*
 * Drives one racer by giving its navigation agent a destination and choosing its animation from
 * how the agent moves. OnUpdate does both in every frame, except during a breather. Hops and
 * breathers run as routines beside it and signal through isJumping and hasBreathed: the first
 * stops a second hop from starting, the second suspends OnUpdate. AI_Manager sets the first
 * target; in free roam the racer goes on to pick its own.
 */
using Overvault.Engine.Animation;
using Overvault.Engine.Navigation;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Gameplay;

/// <summary>A computer-controlled racer: a navigation agent with an animator controller, not a motion-matched character.</summary>
public sealed class AICharacter : Component
{
    /// <summary>
    /// RacerStride divides by this too, so that the body's arc ends together with the hop.
    /// </summary>
    public const float HopTime = 0.5f;

    /// <summary>A racer's speed is drawn from this far below its agent's.</summary>
    public const float SpeedSpread = 1f;

    private const float HopSpeedShare = 0.3f;
    private const float StandingSpeed = 0.1f;
    private const int BreathersInTen = 7;
    private const int EarliestBreather = 5;
    private const int LatestBreather = 9;
    private const float BreatherTime = 2.2f;
    private const float RoamingPause = 5f;
    private const float NamingDelay = 0.2f;

    public Transform? Target;
    public required Marker HudElement;
    public required Drawing[] Avatars;
    public required string[] Names;
    public float originalSpeed;

    /// <summary>A hop across a link is under way.</summary>
    public bool isJumping;

    /// <summary>Roaming may choose a new target.</summary>
    public bool canUpdateTarget;

    /// <summary>A breather is under way.</summary>
    public bool hasBreathed;

    private NavigationAgent agent = null!;
    private Animator animator = null!;

    /// <summary>
    /// An agent set to 6 gets a speed between 5 and 6. The draw starts from the agent's present
    /// speed, so repeated calls can only lower it or leave it.
    /// </summary>
    public void SetAgentSpeed() =>
        agent.Speed = originalSpeed = World.Random.Range(agent.Speed - SpeedSpread, agent.Speed);

    public void HandleAnimations()
    {
        if (agent.IsOnLink)
        {
            // The agent stays on the link for many frames, and each would start another hop
            // without this check.
            if (!isJumping)
                StartRoutine(CompleteOffMeshLink());
        }
        else if (agent.Velocity.Length() > StandingSpeed)
        {
            Show(running: true);
        }
        else if (CheckPoints_Manager.instance is not { } level)
        {
            Show(idle: true);
        }
        else if (level.currentCheckPoint >= level.checkPoints.Length - 1 && !GameManager.IsFreeRoam)
        {
            // With 5 checkpoints, racers that stand still dance once currentCheckPoint reaches 4.
            // Before that no branch applies, and the animator keeps its last state.
            Show(dancing: true);
        }
    }

    public void SetAITarget()
    {
        agent.Enabled = true;
        // Written in every frame, so a changed Target takes effect without further calls.
        if (Target.IsPresent())
            agent.Destination = Target.Position;
        // OnStart does not arm canUpdateTarget in career mode, so racers there keep the finish
        // that they were given.
        if (agent.RemainingDistance <= agent.StoppingDistance && canUpdateTarget && !GameConstants.isChallangeStarted)
            UpdateTarget();
    }

    public void UpdateTarget()
    {
        if (AI_Manager.instance is { } manager)
            Target = World.Random.Pick(manager.spawnPoints);
        // Blocks another pick for 5 seconds; otherwise a racer still near its old target could
        // choose anew in every frame. The same point may be drawn again.
        canUpdateTarget = false;
        CallAfter(RoamingPause, UpdateTargetTrue);
    }

    public void UpdateTargetTrue() => canUpdateTarget = true;

    public void SetAvatars()
    {
        HudElement.OffScreenIcon.Drawing = World.Random.Pick(Avatars);
        HudElement.OnScreenName.Text = World.Random.Pick(Names);
    }

    public IEnumerator<Wait> BreathingRoutine()
    {
        // The upper bound is exclusive for whole numbers, so the wait is 5, 6, 7, 8 or 9 seconds.
        yield return Wait.Seconds(World.Random.Range(EarliestBreather, LatestBreather + 1));

        // Nobody stops for breath in mid-air.
        while (isJumping)
            yield return Wait.NextFrame;
        animator.SetTrigger(RacerParameters.Breathe);
        SetBreathing(true);
        yield return Wait.Seconds(BreatherTime);
        SetBreathing(false);
    }

    public IEnumerator<Wait> CompleteOffMeshLink()
    {
        animator.SetTrigger(RacerParameters.Jump);
        isJumping = true;
        // Taken from originalSpeed, which the hop leaves alone, so that the full speed can be
        // restored afterwards: 5 becomes 1.5, then 5 again.
        agent.Speed = originalSpeed * HopSpeedShare;

        var start = Transform.Placement;
        // The height difference is dropped from the direction, so the racer faces across the gap
        // without tilting up or down.
        var end = new Placement(agent.LinkEnd, Rotation.Look((agent.LinkEnd - start.Position).Flat()));
        for (float elapsed = 0f; elapsed < HopTime; elapsed += Clock.DeltaTime)
        {
            Transform.Placement = Placement.Lerp(start, end, elapsed / HopTime);
            yield return Wait.NextFrame;
        }

        // The link must be completed by the time isJumping is cleared, or the next
        // HandleAnimations would start the hop again.
        agent.CompleteLink();
        agent.Speed = originalSpeed;
        isJumping = false;
    }

    protected override void OnStart()
    {
        agent = Owner.Get<NavigationAgent>();
        animator = Owner.Get<Animator>();
        // Stays off until SetAITarget turns it on in the first update.
        agent.Enabled = false;
        SetAgentSpeed();
        CallAfter(NamingDelay, SetAvatars);
        if (GameConstants.SelectedMode != GameConstants.Career)
            CallAfter(RoamingPause, UpdateTargetTrue);
        // The draw runs from 0 to 9, so seven racers in ten take a breather on average, once each.
        if (!GameManager.IsFreeRoam && World.Random.Range(0, 10) < BreathersInTen)
            StartRoutine(BreathingRoutine());
    }

    protected override void OnUpdate()
    {
        if (hasBreathed)
            return;
        HandleAnimations();
        SetAITarget();
    }

    private void SetBreathing(bool breathing)
    {
        // Stops the agent and, through hasBreathed, OnUpdate as well, so nothing overwrites the
        // breathing animation.
        hasBreathed = agent.IsStopped = breathing;
        animator.SetBool(RacerParameters.Running, !breathing);
    }

    /// <summary>
    /// Whatever the caller does not name is set to false, so each call replaces the former state in
    /// full.
    /// </summary>
    private void Show(bool running = false, bool idle = false, bool dancing = false)
    {
        animator.SetBool(RacerParameters.Running, running);
        animator.SetBool(RacerParameters.Idle, idle);
        animator.SetBool(RacerParameters.Dancing, dancing);
    }
}
