namespace Overvault.Engine.Animation;

public enum AnimatorUpdateMode
{
    /// <summary>Once a frame, between <c>OnUpdate</c> and <c>OnLateUpdate</c>.</summary>
    Normal,

    /// <summary>After each round of <c>OnPhysicsStep</c>.</summary>
    AnimatePhysics,
}

/// <summary>A component that, while it runs, takes over the root motion of the <see cref="Animator"/> on its object.</summary>
public interface IRootMotionReceiver
{
    void OnRootMotion();
}

/// <summary>
/// Poses the bones below its object from a playing <see cref="PlayableGraph"/> or, failing one, from its
/// <see cref="Controller"/>. A step goes: scripts, pose, clip events, root motion, IK passes.
/// </summary>
public sealed partial class Animator : Component
{
    private readonly List<Message> _events = [];

    public AnimatorUpdateMode UpdateMode { get; set; }

    /// <summary>Whether root motion moves this object when no <see cref="IRootMotionReceiver"/> takes it.</summary>
    public bool ApplyRootMotion { get; set; } = true;

    /// <summary>The last step's root motion, in the world.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>The last step's turn, in this object's own frame.</summary>
    public Quaternion DeltaRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Where the last step's root motion alone would leave this object.</summary>
    public Vector3 RootPosition { get; private set; }

    /// <inheritdoc cref="RootPosition"/>
    public Quaternion RootRotation { get; private set; } = Quaternion.Identity;

    /// <summary>Root motion in metres a second, in the world. A step of no length keeps the last value.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>The graph that plays on this animator in place of its controller.</summary>
    public PlayableGraph? Graph { get; internal set; }

    protected override void OnEnable() => World.System<AnimationSystem>().Animators.Add(this);

    protected override void OnDisable()
    {
        World.System<AnimationSystem>().Animators.Remove(this);
        (DeltaPosition, DeltaRotation, Velocity) = (Vector3.Zero, Quaternion.Identity, Vector3.Zero);
        _limbs.Reset();
    }

    internal void Animate()
    {
        if ((Graph ?? OwnGraph()) is not { } graph)
            return;

        ulong ikLayers = Step(graph, Clock.DeltaTime);
        for (int i = 0; i < _events.Count; i++)
            Owner.Send(_events[i]);
        if (IsRunning && !CallEach<IRootMotionReceiver>(static (receiver, _) => receiver.OnRootMotion()))
            MoveRoot();
        RunIkPasses(ikLayers);
    }

    internal void EvaluateNow(PlayableGraph graph, float deltaTime)
    {
        Step(graph, deltaTime);
        _limbs.Reset();
        if (deltaTime != 0f)
            MoveRoot();
    }

    /// <summary>Advances a graph, poses the bones and works out the root motion. Gives the layers that want an IK pass.</summary>
    private ulong Step(PlayableGraph graph, float deltaTime)
    {
        graph.Advance(deltaTime);
        _events.Clear();

        var sampler = new GraphSampler(graph, this, _events);
        var pose = Avatar is null ? Pose.Identity : Avatar.RestPose;
        var (motion, feet) = (default(RootMotion), default(FootIkShares));
        if (
            graph.Head.IsValid
            && sampler.Sample(graph.Head.Index, ref pose, ref feet, out motion)
            && Skeleton is { } skeleton
        )
        {
            skeleton.Write(pose);
            _limbs.Begin(pose, deltaTime, feet);
        }
        else
        {
            _limbs.Reset();
        }
        Offer(motion, deltaTime);
        return sampler.IkLayers;
    }

    private void Offer(RootMotion motion, float deltaTime)
    {
        DeltaPosition = Transform.DirectionToWorld(motion.Translation * Transform.Scale);
        DeltaRotation = Rotation.FromYaw(motion.Yaw);
        RootPosition = Transform.Position + DeltaPosition;
        RootRotation = Quaternion.Normalize(Transform.Rotation * DeltaRotation);
        if (deltaTime != 0f)
            Velocity = DeltaPosition / deltaTime;
    }

    // Added to where the object stands now, because a clip event may have moved it.
    private void MoveRoot()
    {
        if (ApplyRootMotion && (DeltaPosition != Vector3.Zero || !DeltaRotation.IsIdentity))
            Transform.Placement = new Placement(Transform.Position + DeltaPosition, Transform.Rotation * DeltaRotation);
    }

    /// <summary>Calls the running components of a kind on this object, and tells whether there was one.</summary>
    private bool CallEach<TReceiver>(Action<TReceiver, int> call, int argument = 0)
    {
        bool found = false;
        var components = Owner.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not ({ IsRunning: true } and TReceiver receiver))
                continue;
            found = true;
            try
            {
                call(receiver, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, receiver);
            }
        }
        return found;
    }
}
