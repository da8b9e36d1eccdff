/*
 * Plays free roam in the real gameplay scenes: its timed challenge, ziplines, paid offers, falls,
 * and roaming racers, plus an emote in an ordinary level. The base class has already launched the
 * main menu, so a test first loads or starts a scene, then acts through keys, buttons and
 * teleports, and reads the outcome from the game manager, the stored values and the reported
 * events. Game and Site are looked up afresh at each use, Site by the selected environment, so
 * both follow a change of scene in the middle of a test.
 */
using Overvault.Engine.Input;
using Overvault.Game.Gameplay;
using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Gameplay;

public sealed class FreeRoamTests : GameplayTest
{
    [Fact]
    public void The_challenge_comes_after_a_minute_and_winning_it_returns_to_free_roam()
    {
        World.LoadGameplay(Rooftop, GameConstants.OpenWorld);
        // The measured wait is compared with 60 s, give or take 0.2 s; the coarse 0.05 s frame
        // shortens the long wait and still fits in that tolerance.
        Assert.Equal(60f, World.RunUntil(() => Game.OpenWorldPopUp.IsActive, limit: 61f, frame: 0.05f), 0.2f);
        World.Run(1f);
        World.Photograph("gameplay/challenge");
        // Nobody answers the pop-up: with the second already run above, it gives way to the
        // loading scene by itself about 7 s after it appeared.
        Assert.Equal(6f, World.RunUntil(() => Scene == SceneNames.FakeLoading, limit: 8f), 0.2f);
        Arrive(SceneNames.Gameplay[Rooftop]);
        Press("GO");

        World.PlayLevel();
        World.RunUntil(() => World.ShowsControl("NEXT"), limit: 3f);
        World.Run(0.5f);
        Press("NEXT");
        World.RunUntil(() => Game.CurrentPlayer.OriginalModel.IsActive, limit: 3f);

        Assert.True(GameManager.IsFreeRoam && Game.PlayerControls.IsActive && !Game.timerObject.IsActive);
        // Winning the challenge leaves neither an outcome nor a star for the level that was
        // picked, so it does not count as progress through the levels.
        Assert.False(Game.HasOutcome || Stored.Has($"star0{Game.randomLevelOpenWorld}"));
        Assert.Equal(1f, World.Clock.TimeScale);

        World.RunUntil(() => Game.OpenWorldPopUp.IsActive, limit: 61f, frame: 0.05f);
        World.Run(0.4f);
        Press("NOT NOW");
        Assert.Equal((1, 1f), (TimesReported("OpenWorldChallange_Declined"), World.Clock.TimeScale));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_zipline_taken_at_a_run_or_in_mid_jump_ends_at_its_exit(bool jumping)
    {
        World.StartFreeRoam(Rooftop);
        var line = Site.Ziplines[^1];
        float heading = (line.Exit - line.Station).Yaw();
        // Starts 1.8 m short of the station and facing along the line, so that the run with W held
        // leads up to it.
        Teleport(line.Station - Angle.Direction(heading) * 1.8f, heading);
        Game.CurrentPlayer.SetCameraRotation();
        World.Input.Devices.Press(Key.W);
        World.Run(0.45f);
        if (jumping)
            World.Tap(Key.Space);
        World.Run(0.3f);
        // A runner in the air is not in control, so this proves that E is tapped in mid jump in
        // the one case and on foot in the other.
        Assert.Equal(!jumping, IsInControl);

        World.Tap(Key.E);
        World.Input.Devices.Release(Key.W);
        // Half the ride, for the picture, and then a full ride's time: 1.5 times animTime in all,
        // so the ride is over when the exit is checked.
        PlayOn(Game.CurrentZipline!.animTime / 2f);
        World.Photograph("gameplay/zipline");
        PlayOn(Game.CurrentZipline.animTime);

        Check.Near(line.Exit, Position, 0.5f);
        Assert.True(IsInControl && Game.PlayerControls.IsActive && Game.CurrentPlayer.OriginalModel.IsActive);
    }

    [Fact]
    public void Only_a_paid_offer_switches_the_runner_and_the_switch_lasts_until_home()
    {
        World.StartFreeRoam(Rooftop);
        Teleport(Site.CharacterPickups[0]);
        World.Run(0.5f);
        World.Photograph("gameplay/character-offer");
        Press("SWITCH");
        WatchAdvertisement();
        int paid = GameManager.SwitchCharacterIndex;
        // Index 0 is the runner that free roam began with, so a paid index other than 0 shows that
        // a switch was made.
        Assert.True(paid != 0 && Game.Players[paid].IsActive && !Game.Players[0].IsActive);
        Assert.False(Game.SwitchCharactersArray[0].Objects.IsActive);
        Check.Near(Site.CharacterPickups[0], Position, 0.3f);

        Teleport(Site.CharacterPickups[1]);
        World.Run(0.5f);
        // The second pickup offers neither the first runner nor the one now in use.
        Assert.False(Game.CharactersIcon[0].IsActive || Game.CharactersIcon[paid].IsActive);
        Press("Close");
        // The pickup that was used comes back within 31 s. PlayOn rather than Run, since an
        // interstitial in that time would suspend the world.
        PlayOn(31f);
        Assert.True(Game.SwitchCharactersArray[0].Objects.IsActive);

        World.StartFreeRoam(Shipyard);
        Assert.Same(Game.Players[paid], Game.CurrentPlayer.Owner);
        World.Tap(Key.Escape);
        // Pausing may ask for an advertisement, which PlayOn closes before HOME is clicked.
        PlayOn(3f);
        World.Click("HOME");
        Arrive(SceneNames.MainMenu);
        Assert.Equal(0, GameManager.CharacterInUse);
    }

    [Fact]
    public void The_gate_leads_to_another_environment_for_an_advertisement()
    {
        World.StartFreeRoam(Rooftop);
        Teleport(Site.Gate.Position);
        World.Run(0.5f);
        World.Photograph("gameplay/environment-offer");
        Press("SHIPYARD");
        WatchAdvertisement();
        Arrive(SceneNames.Gameplay[Shipyard]);
        Assert.Equal((Shipyard, 1f), (GameConstants.SelectedEnv, World.Clock.TimeScale));
    }

    [Fact]
    public void A_fall_on_the_rooftop_returns_to_the_last_marker_and_takes_no_life()
    {
        World.StartFreeRoam(Rooftop);
        var marker = Site.RespawnMarkers[^1];
        // The marker has to notice the runner before the fall; Teleport runs 0.1 s after each
        // move, which gives it the time.
        Teleport(marker.Area.Centre);
        Teleport(Site.FallVolumes[0].Centre);
        World.Run(1f);

        Check.Near(marker.Point.Position, Position, 0.5f);
        Assert.Equal((1, 0), (TimesReported("PlayerRespawn_OpenWorld"), Game.RemainingLives));
    }

    [Fact]
    public void An_emote_holds_the_runner_on_its_spot_and_hands_control_back()
    {
        World.StartLevel(Rooftop, 0);
        World.Input.Devices.Press(Key.W);
        World.Tap(Key.G);
        World.Run(0.8f);
        World.Photograph("gameplay/emotes");
        World.Tap(Key.Digit2);
        World.Input.Devices.Release(Key.W);
        // Taken once the emote is chosen and W is released, so ground covered before that does not
        // count against the 5 cm below.
        var spot = Position;

        Assert.InRange(World.RunUntil(() => Game.PlayerControls.IsActive, limit: 4f), 2.5f, 3.5f);
        Check.Near(spot, Position, 0.05f);
        Assert.True(Game.CurrentPlayer.OriginalModel.IsActive && !Game.CurrentPlayer.DummyModel.IsActive);
    }

    [Theory]
    [InlineData(4, 3)]
    [InlineData(2, 2)]
    public void Up_to_three_named_racers_roam(int available, int roaming)
    {
        World.Scenes.LoadNow(SceneNames.Gameplay[Rooftop]);
        var manager = AI_Manager.instance!;
        // Cut before the first frame runs, so that the racers are picked from the shortened list.
        manager.AICharacters = manager.AICharacters[..available];
        World.Run(0.5f);
        // Distinct, because a racer listed twice would make ToDictionary throw, and would also
        // spoil the count.
        var starts = manager.ActiveAIList.Distinct().ToDictionary(racer => racer, racer => racer.Transform.Position);
        World.Run(4f);

        Assert.Equal(roaming, starts.Count);
        Assert.All(starts, racer => Assert.True(Vector3.Distance(racer.Key.Transform.Position, racer.Value) > 3f));
        Assert.All(starts.Keys, racer => Assert.NotEmpty(racer.HudElement.OnScreenName.Text));
    }

    [Fact]
    public void A_pickup_with_nobody_to_offer_offers_nothing()
    {
        World.StartFreeRoam(Rooftop);
        var pickup = Game.SwitchCharactersArray[0];
        pickup.Characters = pickup.Characters[..1];
        // Called again so that the pickup goes by its shortened list, which leaves nobody to
        // offer.
        pickup.ActiveObjects();
        Teleport(pickup.Transform.Position);
        Assert.False(Game.SwitchCharacterPanel.IsActive);
    }
}
