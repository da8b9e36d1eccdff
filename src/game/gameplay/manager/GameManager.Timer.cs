using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Gameplay;

// The countdown and the stars that it is worth.
public sealed partial class GameManager
{
    private const int SecondsInHour = 3600;

    private static readonly Colour s_lastThird = new(1f, 0f, 0f);

    public SceneObject timerObject = null!;
    public Label? timerText;

    /// <summary>Despite its name, the seconds that remain.</summary>
    public float elapsedTime;
    public float totalTime;
    public Image? TimerFillBar;
    public SceneObject[] TimerStars = [];
    public int starCount;
    public bool isRunning = true;

    private int _shownSeconds = -1;

    public float GetElapsedTime() => elapsedTime;

    public void StartTimer() => isRunning = true;

    public void StopTimer() => isRunning = false;

    private void CountDown()
    {
        elapsedTime -= Clock.DeltaTime;
        // A countdown shows the seconds begun, so it starts on the limit and shows nought only when the time is up.
        ShowTime(Math.Max(Scalar.CeilingToInt(elapsedTime), 0));
        TimerFillBar?.FillAmount = elapsedTime / totalTime;
        starCount =
            elapsedTime <= totalTime / 3f ? 1
            : elapsedTime > 2f * totalTime / 3f ? 3
            : 2;
        if (starCount == 1)
            timerText?.Colour = s_lastThird;

        bool outOfTime = elapsedTime <= 0f;
        ShowStars(TimerStars, outOfTime ? 0 : starCount);
        if (outOfTime)
        {
            StopTimer();
            LevelFailFunction();
        }
    }

    private void ShowTime(int seconds)
    {
        if (seconds == _shownSeconds)
            return;
        _shownSeconds = seconds;
        // Whole hours are dropped, but an hour begun reads 60:00, so that nought is shown only when the time is up.
        int shown = seconds > 0 ? (seconds - 1) % SecondsInHour + 1 : 0;
        timerText?.Text = $"{shown / 60:00}:{shown % 60:00}";
    }

    private static void ShowStars(SceneObject[] stars, int count)
    {
        for (int i = 0; i < stars.Length; i++)
            stars[i].SetActive(i < count);
    }
}
