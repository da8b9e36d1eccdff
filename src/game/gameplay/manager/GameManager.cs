/*
 * Registers one manager for the world in OnCreate, then lets OnStart mend the carried selection,
 * activate one runner and start the mode. A career level and an open-world challenge both go
 * through StartLevel, which resets the countdown and the lives and nearly stops the clock until
 * StartingPanelOff. Free roam shows no level and stops the countdown instead. After that OnUpdate
 * drives the challenge offer in every frame, and the countdown only while isRunning holds.
 */
using Overvault.Engine.Services;
using Overvault.Engine.Ui;
using Overvault.Game.Ads;
using Overvault.Game.Menus;

namespace Overvault.Game.Gameplay;

/// <summary>
/// Runs a gameplay scene: sets up the chosen runner, mode and level, and owns the countdown, the lives, the outcome and
/// every panel. This file holds the scene's wiring and its set-up.
/// </summary>
public sealed partial class GameManager : Component
{
    /// <summary>
    /// Game time crawls behind the starting panel: ten real seconds there take 0.2 seconds off the
    /// countdown.
    /// </summary>
    private const float StartingPanelTimeScale = 0.02f;

    public SceneObject PlayerCamera = null!;

    /// <summary>In the order of the character selection.</summary>
    public SceneObject[] Players = [];
    public Player CurrentPlayer = null!;

    public SceneObject PlayerControls = null!;

    /// <summary>Covers every teleport, and hides itself.</summary>
    public SceneObject FadePanel = null!;

    /// <summary>The checkpoint counter, with its two texts.</summary>
    public SceneObject CheckPoint = null!;
    public Label TotalCheckpointText = null!;
    public Label CurrentCheckPointText = null!;
    public SceneObject GoldEffect = null!;
    public Label CollectedGoldText = null!;
    public SceneObject? ChallangeStartingPanel;

    public AICharacter[] AICharacters = [];
    public LevelData[] Levels = [];
    public int CollectedGold;
    public int CurrentLevel;
    public Transform OpenWorldSpawnPoint = null!;
    public string thisScene = "";

    public static GameManager? instance => World.Current.GetStatic<GameManager>();

    /// <summary>The level that is being played: the career's, or the one drawn for the challenge.</summary>
    public int LevelInPlay => GameConstants.SelectedMode == GameConstants.Career ? CurrentLevel : randomLevelOpenWorld;

    /// <summary>Whether the player is in the open world with no challenge running.</summary>
    public static bool IsFreeRoam =>
        GameConstants.SelectedMode == GameConstants.OpenWorld && !GameConstants.isChallangeStarted;

    // Racers and ziplines look at the runner and the level that set-up has chosen.
    protected override int StartOrder => -50;

    /// <summary>The starting panel's button.</summary>
    public void StartingPanelOff()
    {
        // Undoes the three changes that StartLevel makes when it shows the panel: panel, controls
        // and time scale.
        ChallangeStartingPanel?.SetActive(false);
        PlayerControls.SetActive(true);
        Clock.TimeScale = 1f;
    }

    protected override void OnCreate()
    {
        thisScene = World.Scenes.ActiveName;
        // The first manager becomes the instance; a later one in the same world destroys its own
        // object.
        if (instance is null)
            World.SetStatic(this);
        else
            Owner.Destroy();
    }

    protected override void OnStart()
    {
        World.Find<Handler>()?.ShowSmallBanners();
        SwitchCharactersArray = [.. SwitchCharactersParent.FindAllBelow<SwitchCharacter>()];
        SetUpVolumes();
        // Must come before anything indexes Players or Levels, since the selection is carried in
        // from outside the scene.
        MendSelection();
        CurrentLevel = GameConstants.SelectedLevel;
        FadePanel.SetActive(true);
        PlayerControls.SetActive(true);

        // ActivatePlayer only switches a runner on, so all are switched off first to leave just
        // one active.
        foreach (var player in Players)
            player.SetActive(false);
        ActivatePlayer(CharacterInUse);
        StartMode();
        // Comes after StartMode, which may move the runner to its start; a respawn keeps the same
        // order.
        CurrentPlayer.SetCameraRotation();
    }

