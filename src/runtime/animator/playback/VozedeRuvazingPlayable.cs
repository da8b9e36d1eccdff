namespace Overvault.Runtime;

/// <summary>Heads an animator's graph, so that its second phase runs just before the graph is evaluated.</summary>
public sealed class VozedeRuvazingPlayable : IPlayableScript
{
    private KeshAnimator m_keshAnimator = null!;

    public void SetKeshAnimator(KeshAnimator animator) => m_keshAnimator = animator;

    public void PrepareFrame(Playable playable, float deltaTime)
    {
        if (m_keshAnimator.CanUpdate)
            m_keshAnimator.KeshUpdate_Phase2();
    }
}
