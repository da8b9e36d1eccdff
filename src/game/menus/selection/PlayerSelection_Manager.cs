/*
 * Lets the player page through the runners and take one into the run. Browsing goes through Show,
 * which keeps CurrentPlayer, the images, the models, the animator and the two buttons in step. A
 * watched advertisement leads to UnlockCharacter, which records the trial in a world system, and
 * OnStart restores it on the next visit. DummyCharacter calls PlayDefaultAnim here when an emote
 * ends.
 */
using Overvault.Engine.Animation;
using Overvault.Engine.Ui;

namespace Overvault.Game.Menus;

public sealed class PlayerDetails
{
    public required SceneObject SelectedImage;
    public required SceneObject UnSelectedImage;
    public required SceneObject CharacterModel;
    public bool isUnLocked;
}

/// <summary>Shows one runner at a time. A locked one can be tried for the rest of the run by watching an advertisement.</summary>
public sealed class PlayerSelection_Manager : MenuScreen
{
    private const float CongratulationSeconds = 2f;

    public PlayerDetails[] Characters = [];
    public int CurrentPlayer;
    public Label Coins = null!;
    public SceneObject NextBtn = null!;
    public SceneObject TestCharacterBtn = null!;
    public SceneObject CongratulationPanel = null!;
    public Animator animator = null!;

    public static PlayerSelection_Manager? instance => World.Current.GetStatic<PlayerSelection_Manager>();

    private HashSet<int> Trials => World.System<TrialRecord>().Unlocked;

    public void OnClickCharacter(int value)
    {
        Show(value);
        playBtnSound();
    }

    /// <summary>
    /// Stepped takes a remainder by the number of runners, so Characters must not be empty.
    /// </summary>
    public void LeftClick() => Show(Stepped(CurrentPlayer, -1, Characters.Length));

    public void RightClick() => Show(Stepped(CurrentPlayer, 1, Characters.Length));

    public void goToNextScene()
    {
        // The choice is stored only on leaving forwards; browsing or going back leaves the earlier
        // one in place.
        GameConstants.SelectedPlayer = CurrentPlayer;
        World.Navigate(SceneNames.EnvSelection, withAdvertisement: true);
    }

    public void goToMenuScene() => World.Navigate(SceneNames.MainMenu, withAdvertisement: true);

    public void TestCharacterVideo() => World.AfterRewardedAd(UnlockCharacter);

    /// <summary>
    /// The flag serves Show during this visit, and Trials serves the later ones. The trial button
    /// goes at once, while NextBtn waits for Delay.
    /// </summary>
    public void UnlockCharacter()
    {
        CongratulationPanel.SetActive(true);
        TestCharacterBtn.SetActive(false);
        Characters[CurrentPlayer].isUnLocked = true;
        Trials.Add(CurrentPlayer);
        CallAfter(CongratulationSeconds, Delay);
    }

    public void Delay()
    {
        CongratulationPanel.SetActive(false);
        NextBtn.SetActive(true);
        Report($"RewardVideo_TestCharacter{CurrentPlayer}");
    }

    public void PlayAnimation(int animValue)
    {
        DummyCharacter.PlayEmote(animator, animValue);
        Report("Emote_Animation_PlayerSelection");
    }

    public void PlayDefaultAnim() => DummyCharacter.Rest(animator);

    protected override void OnCreate()
    {
        if (instance is null)
            World.SetStatic(this);
    }

    protected override void OnStart()
    {
        // Has to come before Show, which chooses between the two buttons by isUnLocked. Trials
        // holds positions in Characters, so the order must be the same on each visit.
        foreach (int index in Trials)
            Characters[index].isUnLocked = true;
        ShowCoins(Coins);
        Show(CurrentPlayer);
        Report("Player_Selection_Scene");
    }

    private void Show(int index)
    {
        CurrentPlayer = index;
        var shown = Characters[index];
        // Entries are compared by reference, so each runner needs a PlayerDetails object of its
        // own.
        foreach (var character in Characters)
        {
            character.SelectedImage.SetActive(character == shown);
            character.UnSelectedImage.SetActive(character != shown);
            character.CharacterModel.SetActive(character == shown);
        }
        // Emotes play on whatever animator is held here, so it has to follow the model on view
        // before PlayDefaultAnim puts it to rest.
        animator = shown.CharacterModel.Get<Animator>();
        PlayDefaultAnim();
        NextBtn.SetActive(shown.isUnLocked);
        TestCharacterBtn.SetActive(!shown.isUnLocked);
    }

    /// <summary>Carries the unlocks from one visit of the scene to the next.</summary>
    private sealed class TrialRecord : WorldSystem
    {
        public HashSet<int> Unlocked { get; } = [];
    }
}
