namespace Overvault.Runtime;

/// <summary>
/// A stage of a graph that hides a cut between poses: the difference between what was shown and what now plays dies away
/// with its own momentum. Its owner calls <see cref="BeginTransition"/> at the cut and <see cref="UpdateTransition"/>
/// once a frame, before the graph is evaluated. Otherwise poses pass through.
/// </summary>
public class InertialBlendModule
{
    private const float MinRemainingTime = 1e-4f;

    private Playable m_intertialPlayable;
    private bool m_blending;
    private float m_remainingTime;
    private Animator m_animator = null!;
    private AvatarMask? m_avatarMask;
    private Transform[] m_transforms = [];
    private NativeArray<StreamHandle> m_targetAnimationTransforms;
    private NativeArray<SceneHandle> m_currentAnimationTransforms;
    private NativeArray<TransformData> m_previousAnimationTransforms;

    /// <summary>Makes the stage, with the layer mixer as its input. It covers the bones and the mask's further transforms.</summary>
    public Playable Initialize(Animator animator, AvatarMask? avatarMask, PlayableGraph graph, Playable layerMixer)
    {
        (m_animator, m_avatarMask) = (animator, avatarMask);
        CollectAndBindAnimationTransforms();

        m_intertialPlayable = graph.CreateAnimationScript(
            new InertializerJob
            {
                DeltaTime = animator.Clock.DeltaTime,
                TargetAnimationTransforms = m_targetAnimationTransforms,
                CurrentAnimationTransforms = m_currentAnimationTransforms,
                PreviousAnimationTransforms = m_previousAnimationTransforms,
            }
        );
        m_intertialPlayable.AddInput(layerMixer, 1f);
        return m_intertialPlayable;
    }

    /// <summary>The duration is in seconds.</summary>
    public void BeginTransition(float blendDuration) => (m_remainingTime, m_blending) = (blendDuration, true);

    public void UpdateTransition()
    {
        if (!m_blending || !m_intertialPlayable.IsValid)
            return;

        ref var job = ref m_intertialPlayable.Job<InertializerJob>();
        m_remainingTime -= m_animator.Clock.DeltaTime;
        job.BlendActive = m_remainingTime > 0f;
        if (job.BlendActive)
            (job.DeltaTime, job.RemainingTime) = (
                m_animator.Clock.DeltaTime,
                MathF.Max(m_remainingTime, MinRemainingTime)
            );
    }

    public void DisposeNativeData()
    {
        m_targetAnimationTransforms.Dispose();
        m_currentAnimationTransforms.Dispose();
        m_previousAnimationTransforms.Dispose();
    }

    private void CollectAndBindAnimationTransforms()
    {
        var bones = Humanoid.Bones.ToArray().Select(m_animator.Bone);
        var others = (m_avatarMask?.TransformPaths ?? []).Select(m_animator.Transform.FindByPath);
        m_transforms = [.. bones.Concat(others).OfType<Transform>().Distinct()];

        DisposeNativeData();
        m_targetAnimationTransforms = new([.. m_transforms.Select(m_animator.BindStream)]);
        m_currentAnimationTransforms = new([.. m_transforms.Select(m_animator.BindScene)]);
        m_previousAnimationTransforms = new([
            .. m_transforms.Select(each => new TransformData(each.LocalPosition, each.LocalRotation)),
        ]);
    }
}
