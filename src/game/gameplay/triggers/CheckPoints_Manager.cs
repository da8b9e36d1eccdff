namespace Overvault.Game.Gameplay;

/// <summary>A level's checkpoints, of which only the next is active, and its racers' starts and finishes.</summary>
public sealed class CheckPoints_Manager : Component
{
    /// <summary>In the order of the hierarchy, which is the order in which they are passed.</summary>
    public CheckPoints[] checkPoints = [];

    /// <summary>The index of the next checkpoint, and so the number passed.</summary>
    public int currentCheckPoint;
    public Transform[] AI_SpawnPoints = [];
    public Transform[] AI_FinishPoints = [];

    public static CheckPoints_Manager? instance => World.Current.GetStatic<CheckPoints_Manager>();

    public Transform? LastPassed => currentCheckPoint > 0 ? checkPoints[currentCheckPoint - 1].Transform : null;

    /// <summary>Marks the next checkpoint as passed; the last one completes the level.</summary>
    public void GetCheckPoint()
    {
        if (currentCheckPoint >= checkPoints.Length)
            return;
        currentCheckPoint++;
        ShowProgress();
        GameManager.instance?.CheckPointAudioSource.Play();
        if (currentCheckPoint == checkPoints.Length)
            GameManager.instance?.LevelCompleteFunction();
    }

    protected override void OnCreate()
    {
        if (instance is null)
            World.SetStatic(this);
        else
            Owner.Destroy();
        checkPoints = [.. Owner.FindAllBelow<CheckPoints>()];
    }

    protected override void OnStart()
    {
        GameManager.instance?.TotalCheckpointText.Text = checkPoints.Length.ToString();
        ShowProgress();
    }

    private void ShowProgress()
    {
        for (int i = 0; i < checkPoints.Length; i++)
            checkPoints[i].Owner.SetActive(i == currentCheckPoint);
        GameManager.instance?.CurrentCheckPointText.Text = currentCheckPoint.ToString();
    }
}
