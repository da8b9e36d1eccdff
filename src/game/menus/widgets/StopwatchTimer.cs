/*
 * Adds up frame time while running and rewrites the label only when the whole second changes.
 */
using Overvault.Engine.Ui;

namespace Overvault.Game.Menus;

/// <summary>Counts game time upwards.</summary>
public sealed class StopwatchTimer : Component
{
    /// <summary>
    /// No elapsed second equals -1, so the first refresh writes even 00:00.
    /// </summary>
    private int _shownSeconds = -1;

    public Label? timerText;
    public float elapsedTime;
    public bool isRunning = true;

    /// <summary>As minutes and seconds; whole hours are dropped.</summary>
    public static string Format(float seconds) => $"{(int)seconds % 3600 / 60:00}:{(int)seconds % 60:00}";

    public void StartTimer() => isRunning = true;

    public void StopTimer() => isRunning = false;

    /// <summary>
    /// Also stops the count, so StartTimer must follow before time runs again.
    /// </summary>
    public void ResetTimer()
    {
        (isRunning, elapsedTime) = (false, 0f);
        Refresh();
    }

    public float GetElapsedTime() => elapsedTime;

    protected override void OnUpdate()
    {
        if (!isRunning)
            return;
        elapsedTime += Clock.DeltaTime;
        Refresh();
    }

    private void Refresh()
    {
        if ((int)elapsedTime == _shownSeconds)
            return;
        _shownSeconds = (int)elapsedTime;
        // 3725 seconds give 125 / 60 = 2 minutes and 5 seconds, shown as 02:05.
        timerText?.Text = Format(elapsedTime);
    }
}
