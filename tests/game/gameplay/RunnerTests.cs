using Overvault.Content.Sounds;
using Overvault.Engine.Animation;
using Overvault.Engine.Audio;
using Overvault.Engine.Input;
using Overvault.Engine.Jobs;
using Overvault.Game.Gameplay;

namespace Overvault.Game.Tests.Gameplay;

/// <summary>What is seen and heard of the player's runner and of the racers.</summary>
public sealed class RunnerTests : GameplayTest
{
    [Fact]
    public void Steps_jumps_landings_and_falls_are_heard_and_only_a_sprint_raises_dust()
    {
        World.StartLevel(Rooftop, 0);
        HashSet<AudioClip?> heard = [];
        void Listen(float seconds)
        {
            for (float time = 0f; time < seconds; time += Stepping.Frame)
            {
                World.Step();
                heard.UnionWith(World.Audio.Voices.Select(voice => voice.Clip));
            }
        }

        World.Tap(Key.Space);
        Listen(2f);
        World.Input.Devices.Press(Key.W);
        Listen(0.7f);
        Assert.False(Game.CurrentPlayer.LeftFoot_Particle.IsActive);
        World.Input.Devices.Press(Key.LeftShift);
        Listen(0.2f);
        Assert.True(Game.CurrentPlayer.LeftFoot_Particle.IsActive && Game.CurrentPlayer.RightFoot_Particle.IsActive);
        var fall = Site.FallVolumes[0];
        Teleport(fall.Centre with { Y = fall.Max.Y + 1f });
        Listen(0.1f);
        PassCheckpoints(1);
        Listen(0.1f);

        Assert.Subset(
            heard,
            new HashSet<AudioClip?> { Game.JumpClip, Game.LandingClip, Game.ScreamingClip, SoundEffects.Checkpoint }
        );
        Assert.True(heard.Overlaps(Game.WalkClips));
    }

    [Fact]
    public void The_jump_button_is_not_seen_while_gravity_is_off_but_its_key_is_still_heard()
    {
        World.StartLevel(Rooftop, 0);
        var wrapper = Game.CurrentPlayer.Owner.Get<Character.OstelCharacterControllerWrapper>();
        World.Run(0.5f);
        World.Click("Jump");
        World.RunUntil(() => wrapper.isJumpingOrFalling, limit: 0.1f);
        World.RunUntil(() => IsInControl, limit: 2f);

        wrapper.gravityEnabled = false;
        World.Input.Devices.Press(Key.Space);
        World.Run(0.1f);

        Assert.Equal((false, true), (wrapper.jumpBtn!.IsActive, World.Input.IsHeld(Key.Space)));
    }

    [Fact]
    public void A_racer_at_its_finish_runs_on_the_spot_until_only_the_last_checkpoint_is_left()
    {
        World.StartLevel(Rooftop, 0);
        var racer = AI_Manager.instance!.ActiveAIList[0];
        var animator = racer.Owner.Get<Animator>();
        World.RunUntil(() => Vector3.Distance(racer.Transform.Position, racer.Target!.Position) < 1f, 90f, 0.05f);
        World.Run(2f);
        Assert.Equal("Run", animator.CurrentState);

        PassCheckpoints(CheckPoints_Manager.instance!.checkPoints.Length - 1);
        World.Run(1f);

        Assert.Equal(Content.Motion.RacerClips.Dance, animator.CurrentState);
    }

    [Fact]
    public void A_racer_hops_a_link_at_three_tenths_of_its_speed_and_stands_for_its_breather()
    {
        const string Hop = Content.Motion.RacerClips.Hop;
        World.StartLevel(Rooftop, 0);
        var racers = AI_Manager.instance!.ActiveAIList;
        var (hops, hopsShown, breathers) = (new int[racers.Count], new int[racers.Count], new List<float>());
        var breathing = new (double Since, Vector3 Place)?[racers.Count];
        for (float time = 0f; time < 14f; time += Stepping.Frame)
        {
            var before = racers.Select(racer => (Hopping: racer.isJumping, Shown: Shown(racer))).ToArray();
            World.Step();
            for (int i = 0; i < racers.Count; i++)
            {
                var (racer, agent) = (racers[i], racers[i].Owner.Get<Engine.Navigation.NavigationAgent>());
                var animator = racer.Owner.Get<Animator>();
                Assert.Equal(0f, animator.GetFloat(RacerParameters.Jump));
                if (racer.isJumping)
                    Assert.Equal(racer.originalSpeed * 0.3f, agent.Speed, 0.001f);
                hops[i] += racer.isJumping && !before[i].Hopping ? 1 : 0;
                hopsShown[i] += Shown(racer) == Hop && before[i].Shown != Hop ? 1 : 0;
                WatchBreather(i, racer, animator);
            }
        }

        Assert.True(hops.Sum() >= 3, $"Only {hops.Sum()} hops were made.");
        Assert.Equal(hops, hopsShown);
        Assert.NotEmpty(breathers);
        Assert.All(breathers, seconds => Assert.Equal(2.2f, seconds, Stepping.Frame));

        static string Shown(AICharacter racer) => racer.Owner.Get<Animator>().CurrentState;

        // A racer coasts to a halt as it stops, and from then on stands, unless another brushes past it.
        void WatchBreather(int i, AICharacter racer, Animator animator)
        {
            var now = World.Clock.Time;
            if (racer.hasBreathed)
            {
                breathing[i] ??= (now, racer.Transform.Position);
                var (since, place) = breathing[i]!.Value;
                if (now - since < 0.6)
                {
                    breathing[i] = (since, racer.Transform.Position);
                    return;
                }
                Check.Near(place, racer.Transform.Position, 0.1f);
                Assert.Equal(Content.Motion.RacerClips.Breather, Shown(racer));
                Assert.False(animator.GetBool(RacerParameters.Running));
            }
            else if (breathing[i] is { } pause)
            {
                breathers.Add((float)(now - pause.Since));
                breathing[i] = null;
            }
        }
    }

    [Fact]
    public void A_runner_left_standing_in_a_level_wakes_no_job_worker()
    {
        World.StartLevel(Rooftop, 0);
        World.Run(3f);

        for (float time = 0f; time < 2f; time += Stepping.Frame)
        {
            World.Step();
            Assert.Equal(0, JobSystem.AwakeWorkers);
        }
    }
}
