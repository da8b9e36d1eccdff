/*
 * Runs the main menu: its buttons lead to other scenes, its sliders set the sound manager's
 * volumes, and a rewarded advertisement pays coins. OnCreate registers the component with the
 * world, and through that RewardTimer has the coin labels refreshed after a payment. OnStart then
 * fills the labels and sliders from the current state.
 */
using Overvault.Engine.Ui;
using Overvault.Game.Ads;

namespace Overvault.Game.Menus;

public sealed class mainMenu : MenuScreen
{
    public const int VideoCoins = 500;

    public Label MenuCoins = null!;
    public Label StoreCoins = null!;
    public SceneObject CongratulationPanel = null!;
    public Slider SoundSlider = null!;
    public Slider MusicSlider = null!;
    public Label QualityText = null!;

    /// <summary>Only labels: choosing one changes nothing else.</summary>
    public string[] statuses = ["High", "Mid", "Low"];
    public int currentQuality;

    public static mainMenu? instance => World.Current.GetStatic<mainMenu>();

    public void goToNextScene() => World.Navigate(SceneNames.PlayerSelection);

    public void LeftClick() => StepQuality(-1);

    public void RightClick() => StepQuality(1);

    public void RewardVideoCoins() => World.AfterRewardedAd(getReward);

    /// <summary>
    /// Runs as the callback of the rewarded advertisement. The coins are added before
    /// UpdateCashText, which reads the balance anew for both labels.
    /// </summary>
    public void getReward()
    {
        CongratulationPanel.SetActive(true);
        World.AddCoins(VideoCoins);
        UpdateCashText();
        Report("RewardVideo_500Coins");
    }

    public void Sound() => soundManager.instance?.SoundSource.Volume = SoundSlider.Value;

    public void Music() => soundManager.instance?.MusicSource.Volume = MusicSlider.Value;

    public void exitGame() => World.Quit();

    public void UpdateCashText()
    {
        ShowCoins(MenuCoins);
        ShowCoins(StoreCoins);
    }

    protected override void OnCreate()
    {
        if (instance is null)
            World.SetStatic(this);
        else
            Owner.Destroy();
    }

    protected override void OnStart()
    {
        if (World.Find<Handler>() is { } ads)
        {
            ads.ShowSmallBanners();
            World.Preferences.SetInt(Saved.LoadInterstitialAd, Saved.Set);
        }
        // Copies volumes to sliders and not the reverse, so a volume set earlier survives a return
        // to the menu.
        if (soundManager.instance is { } sound)
            (SoundSlider.Value, MusicSlider.Value) = (sound.SoundSource.Volume, sound.MusicSource.Volume);
        UpdateCashText();
        Report("Menu_Scene");
    }

    private void StepQuality(int steps)
    {
        // With three statuses, a left click at 0 gives (0 - 1 + 3) % 3 = 2, which is "Low".
        currentQuality = Stepped(currentQuality, steps, statuses.Length);
        QualityText.Text = statuses[currentQuality];
    }
}
