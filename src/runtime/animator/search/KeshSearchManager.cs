namespace Overvault.Runtime;

/// <summary>
/// The main loop of motion matching, one to a scene. It runs every animator's first phase and starts the jobs that they
/// scheduled, runs their late updates, and rations pose searches among them.
/// </summary>
public class KeshSearchManager : Component
{
    /// <summary>Searches granted in a frame before only overdue ones are.</summary>
    [FormerName("m_maxUpdatesPerFrame")]
    public int m_maxSearchesPerFrame;

    /// <summary>A search overdue by more than these seconds is granted beyond the budget.</summary>
    public float m_maxAllowableDelay;

    public int m_expectedAnimatorCount;
    public int m_expectedPhysicsAnimatorCount;

    // A first phase may register or unregister animators. A walk runs those there when it began and not removed since,
    // and then, in the same pass, those registered meanwhile, in the order they came.
    private readonly ListenerList<KeshAnimator> m_keshAnimators = new(ReferenceEqualityComparer.Instance);
    private readonly ListenerList<KeshAnimator> m_fixedUpdateKeshAnimators = new(ReferenceEqualityComparer.Instance);
    private readonly List<KeshAnimator> m_joinedDuringPass = [];
    private ListenerList<KeshAnimator>? m_passing;
    private int m_searchesThisFrame;
    private int m_animatorIndex;
    private int m_fixedAnimatorIndex;

    public static KeshSearchManager? Instance
    {
        get => World.Current.GetStatic<KeshSearchManager>();
        set => World.Current.SetStatic(value);
    }

    protected override int UpdateOrder => MatchingOrder.SearchManagerUpdate;

    public void RegisterKeshAnimator(KeshAnimator? animator)
    {
        if (!animator.IsPresent())
            return;
        var list =
            animator.UpdateMode == AnimatorUpdateMode.AnimatePhysics ? m_fixedUpdateKeshAnimators : m_keshAnimators;
        if (list.Contains(animator))
            return;
        list.Add(animator);
        if (list == m_passing)
            m_joinedDuringPass.Add(animator);
    }

    public void UnRegisterKeshAnimator(KeshAnimator? animator)
    {
        if (animator is null)
            return;

        // Its update mode may have changed since it registered.
        m_keshAnimators.Remove(animator);
        m_fixedUpdateKeshAnimators.Remove(animator);
    }

    /// <summary>Whether the animator may start a search now, <paramref name="searchDelay"/> seconds after it fell due.</summary>
    public bool RequestPoseSearch(KeshAnimator? animator, float searchDelay, bool forceSearch)
    {
        if (!animator.IsPresent())
            return false;

        bool withinBudget = forceSearch || animator.PriorityUpdate || m_searchesThisFrame < m_maxSearchesPerFrame;
        if (!withinBudget && searchDelay <= MathF.Min(m_maxAllowableDelay, animator.MaxUpdateDelay))
            return false;

        // Those who had to wait come first in the next frame.
        IncrementAnimatorIndex();
        m_searchesThisFrame++;
        return true;
    }

    public void IncrementAnimatorIndex() => m_animatorIndex = Next(m_animatorIndex, m_keshAnimators);

    public void IncrementFixedUpdateAnimatorIndex() =>
        m_fixedAnimatorIndex = Next(m_fixedAnimatorIndex, m_fixedUpdateKeshAnimators);

    /// <summary>Does nothing: each animator's own graph runs its second phase.</summary>
    public void UpdatePhase2() { }

    protected override void OnCreate()
    {
        if (Instance is not null)
        {
            Log.Warning(
                "Attempting to create an KeshSearchManager but one already exists and only one is allowed.",
                this
            );
            Destroy();
            return;
        }

        Instance = this;
        m_keshAnimators.EnsureCapacity(Math.Max(m_expectedAnimatorCount, 0));
        m_fixedUpdateKeshAnimators.EnsureCapacity(Math.Max(m_expectedPhysicsAnimatorCount, 0));
    }

    protected override void OnUpdate() => RunFirstPhases(m_keshAnimators, m_animatorIndex);

    protected override void OnPhysicsStep() => RunFirstPhases(m_fixedUpdateKeshAnimators, m_fixedAnimatorIndex);

    protected override void OnLateUpdate()
    {
        RunLateUpdates(m_keshAnimators);
        RunLateUpdates(m_fixedUpdateKeshAnimators);
        m_searchesThisFrame = 0;
    }

    private static int Next(int index, ListenerList<KeshAnimator> animators) =>
        index + 1 < animators.Count ? index + 1 : 0;

    private static void RunLateUpdates(ListenerList<KeshAnimator> animators)
    {
        foreach (var animator in animators)
            animator.KeshLateUpdate();
    }

    // The walk starts with the animator whose turn it is, so that those refused a search come first next time.
    private void RunFirstPhases(ListenerList<KeshAnimator> animators, int start)
    {
        if (animators.Count == 0)
            return;

        m_passing = animators;
        try
        {
            foreach (var animator in animators.StartingAt(start))
                RunFirstPhase(animator);

            // One that joined may register another, which runs too; one that left meanwhile does not.
            for (int i = 0; i < m_joinedDuringPass.Count; i++)
            {
                if (animators.Contains(m_joinedDuringPass[i]))
                    RunFirstPhase(m_joinedDuringPass[i]);
            }
        }
        finally
        {
            m_passing = null;
            m_joinedDuringPass.Clear();
        }
        JobSystem.Flush();
    }

    private void RunFirstPhase(KeshAnimator animator)
    {
        if (!animator.CanUpdate)
            return;
        animator.CacheRiggingIntegration();
        animator.KeshUpdate_Phase1(Clock.DeltaTime);
    }
}
