/*
 * Checks that interruptions neither overlap nor outstay their moment. The tests bring on a prompt,
 * an offer or a fall in a running scene, then look at which panels are up, at the clock's time
 * scale, or at the advertisements shown.
 */
using Overvault.Engine.Navigation;
using Overvault.Engine.Services;
using Overvault.Game.Ads;
using Overvault.Game.Gameplay;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Gameplay;

/// <summary>Advertisements, prompts and offers, and how they take turns.</summary>
public sealed class InterruptionTests : GameplayTest
{
    [Fact]
    public void The_challenge_waits_for_the_answer_to_the_rating_prompt()
    {
        // Launches again, because the base class stored the game as rated and no prompt would
        // come.
        Launch(SceneNames.MainMenu, () => Stored.SetInt(Saved.RateUsStatus, 0));
        World.StartFreeRoam(Rooftop);
        World.RunUntil(() => World.ShowsControl("Star 1"), limit: 51f, frame: 0.1f);

        // A prompt that came up at 50 s is now 95 s into free roam, well past the challenge's
        // minute: the timer has run out, yet the pop-up is held back.
        World.Run(45f, frame: 0.1f);
        Assert.True(Game.OpenWorldPopupTimer < 0f && !Game.OpenWorldPopUp.IsActive);

        Press("NOT NOW");
        Assert.True(Game.OpenWorldPopUp.IsActive);
    }

    [Fact]
    public void Nothing_is_offered_once_the_level_is_decided()
    {
        World.StartLevel(Rooftop, 0);
        Game.LevelFailFunction();

        Teleport(Site.CharacterPickups[0]);
        Teleport(Site.Gate.Position);

        Assert.False(Game.SwitchCharacterPanel.IsActive || Game.SwitchEnvPanel.IsActive);
        Assert.Equal(1f, World.Clock.TimeScale);
    }

    [Fact]
    public void Free_roam_gets_its_countdown_and_its_racers_their_links_back_after_a_challenge()
    {
        World.StartFreeRoam(Rooftop);
        var roaming = (Countdown: true, Links: World.FindAll<NavigationLink>().Count());
        // Set by hand, which spares the minute's wait for the pop-up.
        GameConstants.isChallangeStarted = true;
        World.LoadGameplay(Rooftop, GameConstants.OpenWorld);
        World.Run(0.4f);
        Press("GO");
        Assert.Null(World.Find<TimerScriptAD>());

        PassCheckpoints();
        World.Run(3.5f);
        Press("NEXT");

        Assert.Equal(roaming, (World.Find<TimerScriptAD>() is not null, World.FindAll<NavigationLink>().Count()));
    }

    [Fact]
    public void Every_second_fall_brings_an_interstitial()
    {
        World.StartFreeRoam(Rooftop);
        for (int falls = 1; falls <= 4; falls++)
        {
            Teleport(Site.FallVolumes[0].Centre);
            PlayOn(1.5f);
            // Whole-number division: falls 1 to 4 expect 0, 1, 1 and 2 interstitials in total.
            Assert.Equal(falls / 2, First.Shown.Count(format => format == AdFormat.Interstitial));
        }
    }
}
