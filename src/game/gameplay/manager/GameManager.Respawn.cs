using Overvault.Engine.Input;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Gameplay;

// Lives, and putting the runner back on safe ground.
public sealed partial class GameManager
{
    private const float RespawnSettleTime = 0.02f;
    private const float RespawnCooldown = 3f;
    private const int RooftopEnvironment = 0;

    public int TotaPlayerLives;
    public int RemainingLives;

    /// <summary>Shown, and so counted, only while a level is played.</summary>
    public SceneObject PlayerLives = null!;
    public Label PlayerLivesText = null!;
    public Button RespawnBtn = null!;
    public SpawnPoints? CurrentSpawnPoint;
    public bool isCooldown;

    /// <summary>Takes one life. Only the step to exactly none fails the level.</summary>
    public void CheckPlayerLives()
    {
        SetLives(RemainingLives - 1);
        if (RemainingLives == 0)
            LevelFailFunction();
    }

    /// <summary>Respawns the runner. The button has a cooldown; a fall has none.</summary>
    public void PlayerRespawnBtn()
    {
        if (isCooldown && !AutoRespawn.AutoReset)
        {
            Log.Info("Respawn is on cooldown. Please wait.");
            return;
        }

        StartRoutine(CooldownRoutine());
        FadePanel.SetActive(true);
        CurrentPlayer.Freeze();
        // The runner comes back facing the way on, often the gap that it fell into: a key still held must not run it in.
        World.Input.HoldOverMovement();
        if (RespawnPoint() is { } point)
        {
            CurrentPlayer.Transform.Placement = point.Placement;
            CurrentPlayer.SetCameraRotation();
        }
        if (IsFreeRoam && AutoRespawn.AutoResetInOpenWorld)
        {
            AutoRespawn.AutoResetInOpenWorld = false;
            Report("PlayerRespawn_OpenWorld");
        }
        Report("PlayerRespawnBtn");
    }

    private void SetLives(int lives)
    {
        RemainingLives = lives;
        PlayerLivesText.Text = Math.Max(lives, 0).ToString();
    }

    private IEnumerator<Wait> CooldownRoutine()
    {
        isCooldown = true;
        RespawnBtn.Interactable = false;
        AutoRespawn.AutoReset = false;
        yield return Wait.Seconds(RespawnSettleTime);
        CurrentPlayer.Release();
        yield return Wait.Seconds(RespawnCooldown);
        isCooldown = false;
        RespawnBtn.Interactable = true;
    }

    private Transform? RespawnPoint()
    {
        if (IsFreeRoam)
        {
            bool useMarker = GameConstants.SelectedEnv == RooftopEnvironment && CurrentSpawnPoint is not null;
            return useMarker ? CurrentSpawnPoint!.RespawnPoint : OpenWorldSpawnPoint;
        }
        if (GameConstants.SelectedMode is not (GameConstants.Career or GameConstants.OpenWorld))
            return null;
        return CheckPoints_Manager.instance?.LastPassed ?? Levels.ElementAtOrDefault(LevelInPlay)?.SpawnPoint;
    }
}
