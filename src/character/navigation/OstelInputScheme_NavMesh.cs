using Overvault.Engine.Navigation;

namespace Overvault.Character;

/// <summary>
/// Steers along a navigation agent's path to a transform or a point. The agent only plans; the animation moves the
/// character. Distances are in metres.
/// </summary>
[AssetMenu("Quarrow/Input Scheme/NavMesh", "OstelInputScheme_NavMesh")]
public class OstelInputScheme_NavMesh : OstelInputSchemeBase
{
    // Little enough for the input profile and the favour tags to ask for a walk.
    private const float WalkingInput = 0.5f;

    /// <summary>Seconds between two looks at where the target is.</summary>
    public float targetCheckInterval = 1f;

    /// <summary>Whether to strafe, facing the target.</summary>
    public bool faceTarget;

    /// <summary>Having arrived, the character holds until the target is this far away; -1 for the stopping distance.</summary>
    public float maxSeparationDistanceBeforeMoving = -1f;

    /// <summary>How far short of the target the destination lies; 0 or less for not at all.</summary>
    public float minSeparationDistanceBeforeMoving = -1f;

    /// <summary>The last stretch before the stopping distance is walked, because a run takes metres to stop.</summary>
    public float walkingDistance = 3f;

    /// <summary>The target to take at the next check.</summary>
    public Transform? wantedTargetTransform;

    /// <summary>A marker that is kept at the destination.</summary>
    public Transform? debugTargetObj;

    /// <summary>A marker that is kept at the target.</summary>
    public Transform? debugXForm;

    /// <summary>The character's own, or one added by <see cref="Initialize"/>.</summary>
    public NavigationAgent agent = null!;

    private Transform? currentTargetTransform;
    private double lastTargetCheckTime = double.NegativeInfinity;
    private Vector3 lastTargetVec;
    private Vector3? lastTargetVecActual;
    private bool wasWithinRange;
    private bool wasStrafingBeforeThisInputSchemeWasActivated;

    public Transform? currentTarget
    {
        get => currentTargetTransform;
        set => SetTarget(value);
    }

    /// <summary>Reading gives the agent's destination; writing makes a point the target.</summary>
    public Vector3 currentTargetVector
    {
        get => agent.Destination;
        set
        {
            currentTargetTransform = null;
            HeadFor(value);
        }
    }

    private Vector3 Position => character.Transform.Position;

    public override string GetSchemeName() => "NavMesh";

    public override void Initialize(OstelCharacter character, KeshTrajectoryGenerator trajectoryGenerator)
    {
        base.Initialize(character, trajectoryGenerator);
        agent = character.Owner.Find<NavigationAgent>() ?? character.Owner.Add(CreatePlanner());
        wasStrafingBeforeThisInputSchemeWasActivated = character.Strafing;
        ConfigureTrajectoryGenerator();
        trajectoryGenerator.m_camTransform = null;
        (agent.Enabled, agent.IsStopped) = (true, false);
    }

    public override void Deactivate()
    {
        SetTarget(null);
        agent.Enabled = false;
        if (faceTarget && !wasStrafingBeforeThisInputSchemeWasActivated)
            character.Strafing = false;
    }

    /// <summary>Null stops the agent.</summary>
    public void SetTarget(Transform? targetTransform)
    {
        currentTargetTransform = targetTransform;
        lastTargetCheckTime = double.NegativeInfinity;
        agent.IsStopped = targetTransform is null;
        if (targetTransform is not null)
            HeadFor(targetTransform.Position);
    }

    /// <summary>From a target to the destination that keeps the separation from it.</summary>
    public Vector3 GetOffset(Vector3 targetPosition) =>
        (Position - targetPosition).Normalized() * MathF.Max(minSeparationDistanceBeforeMoving, 0f);

    /// <summary>Brings destination and facing up to date with the target.</summary>
    public void CheckTarget()
    {
        if (wantedTargetTransform.IsPresent())
            SetTarget(wantedTargetTransform);
        (wantedTargetTransform, lastTargetCheckTime) = (null, Now);
        character.Strafing = faceTarget;
        if ((currentTargetTransform.IfPresent()?.Position ?? lastTargetVecActual) is not { } target)
            return;
        HeadFor(target);
        debugXForm.IfPresent()?.Position = target;
        if (faceTarget)
            keshTrajectoryGenerator.StrafeDirection = (target - Position).Normalized();
    }

    internal override OstelInputSchemeBase CopyForUse()
    {
        var copy = this.Copy();
        (copy.wantedTargetTransform, copy.debugTargetObj, copy.debugXForm) = (
            wantedTargetTransform ?? currentTargetTransform,
            debugTargetObj,
            debugXForm
        );
        return copy;
    }

    protected override Vector3 GetInputVector()
    {
        if (Now - lastTargetCheckTime > targetCheckInterval)
            CheckTarget();
        float distance = Vector3.Distance(Position, agent.Destination);
        float stoppingDistance = keshTrajectoryGenerator.m_stoppingDistance;
        float band =
            maxSeparationDistanceBeforeMoving > 0f
                ? MathF.Abs(maxSeparationDistanceBeforeMoving - minSeparationDistanceBeforeMoving)
                : stoppingDistance;
        wasWithinRange = distance < stoppingDistance || (wasWithinRange && distance < band);

        var way = agent.SteeringTarget - Position;
        if (wasWithinRange || way.LengthSquared() <= KeshTrajectoryGenerator.DeadZoneSquared)
            return Vector3.Zero;
        bool isRunning = character is { canRun: true, Crouching: false };
        bool isNear = agent.RemainingDistance < stoppingDistance + walkingDistance;
        return way.Normalized() * (isRunning && isNear ? WalkingInput : 1f);
    }

    private static NavigationAgent CreatePlanner() =>
        new()
        {
            Speed = 0f,
            Acceleration = 0f,
            AngularSpeed = 60f,
            StoppingDistance = 1f,
            Radius = 0.5f,
            Height = 2f,
        };

    private void HeadFor(Vector3 target)
    {
        (lastTargetVecActual, lastTargetVec) = (target, target + GetOffset(target));
        debugTargetObj.IfPresent()?.Position = lastTargetVec;
        agent.Destination = lastTargetVec;
    }
}
