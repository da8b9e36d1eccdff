/*
 * Interrupts play with offers that slow the clock until they are answered. The challenge offer
 * comes from a countdown, while the character and environment panels open through
 * SwitchCharacterPanelShow and SwitchEnvPanelShow. Declining resumes play and asks for an
 * interstitial; claiming hands a callback to AfterRewardedAd, and accepting the challenge reloads
 * the scene. The character switched to is kept in CarriedState, so it outlasts a scene change.
 */
using Overvault.Game.Menus;

namespace Overvault.Game.Gameplay;

// What play is interrupted for: the open world's challenge, another runner, another environment.
public sealed partial class GameManager
{
    private const float ChallengeOfferDelay = 60f;
    private const float ChallengeOfferTimeScale = 0.2f;
    /// <summary>
    /// Below 1, which also holds back the challenge offer while a switch panel is open.
    /// </summary>
    private const float SwitchOfferTimeScale = 0.1f;

    public SceneObject OpenWorldPopUp = null!;
    public float OpenWorldPopupTimer = ChallengeOfferDelay;

    /// <summary>The challenge is on offer, or must not be offered.</summary>
    public bool popUpShow;
    public int randomLevelOpenWorld;

    public SceneObject SwitchEnvPanel = null!;
    public SceneObject SwitchCharacterPanel = null!;
    public SceneObject[] CharactersIcon = [];
    public SceneObject SwitchCharactersParent = null!;
    public SwitchCharacter[] SwitchCharactersArray = [];

    /// <summary>The pickup that was entered last.</summary>
    public SwitchCharacter? switchCharacter;

    /// <summary>
    /// Set when the panel opens and read by SwitchCharacter, which runs later as the callback of
    /// the rewarded advertisement.
    /// </summary>
    private int _offeredCharacter;

    /// <summary>The character in use after a switch, until the player goes home.</summary>
    public static int SwitchCharacterIndex
    {
        get => CarriedState.Current.SwitchCharacterIndex;
        set => CarriedState.Current.SwitchCharacterIndex = value;
    }

    public static bool isCharacterSwitched
    {
        get => CarriedState.Current.IsCharacterSwitched;
        set => CarriedState.Current.IsCharacterSwitched = value;
    }

    /// <summary>
    /// With player 1 selected and a switch to 3 this gives 3, and 1 again once Home has cleared the
    /// flag.
    /// </summary>
    public static int CharacterInUse => isCharacterSwitched ? SwitchCharacterIndex : GameConstants.SelectedPlayer;

    /// <summary>Reloads the scene, which then starts the challenge.</summary>
    public void AcceptChallenge()
    {
        ResumePlay();
        // Set before navigating, as the reloaded scene is to start the challenge; LeaveFor clears
        // the same flag.
        GameConstants.isChallangeStarted = true;
        World.Navigate(thisScene, withAdvertisement: true);
        Report("OpenWorldChallange_Accepted");
    }

    public void ExitChallange()
    {
        ResumePlay();
        OpenWorldPopUp.SetActive(false);
        RearmChallengeOffer();
        ShowInt();
        Report("OpenWorldChallange_Declined");
    }

    public void SwitchCharacterPanelShow(int value)
    {
        _offeredCharacter = value;
        // Shows the offered character's icon alone; an index outside the array hides them all.
        for (int i = 0; i < CharactersIcon.Length; i++)
            CharactersIcon[i].SetActive(i == value);
        ShowSwitchOffer(SwitchCharacterPanel);
    }

    public void SwitchEnvPanelShow() => ShowSwitchOffer(SwitchEnvPanel);

    public void SwitchCharacterClaimBtn() => World.AfterRewardedAd(SwitchCharacter);

    public void SwitchEnvRoofTopClaimBtn() => ClaimEnvironment(0, "RewardVideo_Switch_Env_To_RoofTop");

    public void SwitchEnvShipYardClaimBtn() => ClaimEnvironment(1, "RewardVideo_Switch_Env_To_Shipyard");

    public void SwitchEnvConstructionClaimBtn() => ClaimEnvironment(2, "RewardVideo_Switch_Env_To_ConstructionSite");

    /// <summary>Declines the offer of a character or of an environment.</summary>
    public void CloseCharacterPanel()
    {
        ResumePlay();
        ShowInt();
        SwitchCharacterPanel.SetActive(false);
        SwitchEnvPanel.SetActive(false);
    }

    /// <summary>Takes over the offered character, where the present one stands.</summary>
    public void SwitchCharacter()
    {
        Clock.TimeScale = 1f;
        FadePanel.SetActive(true);
        SwitchCharacterIndex = _offeredCharacter;
        isCharacterSwitched = true;

        CurrentPlayer.Owner.SetActive(false);
        // Done before the new runner is activated, because Player.OnEnable turns the camera along
        // its heading at that moment.
        Players[SwitchCharacterIndex].Transform.Placement = CurrentPlayer.Transform.Placement;
        ActivatePlayer(SwitchCharacterIndex);

        SwitchCharacterPanel.SetActive(false);
        switchCharacter?.DeactiveObjects();
        foreach (var pickup in SwitchCharactersArray)
            pickup.ActiveObjects();
        Report("RewardVideo_SwitchCharacter");
    }

    private void CountDownToChallengeOffer()
    {
        if (GameConstants.isChallangeStarted || popUpShow || HasOutcome)
            return;
        // Can go on below zero while another prompt slows the game, so the offer appears as soon
        // as the clock is back at full speed.
        OpenWorldPopupTimer -= Clock.DeltaTime;

        // Whatever has slowed the game is waiting for an answer, and this offer would reload the scene from under it.
        if (OpenWorldPopupTimer > 0f || Clock.TimeScale < 1f)
            return;
        Clock.TimeScale = ChallengeOfferTimeScale;
        OpenWorldPopUp.SetActive(true);
        popUpShow = true;
    }

    private void RearmChallengeOffer()
    {
        popUpShow = false;
        OpenWorldPopupTimer = ChallengeOfferDelay;
    }

    private void ShowSwitchOffer(SceneObject panel)
    {
        // Once play has an outcome, no panel opens and the clock keeps its speed.
        if (HasOutcome)
            return;
        panel.SetActive(true);
        Clock.TimeScale = SwitchOfferTimeScale;
    }

    /// <summary>
    /// Changes nothing until AfterRewardedAd runs the callback. The number serves both as
    /// SelectedEnv and as an index into SceneNames.Gameplay, so the buttons and that list must keep
    /// the same order: 0 for the rooftop, 1 for the shipyard, 2 for the construction site.
    /// </summary>
    private void ClaimEnvironment(int environment, string analyticsEvent) =>
        World.AfterRewardedAd(() =>
        {
            Clock.TimeScale = 1f;
            GameConstants.SelectedEnv = environment;
            GameConstants.SelectedMode = GameConstants.OpenWorld;
            World.Navigate(SceneNames.Gameplay[environment]);
            Report(analyticsEvent);
        });
}
