/*
 * Plays the daily reward calendar through the real main menu, with a wall clock that moves only
 * when a test moves it. A test claims a day, shifts the clock, usually launches again so that the
 * state is read back from the saved preferences, and then compares the coins, the open day and the
 * countdown.
 */
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Menus;

public sealed class CalendarTests : MenuTest
{
    private static readonly TimeSpan s_day = TimeSpan.FromDays(1);

    /// <summary>
    /// Looked up on each use, because a launch replaces the calendar and a kept reference would
    /// point to the old one.
    /// </summary>
    private static RewardTimer Calendar => RewardTimer.Instance!;
    /// <summary>
    /// The index of the first day that can be claimed, counted from 0, or -1 while none is open.
    /// </summary>
    private static int OpenDay => Array.FindIndex(Calendar.ClaimBtns, button => button.IsActiveSelf);

    [Fact]
    public void Eight_days_pay_all_seven_rewards_and_start_again_even_if_the_menu_is_left_before_each_claim()
    {
        int total = 0;
        // The eighth reward is 50 again, since the week starts over after its seventh day.
        foreach (int reward in (int[])[50, 100, 150, 200, 300, 500, 1000, 50])
        {
            // This menu is left after a tenth of a second, so the launch after it has to find the
            // day still open and unclaimed.
            Launch(SceneNames.MainMenu, settle: 0.1f);
            Launch(SceneNames.MainMenu, settle: 0.4f);
            Press($"CLAIM {reward}");
            Assert.Equal((total += reward, -1, "23:59:59"), (Coins, OpenDay, Calendar.timeText.Text));
            PassTime(s_day);
        }
        // After the eighth claim the first day alone looks claimed, so the marks of the finished
        // week were cleared.
        Assert.Equal([true, false, false], Calendar.Claimed.Take(3).Select(look => look.IsActiveSelf));
    }

    [Fact]
    public void One_day_opens_after_a_whole_day_however_long_the_wait_was()
    {
        Launch(SceneNames.MainMenu);
        Press("CLAIM 50");
        // This leaves 5:07:10 of the day, which the countdown shows as 05:07:09.
        PassTime(s_day - new TimeSpan(5, 7, 10));
        World.Run(0.1f);
        Assert.Equal((-1, "05:07:09"), (OpenDay, Calendar.timeText.Text));

        PassTime(3 * s_day);
        World.Run(1f);
        // More than three days have gone by since the claim, yet just the second day opens: missed
        // days are not made up.
        Assert.Equal([1], Enumerable.Range(0, 7).Where(day => Calendar.ClaimBtns[day].IsActiveSelf));
    }

    [Fact]
    public void Doubling_pays_once_and_is_not_offered_when_it_would_pay_nothing()
    {
        Launch(SceneNames.MainMenu);
        Press("CLAIM 50");
        World.Run(2f);
        Press("DOUBLE IT");
        WatchAdvertisement();
        Press("COLLECT");
        // The claim pays 50 and the video another 50.
        Assert.Equal((100, false), (Coins, World.ShowsControl("DOUBLE IT")));

        PassTime(s_day);
        World.Run(0.5f);
        Press("CLAIM 100");
        LaunchMenu();
        Press("DAILY REWARD");
        // The second day adds its 100, and after a new launch the offer must be gone.
        Assert.Equal((200, false), (Coins, World.ShowsControl("DOUBLE IT")));
    }

    /// <summary>A clock set back a day, and then right, once opened the next day at once: a week paid in minutes.</summary>
    [Fact]
    public void A_clock_set_back_and_then_right_opens_no_day_early_and_leaves_the_claim_where_it_was()
    {
        Launch(SceneNames.MainMenu);
        Press("CLAIM 50");
        string claim = Stored.GetString("LastClaimed");

        PassTime(-s_day);
        LaunchMenu();
        Logged.Expect("behind the last claim");
        Assert.Equal((-1, "23:59:59", claim), (OpenDay, Calendar.timeText.Text, Stored.GetString("LastClaimed")));

        // The clock now stands one minute after the claim, so the countdown resumes at 23:58:59
        // instead of opening a day.
        PassTime(s_day + TimeSpan.FromMinutes(1));
        LaunchMenu();
        Assert.Equal((-1, "23:58:59"), (OpenDay, Calendar.timeText.Text));

        PassTime(s_day);
        Launch(SceneNames.MainMenu);
        Press("CLAIM 100");
        Assert.Equal(150, Coins);
    }

    /// <summary>
    /// The first claim pays 50 and the second normally 100, which makes 150. Day 40 is brought back
    /// to the last day, worth 1000, which makes 1050. Unusable coins count as 0, leaving the 100
    /// just paid, and a full balance stays at int.MaxValue instead of overflowing.
    /// </summary>
    [Theory]
    [InlineData("LastClaimed", "yesterday-ish", "is no time", 150)]
    [InlineData("LastClaimed", 7, "wrong type", 150)]
    [InlineData("lastClaimedDay", 40, "out of range", 1050)]
    [InlineData("lastClaimedDay", -2, "out of range", 150)]
    [InlineData("coins", "plenty", "wrong type", 100)]
    [InlineData("coins", -900, "out of range", 100)]
    [InlineData("coins", int.MaxValue, null, int.MaxValue)]
    public void A_bad_stored_value_is_reported_and_the_next_reward_is_still_paid(
        string key,
        object value,
        string? logged,
        int coins
    )
    {
        Launch(SceneNames.MainMenu, settle: 0.4f);
        Press("CLAIM 50");
        if (value is int number)
            Stored.SetInt(key, number);
        else
            Stored.SetString(key, (string)value);

        PassTime(s_day);
        Launch(SceneNames.MainMenu, settle: 0.4f);
        // The open day's own button is clicked, because the reward to be claimed differs from row
        // to row.
        World.Click(Calendar.ClaimBtns[OpenDay]);

        Assert.Equal(coins, Coins);
        if (logged is not null)
            Logged.Expect(logged);
    }
}
