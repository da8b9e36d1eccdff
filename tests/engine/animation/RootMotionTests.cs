/*
 * Checks how far and which way a playing clip moves the figure's root, and which clip events reach
 * a listener. Each test builds clips or mixers on the graph and sets them going with Play or by
 * hand through Evaluate. It then steps the world by chosen times and compares the root with travel
 * worked out from the clip's speed and turn rate. Receiver stands in where a component takes the
 * motion over, so that nothing moves the root.
 */
using Overvault.Engine.Animation;

namespace Overvault.Engine.Tests.Animation;

public class RootMotionTests : AnimationTest
{
    [Theory]
    [InlineData(30f, 0f, 37f)]
    [InlineData(60f, 0f, 37f)]
    [InlineData(144f, 0f, 37f)]
    [InlineData(60f, 0.9f, 37f)]
    [InlineData(60f, 0.9f, 0f)]
    public void A_hundred_loops_travel_as_far_as_the_clip_at_any_frame_rate(float rate, float jitter, float turnRate)
    {
        const int Loops = 100;
        var clip = Play(Mannequin.Glide(5f, turnRate, length: 0.7f));
        var random = new Random(3);

        // The clip's time runs on through the loops to 70 s, and the last step is cut to what is
        // left. At 60 frames a second a jitter of 0.9 gives steps between 0.1/60 and 1.9/60 s.
        for (double left; (left = Loops * 0.7 - clip.Time) > 1e-6; )
            World.Step((float)Math.Min(left, (1 + jitter * (2 * random.NextDouble() - 1)) / rate));

        var expected = Mannequin.Arc(5f, turnRate, Loops * 0.7f);
        Check.Near(expected.Position, Root.Position, Loops * 0.0001f);
        Check.Near(expected.Rotation, Root.Rotation);
    }

    [Theory]
    [InlineData(true, 3.5, 7f)]
    [InlineData(true, -2.25, -4.5f)]
    [InlineData(false, 3.5, 2f)]
    public void Setting_the_time_once_counts_as_motion_and_twice_does_not(bool isLooping, double time, float distance)
    {
        var clip = Play(Mannequin.Glide(2f, isLooping: isLooping));
        // At 2 m/s a looping clip set to 3.5 s travels 7 m, while one that does not loop stops at
        // its end, after 2 m. Steps of zero length keep playback from adding travel.
        clip.Time = time;
        World.Step(0f);
        Check.Near(new Vector3(0f, 0f, distance), Root.Position);

        clip.Time = 0.5;
        clip.Time = 0.5;
        World.Step(0f);
        clip.JumpTo(0.1);
        World.Step(0f);
        Check.Near(new Vector3(0f, 0f, distance), Root.Position);
    }

    [Fact]
    public void A_receiver_is_offered_the_blended_motion_and_nothing_moves()
    {
        // The yaw of 90 degrees turns forward travel onto X. The blend moves at 0.75 * 4 = 3 m/s
        // and turns at 0.25 * 40 = 10 degrees a second, so 0.1 s gives 0.3 m and 1 degree.
        Root.Placement = new Placement(Vector3.One, 90f);
        var receiver = Animator.Owner.Add<Receiver>();
        Play(Fill(Graph.CreateMixer(), (Mannequin.Glide(4f), 0.75f), (Mannequin.Glide(0f, 40f), 0.25f)));

        World.Step(0.1f);

        Assert.Equal(1, receiver.Calls);
        Check.Near(Vector3.One, Root.Position);
        Check.Near(new Vector3(0.3f, 0f, 0f), Animator.DeltaPosition);
        Check.Near(new Vector3(3f, 0f, 0f), Animator.Velocity);
        Check.Near(Rotation.FromYaw(1f), Animator.DeltaRotation);
        Check.Near(Rotation.FromYaw(91f), Animator.RootRotation);
    }

    [Fact]
    public void A_manual_graph_poses_as_play_does_and_moves_from_where_the_figure_stands()
    {
        var rise = AnimationClip.Record(
            "Rise",
            1f,
            false,
            t => new(Mannequin.BentPose(40f * t), new Placement(new Vector3(0f, t, 2f * t)))
        );
        var clip = Graph.CreateClip(rise);
        Graph.SetOutput(Animator, clip);
        Root.Placement = new Placement(Vector3.Zero, 90f);

        clip.Time = 0.25;
        Graph.Evaluate();
        // The world runs on, but only Evaluate advances this graph, so the bend stays at 40 * 0.25
        // = 10 degrees.
        World.Run(0.2f);
        AssertBend(10f);
        Check.Near(Vector3.Zero, Root.Position);

        Graph.Evaluate(0.1f);
        Check.Near(new Vector3(0.2f, 0.1f, 0f), Root.Position);
        var sampled = Animator.Bone(HumanBone.Spine)!.LocalRotation;

        // Playing 0.1 s from here samples 0.35 s again, as the manual evaluation did, so the
        // rotations must match exactly.
        clip.JumpTo(0.25);
        Graph.Play();
        World.Step(0.1f);
        Assert.Equal(sampled, Animator.Bone(HumanBone.Spine)!.LocalRotation);
    }

    [Fact]
    public void An_animator_can_update_in_the_physics_step()
    {
        Animator.UpdateMode = AnimatorUpdateMode.AnimatePhysics;
        Play(Mannequin.Glide(1f));
        World.Step(0.05f);
        Check.Near(new Vector3(0f, 0f, 2 * Clock.PhysicsStep), Root.Position);
    }

    [Fact]
    public void Each_event_is_raised_once_a_loop_and_only_by_a_clip_that_is_heard()
    {
        var (heard, silent) = (Mannequin.Glide(1f, length: 0.5f), Mannequin.Glide(1f));
        heard.AddEvent(0.3f, new Message("Middle", Int: 7));
        heard.AddEvent(0f, new Message("Start"));
        heard.AddEvent(0.5f, new Message("End"));
        silent.AddEvent(0.1f, new Message("Silent"));
        var listener = Animator.Owner.Add<Listener>();
        var mixer = Play(Fill(Graph.CreateMixer(), (heard, 1f), (silent, 0f)));

        // A frame of 1/16 s is exact in binary, so the loop's end falls right on a frame, where
        // End and the next Start must each be raised once.
        World.Run(1.2f, frame: 0.0625f);
        // The jump passes Middle at 0.3 s without raising it, and the step after it ends short of
        // End.
        mixer.Input(0).JumpTo(0.4);
        World.Step();

        Assert.Equal(
            "Start Middle End Start Middle End Start",
            string.Join(' ', listener.Messages.Select(message => message.Name))
        );
        Assert.Equal(7, listener.Messages[1].Int);
    }

    private sealed class Receiver : Component, IRootMotionReceiver
    {
        public int Calls { get; private set; }

        public void OnRootMotion() => Calls++;
    }
}
