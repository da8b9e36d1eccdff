namespace Overvault.Runtime;

// The three update passes of a frame, and the extensions that run inside them.
public partial class KeshAnimator
{
    /// <summary>Seconds since the chosen pose began to play, at the playback speed.</summary>
    public float m_timeSinceMotionChosen;

    private readonly List<IKeshExtension> m_phase1Extensions = [];
    private readonly List<IKeshExtension> m_phase2Extensions = [];
    private readonly List<IKeshExtension> m_postExtensions = [];
    private float m_timeSinceMotionUpdate;
    private float p_currentDeltaTime;

    public float CurrentDeltaTime => p_currentDeltaTime;
    public float TimeSinceMotionChosen => m_timeSinceMotionChosen;

    /// <summary>Seconds since the last search, at the playback speed.</summary>
    public float TimeSinceMotionUpdate => m_timeSinceMotionUpdate;

    private float PlaybackDeltaTime => p_currentDeltaTime * m_playbackSpeed;

    /// <summary>Applies changed tags, advances the timers and, while matching, schedules a search if one is due.</summary>
    public void KeshUpdate_Phase1(float deltaTime)
    {
        // A frame can hold several physics steps and only one late update.
        FinishScheduledSearch();
        p_currentDeltaTime = deltaTime;
        UpdatePhase1Extensions();
        UpdateRequireTags();
        m_timeSinceMotionUpdate += PlaybackDeltaTime;
        m_timeSinceMotionChosen += PlaybackDeltaTime;
        m_fsm.Update_Phase1();
    }

    /// <summary>Decides what this frame plays. The graph calls it just before it is evaluated.</summary>
    public void KeshUpdate_Phase2()
    {
        m_fsm.Update_Phase2();
        if (m_transitionMethod == ETransitionMethod.Blend)
            UpdateBlending();
        else
            ChosenSlot.Age += PlaybackDeltaTime;
        UpdateComplexAnims();
        UpdatePlaybackSpeed();
        UpdateLayers();
        UpdateTrackedCurves();
        Run(m_phase2Extensions, static extension => extension.UpdatePhase2());
    }

    /// <summary>Finishes a search that was left to the workers, and reports footsteps.</summary>
    public void KeshLateUpdate()
    {
        if (!HasGraph)
            return;
        FinishScheduledSearch();
        UpdateFootSteps();
        Run(m_postExtensions, static extension => extension.UpdatePost());
    }

    private static void Run(List<IKeshExtension> extensions, Action<IKeshExtension> pass)
    {
        foreach (var extension in extensions)
        {
            if (extension.IsPresent() && extension.IsEnabled)
                pass(extension);
        }
    }

    private void UpdatePhase1Extensions() => Run(m_phase1Extensions, static extension => extension.UpdatePhase1());

    private void SetupExtensions()
    {
        foreach (var extension in Owner.FindAll<IKeshExtension>())
        {
            extension.Initialize();
            if (extension.DoUpdatePhase1)
                m_phase1Extensions.Add(extension);
            if (extension.DoUpdatePhase2)
                m_phase2Extensions.Add(extension);
            if (extension.DoUpdatePost)
                m_postExtensions.Add(extension);
        }
    }
}
