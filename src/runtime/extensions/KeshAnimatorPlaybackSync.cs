/*
 * Copies the engine animator's speed into the motion-matching animator in the first update phase,
 * before the search. Initialize looks both animators up once, and until it has found them
 * UpdatePhase1 does nothing.
 */
namespace Overvault.Runtime;

/// <summary>Makes motion matching play at the <see cref="Animator.Speed"/> of the engine's animator.</summary>
public class KeshAnimatorPlaybackSync : KeshExtension
{
    private Animator? m_animator;

    public override bool DoUpdatePhase1 => true;

    public override void Initialize()
    {
        const string Complaint =
            "KeshAnimatorPlaybackSync: Trying to initialize Kesh extension but cannot find KeshAnimator component. Please make sure the KeshAnimator is on the same gameobject as the KeshAnimatorPlaybackSync extension.";
        if (!FindAnimator(Complaint))
            return;
        m_animator = m_keshAnimator.AmbrelAnimator;
        Require(
            m_animator is not null,
            "KeshAnimatorPlaybackSync: Trying to initialize Kesh extension but cannot find Animator component."
        );
    }

    public override void UpdatePhase1()
    {
        // Written only on a difference, so the PlaybackSpeed setter does not run in frames where
        // the speed holds still.
        if (m_animator is not null && m_keshAnimator.PlaybackSpeed != m_animator.Speed)
            m_keshAnimator.PlaybackSpeed = m_animator.Speed;
    }
}
