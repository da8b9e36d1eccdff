/*
 * Drives the real menu scenes against two stubbed advertising networks and checks what is shown,
 * what is paid in coins and what is logged. A test launches the menu, usually scripting which
 * units the networks fill before the scene loads, then presses controls by their labels and sits
 * through the advertisement. The outcome is read from the stored coins, from the lists of shown
 * formats and requested units, and from the log. The log tests share a read position that moves
 * forward through the entries, so their expectations have to be written in the order of the
 * events.
 */
using Overvault.Engine.Services;
using Overvault.Game.Ads;

namespace Overvault.Game.Tests.Menus;

public sealed class AdvertisingTests : MenuTest
{
    /// <summary>
    /// Index of the next log entry that ExpectInOrder looks at. It carries over between calls, so
    /// each call checks what was logged after the last line matched before it.
    /// </summary>
    private int _read;

    /// <summary>
    /// The units named in the first column fill on neither network. With test-rewarded empty the
    /// second network's rewarded video pays; with both rewarded units empty the first network's
    /// interstitial does; with test-interstitial empty as well, the second network's interstitial
    /// is the last resort.
    /// </summary>
    [Theory]
    [InlineData("", "Rewarded", "")]
    [InlineData("test-rewarded", "", "Rewarded")]
    [InlineData("test-rewarded test-backup-rewarded", "Interstitial", "")]
    [InlineData("test-rewarded test-backup-rewarded test-interstitial", "", "Interstitial")]
    public void A_reward_is_paid_exactly_once_whichever_network_has_something(string empty, string first, string second)
    {
        // The list is split so that a unit has to match a whole name. A plain substring search
        // would let test-backup-rewarded count as empty whenever a longer name contained it.
        LaunchMenu(() => First.Fills = Second.Fills = unit => !empty.Split(' ').Contains(unit));
        Press("FREE COINS");
        Press("WATCH VIDEO");
        // Opening the video must not pay yet; the coins may come only once it has been watched.
        Assert.Equal(0, Coins);
        WatchAdvertisement();
        // Joining the shown formats into one string checks their kind and their number together: a
        // second rewarded video would read RewardedRewarded and fail.
        Assert.Equal((500, first, second), (Coins, string.Concat(First.Shown), string.Concat(Second.Shown)));
        Assert.True(World.ShowsText("500"));

        // The 500 coins are already stored here, so neither COLLECT nor the unrewarded
        // advertisement after it may change the balance.
        Press("COLLECT");
        Press("Close");
        Press("WATCH AN AD");
        WatchAdvertisement();
        Assert.Equal(500, Coins);
        // Without the remote switch, closing an advertisement must not be taken for a return to
        // the game that calls for an app open one.
        Assert.DoesNotContain(AdFormat.AppOpen, First.Shown);
        if (empty != "")
            Logged.Expect("failed to load an ad");

        // A fresh launch reads the preferences again from the same data folder, which shows that
        // the reward was saved and is not paid a second time.
        LaunchMenu();
        Assert.Equal(500, Coins);
    }

