using Overvault.Engine.Ui;
using Overvault.Game.Ads;
using Overvault.Game.Menus;

namespace Overvault.Game.Gameplay;

// Winning and losing a level. The first outcome stands until free roam resumes or the scene is reloaded.
public sealed partial class GameManager
{
    private const float ResultTimeScale = 0.2f;
    private const int VictoryEmote = 5;
    private const int CoinsPerCheckpoint = 10;
    private const int CoinsPerGold = 10;
    private const int LeastTimeReward = 50;
    private const int MostTimeReward = 99;

    // Seconds of game time: from the outcome until the controls go, and from then until its panel comes.
    private const float VictoryRunOut = 0.5f;
    private const float VictoryPanelDelay = 2f;
    private const float DefeatRunOut = 1f;
    private const float DefeatPanelDelay = 0.5f;

    public SceneObject LevelCompletePanel = null!;
    public SceneObject LevelFailPanel = null!;
    public Label TimeRewardText = null!;
    public Label CheckPointRewardText = null!;
    public Label GoldRewardText = null!;
    public Label TotalRewardText = null!;
    public SceneObject[] Stars = [];
    public bool isLevelCompleted;
    public bool inWater;

    /// <summary>Whether the level has been won or lost. Nothing else may take over the screen then.</summary>
    public bool HasOutcome { get; private set; }

    public void LevelCompleteFunction()
    {
        if (!ClaimOutcome())
            return;
        StartRoutine(LevelCompleted());
        Report($"LevelCompleted_{CurrentLevel}");
    }

    public void LevelFailFunction()
    {
        if (!ClaimOutcome())
            return;
        StartRoutine(LevelFailed());
        Report("Level_Failed");
    }

    /// <summary>Goes on to the next career level, or from a completed challenge back to free roam.</summary>
    public void LevelCompleteNextBtn()
    {
        if (GameConstants.SelectedMode == GameConstants.Career || inWater)
        {
            Restart();
            return;
        }

        HideLevels();
        HideLevelDisplay();
        LevelCompletePanel.SetActive(false);
        LevelFailPanel.SetActive(false);
        PlayerControls.SetActive(true);
        ResumePlay();
        RearmChallengeOffer();
        isLevelCompleted = HasOutcome = false;
        GameConstants.isChallangeStarted = false;
    }

    private bool ClaimOutcome()
    {
        if (HasOutcome)
            return false;
        StopTimer();
        return HasOutcome = true;
    }

    private IEnumerator<Wait> LevelCompleted()
    {
        // The pay, the stars and the next level are saved together, so that no kill can keep one without the others.
        // The level in play stays the one just won until the run-out is over, so that a restart replays it.
        int? next = null;
        using (World.Preferences.Batch())
        {
            Calculate_Rewards();
            if (!GameConstants.isChallangeStarted)
                next = StoreProgress();
        }
        yield return Wait.Seconds(VictoryRunOut);
        PlayerControls.SetActive(false);
        isLevelCompleted = true;
        if (next is { } level)
            CurrentLevel = GameConstants.SelectedLevel = level;
        PlayDummyAnimaiton(VictoryEmote);
        rateUsManager.instance?.activeRateUs();
        yield return Wait.Seconds(VictoryPanelDelay);
        LevelCompletePanel.SetActive(true);
        Clock.TimeScale = ResultTimeScale;
    }

    private IEnumerator<Wait> LevelFailed()
    {
        yield return Wait.Seconds(DefeatRunOut);
        PlayerControls.SetActive(false);
        GameConstants.isChallangeStarted = false;
        yield return Wait.Seconds(DefeatPanelDelay);
        LevelFailPanel.SetActive(true);
        Clock.TimeScale = ResultTimeScale;
    }

    private void Calculate_Rewards()
    {
        ShowStars(Stars, Math.Max(starCount, 1));
        int time = World.Random.Range(LeastTimeReward, MostTimeReward + 1);
        int checkpoints = CoinsPerCheckpoint * (CheckPoints_Manager.instance?.checkPoints.Length ?? 0);
        int gold = CoinsPerGold * CollectedGold;
        int total = time + checkpoints + gold;
        TimeRewardText.Text = time.ToString();
        CheckPointRewardText.Text = checkpoints.ToString();
        GoldRewardText.Text = gold.ToString();
        TotalRewardText.Text = total.ToString();
        World.AddCoins(total);
    }

    /// <summary>Saves the stars of the level won and the progress to the next, and gives that next level.</summary>
    private int StoreProgress()
    {
        int environment = GameConstants.SelectedEnv;
        World.Preferences.SetInt(Saved.Stars(environment, CurrentLevel), starCount);
        int next = CurrentLevel + 1 < Levels.Length ? CurrentLevel + 1 : World.Random.Range(0, Levels.Length);
        if (next > World.Preferences.GetInt(Saved.CurrentLevel(environment)))
            World.Preferences.SetInt(Saved.CurrentLevel(environment), next);
        return next;
    }
}
