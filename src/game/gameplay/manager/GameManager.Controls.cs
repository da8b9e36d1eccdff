/*
 * Stops the game clock for the pause menu and starts it again on the way out: Resume, Home and
 * Restart all reach ResumePlay, which puts the time scale back to 1. Home and Restart get there
 * through LeaveFor, which also ends a challenge before it changes scene. The zipline and emote
 * buttons do not set the clock; an emote hides the player controls until PlayDefaultAnim brings
 * them back.
 */
using Overvault.Engine.Animation;
using Overvault.Game.Menus;

namespace Overvault.Game.Gameplay;

// The pause menu and the other buttons of the head-up display.
public sealed partial class GameManager
{
    public SceneObject PausePanel = null!;
    public SceneObject ZiplineBtn = null!;

    /// <summary>The station that was entered last.</summary>
    public Zipline? CurrentZipline;

    public void Pause()
    {
        PlayBtnSound();
        PausePanel.SetActive(true);
        ShowInt();
        Clock.TimeScale = 0f;
        Report("Pause_Btn");
    }

    public void Resume()
    {
        PausePanel.SetActive(false);
        ResumePlay();
        Report("PausePanel_Resume_Btn");
    }

    public void Home()
    {
        // Makes CharacterInUse fall back to the player selected in GameConstants; Restart leaves
        // the switch in force.
        isCharacterSwitched = false;
        SwitchCharacterIndex = 0;
        LeaveFor(SceneNames.MainMenu);
        Report("PausePanel_Home_Btn");
    }

    public void Restart()
    {
        LeaveFor(thisScene);
        Report("PausePanel_Restart_Btn");
    }

    public void StartZipline()
    {
        ShowInt();
        CurrentZipline?.startZipline();
        PlayBtnSound();
        Report("Zipeline_Btn");
    }

    /// <summary>Lets the runner's stand-in play an emote, which ends through <see cref="PlayDefaultAnim"/>.</summary>
    public void PlayDummyAnimaiton(int animValue)
    {
        CurrentPlayer.ShowStandIn(true);
        PlayerControls.SetActive(false);
        DummyCharacter.PlayEmote(CurrentPlayer.DummyModel.Get<Animator>(), animValue);
        Report("Emote_Animation_Gameplay");
    }

    public void PlayDefaultAnim()
    {
        CurrentPlayer.ShowStandIn(false);
        // A level completed during the emote keeps the controls hidden.
        if (!isLevelCompleted)
            PlayerControls.SetActive(true);
    }

    /// <summary>Asks for an interstitial.</summary>
    public void ShowInt() => World.ShowInt();

    private void ResumePlay()
    {
        Clock.TimeScale = 1f;
        PlayBtnSound();
    }

    private void LeaveFor(string scene)
    {
        ResumePlay();
        GameConstants.isChallangeStarted = false;
        World.Navigate(scene);
    }
}