    protected override void OnUpdate()
    {
        CountDownToChallengeOffer();
        if (isRunning)
            CountDown();
    }

    private void MendSelection()
    {
        GameConstants.SelectedLevel = InRange(GameConstants.SelectedLevel, Levels.Length, "level");
        GameConstants.SelectedPlayer = InRange(GameConstants.SelectedPlayer, Players.Length, "character");
        GameConstants.SelectedEnv = InRange(GameConstants.SelectedEnv, SceneNames.Gameplay.Count, "environment");
        SwitchCharacterIndex = InRange(SwitchCharacterIndex, Players.Length, "character");

        // With 10 levels, 9 is kept, while 10 or -1 logs a warning and becomes 0. A count of 0
        // also gives 0, so callers that index afterwards need a list that is not empty.
        int InRange(int index, int count, string what)
        {
            if (index >= 0 && index < count)
                return index;
            Log.Warning($"GameManager: There is no {what} {index}. Using the first.", this);
            return 0;
        }
    }

    private void ActivatePlayer(int index)
    {
        Players[index].SetActive(true);
        CurrentPlayer = Players[index].Get<Player>();
    }

    private void StartMode()
    {
        if (GameConstants.SelectedMode == GameConstants.OpenWorld && GameConstants.isChallangeStarted)
        {
            // The draw is kept in the field because LevelInPlay, and through it the respawn point,
            // must name the same level for the whole challenge.
            randomLevelOpenWorld = World.Random.Range(0, Levels.Length);
            StartLevel(Levels[randomLevelOpenWorld]);
            Report($"{thisScene}OpenWorld_LevelStart_{randomLevelOpenWorld}");
            return;
        }

        // Has to precede StartLevel, or it would hide the level just switched on.
        HideLevels();
        if (GameConstants.SelectedMode == GameConstants.Career)
        {
            StartLevel(Levels[CurrentLevel]);
            Report($"{thisScene}Career_Mode");
            Report($"{thisScene}CareerMode_LevelStart_{CurrentLevel}");
        }
        else if (GameConstants.SelectedMode == GameConstants.OpenWorld)
        {
            // The field starts out true and elapsedTime at 0, so without this the first CountDown
            // would find the time up and fail the level.
            isRunning = false;
            HideLevelDisplay();
            CurrentPlayer.Transform.Placement = OpenWorldSpawnPoint.Placement;
            Report($"{thisScene}OpenWorld_Mode");
        }
    }

    private void StartLevel(LevelData level)
    {
        popUpShow = true;
        level.Level.SetActive(true);
        isRunning = true;
        // elapsedTime falls while totalTime stays as the measure for the fill bar and the stars. A
        // limit of 90 gives three stars above 60 seconds left, two above 30, and one from 30 down.
        elapsedTime = totalTime = level.Time;
        SetLives(TotaPlayerLives);
        CurrentPlayer.Transform.Placement = level.SpawnPoint.Placement;
        // Without a starting panel the level is under way at once, with the controls and the time
        // scale left as they are.
        if (ChallangeStartingPanel is null)
            return;
        ChallangeStartingPanel.SetActive(true);
        PlayerControls.SetActive(false);
        Clock.TimeScale = StartingPanelTimeScale;
    }

    private void HideLevels()
    {
        foreach (var level in Levels)
            level.Level.SetActive(false);
    }

    private void HideLevelDisplay()
    {
        // This also stops falls from costing lives, because AutoRespawn calls CheckPlayerLives
        // only while this object is active.
        PlayerLives.SetActive(false);
        timerObject.SetActive(false);
        CheckPoint.SetActive(false);
    }

    private void Report(string analyticsEvent) => World.Analytics.Send(analyticsEvent);
}
