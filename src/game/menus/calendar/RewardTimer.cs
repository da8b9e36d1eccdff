using System.Globalization;
using Overvault.Engine.Ui;

namespace Overvault.Game.Menus;

/// <summary>The seven-day reward calendar. The next day opens 24 hours after a claim, however long the player stays away.</summary>
public sealed partial class RewardTimer : Component
{
    public const int Days = 7;

    private const int LastDay = Days - 1;
    private const string LastClaimedKey = "LastClaimed";
    private const string DayKey = "lastClaimedDay";

    // 1 from the time that a day opens until it is claimed.
    private const string OpenedKey = "clicked";

    // Read at the start, and written by nothing.
    private const string TimePassedKey = "Timepassed";

    private static readonly string[] s_claimedKeys = [.. Enumerable.Range(0, Days).Select(day => $"Day{day}")];

    /// <summary>Every key that the calendar saves or reads.</summary>
    internal static readonly string[] StoredKeys = [LastClaimedKey, DayKey, OpenedKey, TimePassedKey, .. s_claimedKeys];
    private static readonly TimeSpan s_wait = TimeSpan.FromDays(1);

    private int _shownSeconds = -1;
    private bool _warnedOfClock;

    /// <summary>Enabled to show the calendar.</summary>
    public Component rewardPanel = null!;
    public SceneObject[] ClaimBtns = [];
    public SceneObject[] readyReward = [];
    public SceneObject[] Claimed = [];
    public Label timeText = null!;

    /// <summary>Seconds until the next reward.</summary>
    public float timeRemaining;
    public DateTimeOffset currentDate;
    public DateTimeOffset LastClaimed;

    /// <summary>Where the wait is counted from.</summary>
    public DateTimeOffset oldDate;

    public static RewardTimer? Instance => World.Current.GetStatic<RewardTimer>();

    private Preferences Stored => World.Preferences;
    private bool IsReady => currentDate - oldDate >= s_wait;

    private int Today
    {
        get => Stored.GetInRange(DayKey, 0, LastDay);
        set => Stored.SetInt(DayKey, value);
    }

    public void come() => rewardPanel.Enabled = true;

    public void back() => rewardPanel.Enabled = false;

    protected override void OnCreate()
    {
        World.SetStatic(this);
        Array.ForEach(readyReward, look => look.SetActive(false));
    }

    protected override void OnStart()
    {
        timeRemaining -= Stored.GetFloat(TimePassedKey);

        // A week begins with its first day, whatever is stored.
        Today = IsClaimed(0) ? Today : 0;
        oldDate = ReadLastClaim();
        Check();
        ClaimedRewardDays();
        for (int day = 0; day < Days; day++)
            Claimed[day].SetActive(IsClaimed(day) && !ClaimBtns[day].IsActiveSelf);
    }

    protected override void OnPhysicsStep() => Check();

    private bool IsClaimed(int day) => Stored.GetInt(s_claimedKeys[day]) == 1;

    private DateTimeOffset ReadLastClaim()
    {
        string text = Stored.GetString(LastClaimedKey);
        if (!DateTimeOffset.TryParse(text, CultureInfo.InvariantCulture, out var time) && text != "")
            Log.Warning($"RewardTimer: \"{text}\" is no time. Taking the last claim to be long ago.");
        return time;
    }

    private void StartWaiting()
    {
        LastClaimed = oldDate = currentDate = Clock.Wall.GetUtcNow();
        Stored.SetString(LastClaimedKey, LastClaimed.ToString("O", CultureInfo.InvariantCulture));
    }

    private void Check()
    {
        currentDate = Clock.Wall.GetUtcNow();

        // The claim stays where it was really made: a clock set back and then right opens no day early, and the wait
        // shown is never longer than a day.
        if (currentDate < oldDate && !_warnedOfClock)
        {
            _warnedOfClock = true;
            Log.Warning(
                "RewardTimer: The clock is behind the last claim. The next day opens 24 hours after that claim."
            );
        }
        var waited = currentDate < oldDate ? TimeSpan.Zero : currentDate - oldDate;

        timeRemaining = MathF.Max((float)(s_wait - waited).TotalSeconds - Clock.DeltaTime, 0f);
        DisplayTime(timeRemaining);
        if (IsReady)
            OpenNextDay();
        else if (IsClaimed(0) && !congratesPanel.IsActiveSelf)
            OfferDoubling();
    }

    private void OpenNextDay()
    {
        if (IsClaimed(0) && Stored.GetInt(OpenedKey) != 1)
        {
            using var _ = Stored.Batch();
            Today = Math.Min(Today + 1, LastDay);
            Stored.SetInt(OpenedKey, 1);
        }
        ShowClaimable(Today, true);
    }

    private void ClaimedRewardDays()
    {
        if (!IsReady)
            return;
        come();
        timeText.Owner.SetActive(false);
    }

    private void ShowClaimable(int day, bool claimable)
    {
        ClaimBtns[day].SetActive(claimable);
        readyReward[day].SetActive(claimable);
        Claimed[day].SetActive(!claimable);
    }

    private void DisplayTime(float seconds)
    {
        if ((int)seconds == _shownSeconds)
            return;
        _shownSeconds = (int)seconds;
        timeText.Text = TimeSpan.FromSeconds(_shownSeconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
    }
}
