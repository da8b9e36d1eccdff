/*
 * Builds short moves from keys, plants, grips and runs, then checks what the Move makes of them.
 * Tests of feet, hands and root turn the move into a clip with ToClip, while tests of the curves
 * between keys ask PostureAt directly. Two tests share the vault, and the last one checks the
 * finished emotes from RunnerClips instead of building a move.
 */
using Overvault.Content.Motion;
using Overvault.Engine.Animation;

namespace Overvault.Content.Tests;

public class MoveTests
{
    /// <summary>
    /// Shared by the vault's grip and the test that measures the wrist against it, so both move
    /// together.
    /// </summary>
    private static readonly Vector3 s_handOnTop = new(-0.4f, 1f, 4.05f);

    /// <summary>Out of a run, over a waist-high wall on the left hand, and on.</summary>
    internal static Move Vault() =>
        new Move("vault", 1.9f)
            .RunUp(5f, Side.Left, takeOff: 0.6f)
            .Key(0.78f, Postures.Tuck with { Hips = new(0f, -0.25f, 0f), Pelvis = new(25f, 0f, -40f) })
            .Key(0.92f, Postures.Tuck with { Hips = new(0f, -0.25f, 0f), Pelvis = new(-5f, 0f, -40f) })
            .Root(0.85f, z: 4f)
            .Leap(0.6f, 1.2f, 0.5f)
            .Grip(Side.Left, 0.8f, 0.88f, s_handOnTop)
            .RunOut(5f, Side.Right, touchDown: 1.2f, new Vector3(0f, 0f, 5.5f));

    [Fact]
    public void A_move_runs_in_and_out_on_planted_feet_and_its_root_has_the_rise()
    {
        var clip = Vault().ToClip();

        Assert.InRange(Math.Max(clip.WorstSlide(Side.Left), clip.WorstSlide(Side.Right)), 0f, 0.01f);
        Assert.Equal(0.6f, Footfalls.Of(clip, Side.Left).Last(step => step.Land < 1f).Lift, 0.001f);
        Assert.Contains(Footfalls.Of(clip, Side.Right), step => step.Land == 1.2f);
        // Time 0.9 is halfway through the leap from 0.6 to 1.2, where the root should be at the
        // full rise of 0.5.
        Assert.Equal(0.5f, clip.RootAt(0.9).Position.Y, 0.001f);
        // The run-out puts the root at z = 5.5 at 1.2 s; the remaining 0.7 s at 5 m/s add 3.5,
        // which makes 9.
        Check.Near(new Vector3(0f, 0f, 9f), clip.Travel.Translation, 0.001f);
    }

    [Fact]
    public void A_gripping_hand_stays_flat_on_its_surface_while_the_body_passes()
    {
        var clip = Vault().ToClip();

        // Start, middle and end of the grip, during which the root keeps travelling.
        foreach (float time in (float[])[0.8f, 0.85f, 0.88f])
        {
            var wrist = clip.BoneAt(HumanBone.LeftHand, time);
            // The wrist belongs 2.5 cm above the gripped point and 6 cm short of it, with its -Y
            // axis pointing forward and its X axis straight down.
            Check.Near(s_handOnTop + new Vector3(0f, 0.025f, -0.06f), wrist.Position, 0.005f);
            Check.Near(Vector3.UnitZ, wrist.Rotation * -Vector3.UnitY, 0.02f);
            Check.Near(-Vector3.UnitY, wrist.Rotation * Vector3.UnitX, 0.02f);
        }
    }

    [Fact]
    public void A_foot_between_two_stays_steps_over_without_a_key_and_the_hips_sink_to_reach_it()
    {
        var clip = new Move("lunge", 1f)
            .Key(0f, Postures.Stand)
            .Plant(Side.Left, 0f, 1f, new Vector3(-0.1f, 0f, 0f))
            .Plant(Side.Right, 0f, 0.3f, new Vector3(0.1f, 0f, 0f))
            .Plant(Side.Right, 0.6f, 1f, new Vector3(0.1f, 0f, 0.45f))
            .ToClip();

        // At 0.45 s the right foot is midway between its stays, which end at 0.3 and begin at 0.6.
        // It must be clear of the ground though no key lifts it.
        Assert.InRange(clip.LowestOfSole(Side.Right, 0.45f), 0.03f, 0.15f);
        Check.Near(new Vector3(0.1f, 0.085f, 0.45f), clip.BoneAt(HumanBone.RightFoot, 1f).Position, 0.002f);
        // The stay that begins with the clip is not counted as a landing; only the one at 0.6 is.
        Assert.Equal(0.6f, Assert.Single(Footfalls.Of(clip, Side.Right)).Land);
    }

    [Fact]
    public void Keys_are_never_overshot_and_a_hold_is_still()
    {
        var move = new Move("kick", 1f)
            .Key(0f, new Posture { Legs = new(Knee: 120f) })
            .Key(0.1f, new Posture { Legs = new(Knee: 2f) })
            .Key(0.6f, new Posture())
            .Hold(0.9f)
            .Key(1f, new Posture { Legs = new(Knee: 90f) });

        // A smooth curve falling steeply from 120 to 2 would tend to dip below 0 before the key at
        // 0.6, bending the knee backwards.
        Assert.All(Enumerable.Range(0, 101), i => Assert.InRange(move.PostureAt(i / 100f).LeftLeg.Knee, 0f, 120f));
        Assert.Equal(default, move.PostureAt(0.75f));
    }

    [Fact]
    public void A_roll_carries_on_into_a_run_without_winding_back()
    {
        var move = new Move("roll", 1.2f)
            .RunOut(5f, Side.Left, touchDown: 0.6f, new Vector3(0f, 0f, 2f))
            .Key(0f, Postures.Squat)
            .Key(0.2f, Postures.Tuck with { Pelvis = new(150f) })
            .Key(0.4f, Postures.Tuck with { Pelvis = new(290f) });

        // Upright is 360 as well as 0. After 290 the pitch must carry on up towards 360, not
        // unwind through 150; the 10 degrees beyond leave room for a runner's lean.
        Assert.InRange(move.PostureAt(0.5f).Pelvis.Pitch, 290f, 370f);
    }

    [Fact]
    public void Every_emote_ends_at_ease_and_says_so()
    {
        for (int number = 1; number <= Emotes.Count; number++)
        {
            var clip = RunnerClips.Get(Emotes.NameOf(number));
            Assert.Equal(Emotes.EndEvent, clip.Events[^1].Message.Name);
            // The event has to fall shortly before the end, between 0.01 and 0.1 s, not on the
            // last instant.
            Assert.InRange(clip.Events[^1].Time, clip.Length - 0.1f, clip.Length - 0.01f);
            foreach (var bone in Humanoid.Bones)
                Check.Near(RunnerClips.Get(Idles.Stand).PoseAt(0)[bone], clip.PoseAt(clip.Length)[bone], degrees: 3f);
        }
    }
}