    [Fact]
    public void Rewards_take_turns_between_the_formats_and_cannot_be_closed_early()
    {
        LaunchMenu();
        Press("FREE COINS");
        // Three rounds at 500 coins make 1500, and the third shows that the turn comes back to the
        // first format.
        for (int i = 0; i < 3; i++)
        {
            // Clicked directly because Press would run the world for another 0.4 seconds, and the
            // wait for the close button measured next would come out that much too short.
            World.Click("WATCH VIDEO");
            Assert.InRange(World.RunUntil(() => World.ShowsControl("CLOSE"), limit: 4f), 2.95f, 3.1f);
            Press("CLOSE");
            Press("COLLECT");
        }
        Assert.Equal([AdFormat.Rewarded, AdFormat.RewardedInterstitial, AdFormat.Rewarded], First.Shown);
        Assert.Equal(1500, Coins);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_skipped_video_pays_nothing(bool firstNetwork)
    {
        // In the second row just the first network's rewarded unit is empty, which sends the
        // request on to the second network, so skipping is tried on both.
        LaunchMenu(() => First.Fills = unit => firstNetwork || unit != "test-rewarded");
        First.IsSkipped = Second.IsSkipped = true;
        Press("FREE COINS");
        Press("WATCH VIDEO");
        WatchAdvertisement();

        // The coins stay at 0 in both rows, while AmbrelRewardID is expected to be 1 when the
        // first network fills the request and 0 when it does not.
        Assert.Equal((0, firstNetwork ? 1 : 0), (Coins, AdNetworksManager.AmbrelRewardID));
        if (!firstNetwork)
            Logged.Expect("failed to load an ad");
    }

    [Fact]
    public void Offline_nothing_is_shown_or_paid_even_if_it_had_loaded()
    {
        LaunchMenu();
        // The connection goes after the menu has settled, when advertisements have had time to
        // load, so a loaded one must be held back too.
        Services.Device.IsReachable = false;
        Press("WATCH AN AD");
        Press("FREE COINS");
        Press("WATCH VIDEO");
        Press("RETRY");
        Press("OK");
        Logged.Expect("network settings were asked for");
        // Four more seconds give a delayed advertisement the chance to appear before the counts
        // are compared with zero.
        World.Run(4f);

        Assert.Equal((0, 0, 0), (Coins, First.Shown.Count, Second.Shown.Count));
        Press("Close");
    }

    [Fact]
    public void Removing_advertisements_leaves_only_those_that_are_asked_for()
    {
        // The preference is set before the scene loads, so the menu starts with advertisements
        // already removed.
        LaunchMenu(() => PreferenceManager.AdsRemove(1));
        Press("WATCH AN AD");
        World.Run(2f);
        ComeBack();
        // This covers both kinds that come unasked: the interstitial behind the button and the app
        // open one on returning.
        Assert.Empty(First.Shown);
        Assert.False(World.ShowsText("No brakes"));

        Press("SETTINGS");
        Press("ADVERTISING");
        Press("INTERSTITIAL");
        WatchAdvertisement();
        Logged.Expect("Interstitial Reward Done");
    }

    [Fact]
    public void A_banner_walks_its_units_once_and_stops()
    {
        // No left banner unit fills, which forces a walk through the whole list, while the
        // rectangle fails on its first unit alone.
        LaunchMenu(() => First.Fills = unit => !unit.StartsWith("test-left") && unit != "test-rectangle-high");
        var ads = World.Find<AdNetworksManager>()!;

        // Comparing the whole sequence proves that the units were requested in list order and that
        // none was asked for again.
        Assert.Equal(ads.TestAd_ID.SmallBanner_1, First.Requested.Where(unit => unit.StartsWith("test-left")));
        // After the last failure the index is back at 0 and the status is NoInventory, whereas the
        // rectangle has stopped at index 1 with a banner ready.
        Assert.Equal((0, LoadingStatus.NoInventory), (ads.SmallBanner_L1_Index, Handler.smallBannerleftStatus));
        Assert.Equal((1, true), (ads.MedianBannerIndex, ads.IsMediumBannerReady()));
        Logged.Expect("Banner view failed to load");
    }

    [Fact]
    public void Coming_back_brings_an_app_open_advertisement_until_it_has_expired()
    {
        LaunchMenu();
        ComeBack();
        Assert.False(World.ShowsText("A new reward every day"));
        WatchAdvertisement();
        Assert.True(World.ShowsText("A new reward every day") && !World.IsSuspended);

        // This moves the wall clock alone, without running frames. Five hours outlast the
        // advertisement loaded for the next return, so the list still holds a single one
        // afterwards.
        PassTime(TimeSpan.FromHours(5));
        ComeBack();
        Assert.Equal([AdFormat.AppOpen], First.Shown);
    }

    [Fact]
    public void The_remote_switch_lets_an_app_open_advertisement_follow_an_interstitial()
    {
        // Written before the launch, so that the fetch at the start of the run finds the switch.
        WriteRemoteValues("""{ "app_open_after_ads": true }""");
        LaunchMenu();
        Press("WATCH AN AD");
        WatchAdvertisement();
        // The second wait is for the app open advertisement that follows the interstitial; it
        // would run out if none came.
        WatchAdvertisement();
        Assert.Equal([AdFormat.Interstitial, AdFormat.AppOpen], First.Shown);
    }

    [Fact]
    public void Quitting_under_the_wait_overlay_asks_for_no_advertisement()
    {
        LaunchMenu();
        Press("WATCH AN AD");
        // Press has run just 0.4 seconds, so the wait overlay is still up and the interstitial has
        // not been shown when the world is replaced.
        Restart();
        Assert.DoesNotContain(Logged.Entries, entry => entry.Message == "Showing interstitial ad.");
    }

    [Fact]
    public void Each_advertisement_logs_its_course_as_it_goes()
    {
        LaunchMenu();
        // The loads are all requested before the first response arrives, hence two blocks instead
        // of pairs.
        ExpectInOrder(
            "Loading the app open ad.",
            "Loading interstitial ad.",
            "Load Left banner.",
            "Load  Right banner view.",
            "Loading rewarded ad.",
            "Loading rewarded interstitial ad.",
            "App open ad loaded with response : test-app-open",
            "Interstitial ad loaded with response : test-interstitial",
            "Rewarded ad loaded with response : test-rewarded",
            "Rewarded interstitial ad loaded with response : test-rewarded-interstitial"
        );

        List<string> followed = [];
        Services.Device.LinkOpened.Add(link => followed.Add(link.AbsoluteUri));
        Press("WATCH AN AD");
        // The link is part of the advertisement, which appears after the wait overlay, so it
        // cannot be pressed straight away.
        World.RunUntil(() => World.ShowsControl("GET IT NOW"), limit: 2f);
        Press("GET IT NOW");
        WatchAdvertisement();
        Assert.Equal(["https://overvault.example/download"], followed);
        ExpectInOrder(
            "Showing interstitial ad.",
            "Interstitial ad full screen content opened.",
            "Interstitial ad recorded an impression.",
            "Interstitial ad paid 0 USD.",
            "Interstitial ad was clicked.",
            "Interstitial ad full screen content closed.",
            "Destroying interstitial ad.",
            "Loading interstitial ad."
        );

        // The formats take turns, so two videos in one run produce the rewarded course and then
        // the rewarded interstitial one.
        Press("FREE COINS");
        Press("WATCH VIDEO");
        WatchAdvertisement();
        Press("COLLECT");
        Press("WATCH VIDEO");
        WatchAdvertisement();
        ExpectInOrder(
            "Rewarded ad full screen content opened.",
            "Rewarded ad recorded an impression.",
            "Rewarded ad paid 0 USD.",
            "Rewarded ad granted a reward: 1 Reward",
            "Rewarded ad full screen content closed.",
            "Loading rewarded ad.",
            "Rewarded interstitial ad full screen content opened.",
            "Rewarded interstitial ad recorded an impression.",
            "Rewarded interstitial ad paid 0 USD.",
            "Rewarded interstitial ad rewarded : 1",
            "Rewarded interstitial ad full screen content closed.",
            "Destroying rewarded interstitial ad.",
            "Loading rewarded interstitial ad."
        );

        Press("COLLECT");
        Press("Close");
        ComeBack();
        Press("GET IT NOW");
        WatchAdvertisement();
        // Here the next advertisement starts loading before the closing is logged, the reverse of
        // the other formats.
        ExpectInOrder(
            "Showing app open ad.",
            "App open ad full screen content opened.",
            "App open ad recorded an impression.",
            "App open ad paid 0 USD.",
            "App open ad was clicked.",
            "Loading the app open ad.",
            "App open ad full screen content closed."
        );
    }

    [Fact]
    public void Failures_are_logged_with_the_error()
    {
        LaunchMenu(() => First.Fills = unit => unit is "test-interstitial" or "test-app-open");
        // Set after the launch, so the interstitial and the app open advertisement load normally
        // and fail at the moment of showing.
        First.FailsToShow = true;
        Press("WATCH AN AD");
        World.Run(1.5f);

        // The failed interstitial still marked the next return as the game's own doing.
        ComeBack();
        // The first return uses up that mark, so this second one is what tries the app open
        // advertisement.
        ComeBack();
        ExpectInOrder(
            "Rewarded ad failed to load an ad with error : NoFill",
            "Rewarded interstitial ad failed to load an ad with error",
            "Showing interstitial ad.",
            "Interstitial ad failed to open full screen content with error : NotReady",
            "Showing app open ad.",
            "App open ad failed to open full screen content with error : NotReady",
            "Loading the app open ad."
        );
        Assert.Empty(First.Shown);
        // Cleared after the checks, since ExpectInOrder reads the same entries.
        Logged.Clear();
    }

    /// <summary>
    /// Loses and regains the focus. The single step lets the game see a frame in the unfocused
    /// state, and the 0.2 seconds after it let the game react to the return.
    /// </summary>
    private void ComeBack()
    {
        World.SetSuspended(Suspension.Unfocused, true);
        World.Step();
        World.SetSuspended(Suspension.Unfocused, false);
        World.Run(0.2f);
    }

    /// <summary>Asserts that these lines begin messages in this order, each after the last, since the previous call.</summary>
    private void ExpectInOrder(params string[] lines)
    {
        int next = 0;
        // Entries that do not match are passed over, so other messages may stand in between. The
        // loop stops right after the last match and leaves the rest to the next call; a missing
        // line uses up the whole log.
        for (; _read < Logged.Entries.Count && next < lines.Length; _read++)
        {
            if (Logged.Entries[_read].Message.StartsWith(lines[next], StringComparison.Ordinal))
                next++;
        }
        // The message is built even when the check succeeds, and next then equals the number of
        // lines. Math.Min keeps the index inside the array, provided at least one line was given.
        Assert.True(
            next == lines.Length,
            $"\"{lines[Math.Min(next, lines.Length - 1)]}\" was not logged in its place:\n{string.Join('\n', Logged.Entries)}"
        );
    }
}
