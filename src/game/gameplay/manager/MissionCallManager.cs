using Overvault.Engine.Ui;

namespace Overvault.Game.Gameplay;

/// <summary>Counts the challenge offer down in real time, and accepts it if the player does not answer.</summary>
public sealed class MissionCallManager : Component
{
    private const int Seconds = 6;
    private const float FinalWait = 0.2f;

    public Label timerText = null!;
    public float count;

    /// <summary>The whole seconds on show.</summary>
    public int value;
    public bool once;

    protected override void OnEnable()
    {
        count = Seconds;
        once = false;
        Show(Seconds);
    }

    protected override void OnUpdate()
    {
        if (once || count <= 0f)
            return;
        count -= Clock.RealDeltaTime;
        if ((int)count != value)
            Show((int)count);
        if (count <= 0f)
            StartRoutine(StartMission());
    }

    private void Show(int seconds)
    {
        value = seconds;
        timerText.Text = seconds + " seconds";
    }

    private IEnumerator<Wait> StartMission()
    {
        yield return Wait.Seconds(FinalWait);
        once = true;
        GameManager.instance?.AcceptChallenge();
    }
}
