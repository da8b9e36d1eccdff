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

    [Theory]
    [InlineData(Rooftop)]
    [InlineData(Shipyard)]
    public void Racers_pass_beside_the_runner_and_never_through_the_camera(int environment)
    {
        const float BodyRadius = 0.3f;
        World.StartLevel(environment, 0);
        var camera = Game.PlayerCamera.Transform;
        var (nearestToRunner, nearestToCamera) = (float.MaxValue, float.MaxValue);

        World.PlayLevel(afterEachFrame: _ =>
        {
            foreach (var racer in AI_Manager.instance!.ActiveAIList.Where(racer => !racer.isJumping))
            {
                var feet = racer.Transform.Position;
                if (MathF.Abs(Position.Y - feet.Y) < 1.8f)
                    nearestToRunner = MathF.Min(nearestToRunner, Apart(feet, Position));
                if (camera.Position.Y > feet.Y && camera.Position.Y < feet.Y + 1.8f)
                    nearestToCamera = MathF.Min(nearestToCamera, Apart(feet, camera.Position));
            }
        });

        var level = CheckPoints_Manager.instance!;
        Assert.Equal(level.checkPoints.Length, level.currentCheckPoint);
        Assert.True(nearestToRunner > 2f * BodyRadius, $"A racer came within {nearestToRunner} m of the runner.");
        Assert.True(nearestToCamera > BodyRadius + 0.1f, $"A racer came within {nearestToCamera} m of the camera.");

        static float Apart(Vector3 a, Vector3 b) => Vector2.Distance(new(a.X, a.Z), new(b.X, b.Z));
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
