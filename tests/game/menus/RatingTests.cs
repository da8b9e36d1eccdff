/*
 * Runs the menu with an advertisement countdown beside it and checks what follows when that
 * countdown ends, for a player who has not rated and for one who has, and how an interstitial
 * moves it. LaunchWithCountdown opens the menu first and then adds the countdown on a canvas of
 * its own. The tests read the outcome from the game's clock and sound, the stored status and the
 * countdown itself.
 */
using Overvault.Engine.Audio;
using Overvault.Engine.Ui;
using Overvault.Game.Ads;
using Overvault.Game.Screens;

namespace Overvault.Game.Tests.Menus;

public sealed class RatingTests : MenuTest
{
    [Theory]
    [InlineData("NOT NOW", 0, false)]
    [InlineData("Star 3", 5, false)]
    [InlineData("Star 4", 5, true)]
    public void Every_way_out_of_the_prompt_gives_the_game_back(string button, int status, bool reachesStore)
    {
        var countdown = LaunchWithCountdown();
        World.RunUntil(() => World.ShowsControl(button), limit: 51f, frame: 0.1f);
        Assert.Equal((0.3f, 0f, false), (World.Clock.TimeScale, World.Audio.Volume, countdown.adObject.IsActive));

        Press(button);
        World.Run(0.5f);

        Assert.Equal((1f, 1f, false), (World.Clock.TimeScale, World.Audio.Volume, World.ShowsControl("Star 1")));
        Assert.Equal((status, reachesStore), (Stored.GetInt("RateUsStatus"), World.ShowsText("THANK YOU!")));
        Assert.InRange(countdown.myFloat, 58f, 60f);
    }

    [Fact]
    public void A_player_who_has_rated_gets_the_notice_instead()
    {
        var countdown = LaunchWithCountdown(() => Stored.SetInt("RateUsStatus", 5));
        // The notice shows 8 after 42 s, so the 9 s that follow carry the countdown past its end,
        // where the prompt would otherwise open.
        World.Run(42f, frame: 0.1f);
        Assert.Equal((true, "8"), (countdown.adObject.IsActive, countdown.timer.Text));

        World.Run(9f, frame: 0.1f);
        Assert.False(countdown.adObject.IsActive || World.ShowsControl("Star 1") || World.ShowsControl("Rate us"));
    }

    [Theory]
    [InlineData(12f, 42f)]
    [InlineData(14f, 14f)]
    public void An_interstitial_postpones_a_countdown_that_is_about_to_end(float before, float after)
    {
        var countdown = LaunchWithCountdown();
        // At 12 the click adds 30 s; at 14 the countdown is far enough from its end to be left as
        // it is.
        countdown.myFloat = before;
        World.Click("WATCH AN AD");
        Assert.Equal(after, countdown.myFloat, 0.1f);
    }

    private TimerScriptAD LaunchWithCountdown(Action? prepare = null)
    {
        LaunchMenu(prepare);
        return World.CreateCanvas("Pacing").AddAdCountdown(At.Top(0f, 20f, 190f, 36f));
    }
}
