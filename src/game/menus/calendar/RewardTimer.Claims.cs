using Overvault.Engine.Services;

namespace Overvault.Game.Menus;

public sealed partial class RewardTimer
{
    private const float StepSeconds = 2f;

    public int[] Rewards = [];
    public SceneObject congratesPanel = null!;
    public SceneObject Reward2XBtn = null!;
    public SceneObject noThanksBtn = null!;

    /// <summary>What doubling would pay: the last claim, until it has been doubled or the menu left.</summary>
    public int coinReward;

    /// <summary>Raised with each amount, just before the congratulation is shown.</summary>
    public Signal<int> Paid { get; } = new();

    public void ClaimReward(int day)
    {
        coinReward = Rewards[day];

        // One replacement of the file: a claim that is paid but has no time would open the next day at once.
        using (Stored.Batch())
        {
            Pay();
            Stored.SetInt(s_claimedKeys[day], 1);
            Stored.SetInt(OpenedKey, 0);
            StartWaiting();
            if (Today < LastDay)
                Today = day;
            else
                StartNewWeek();
        }

        ShowClaimable(day, false);
        timeText.Owner.SetActive(true);
        StartRoutine(LeadToDoubling());
    }

    public void DoubleRewardBtn() => World.AfterRewardedAd(DoubleTheReward);

    public void DoubleTheReward()
    {
        StopRoutines();
        Pay();
        coinReward = 0;
        Reward2XBtn.SetActive(false);
        noThanksBtn.SetActive(false);
        World.Analytics.Send("RewardVideo_DailyRewards2X");
    }

    public void NotWantDoubleReward() => congratesPanel.SetActive(false);

    public void delay1() => congratesPanel.SetActive(false);

    // These four do nothing: advertisements are the facade's business, and sounds the sound manager's.
    public void ShowAd() { }

    public void LoadAd() { }

    public void claimBtnSound() { }

    public void Exitbtnsound() { }

    private void Pay()
    {
        World.AddCoins(coinReward);
        mainMenu.instance?.UpdateCashText();
        Paid.Raise(coinReward);
        congratesPanel.SetActive(true);
    }

    private void StartNewWeek()
    {
        Today = 0;
        Array.ForEach(s_claimedKeys, key => Stored.SetInt(key, 0));
    }

    private IEnumerator<Wait> LeadToDoubling()
    {
        yield return Wait.Seconds(StepSeconds);
        congratesPanel.SetActive(false);
        OfferDoubling();
        yield return Wait.Seconds(StepSeconds);
        noThanksBtn.SetActive(coinReward > 0);
    }

    private void OfferDoubling() => Reward2XBtn.SetActive(coinReward > 0);
}
