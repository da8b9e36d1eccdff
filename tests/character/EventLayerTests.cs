/*
 * Plays gestures on a masked layer over a running character and checks arm angles, completion
 * callbacks, sounds and footsteps. The constructor adds a layer with two constant arm poses and
 * starts the run, so every test begins in motion. ArmAngle reveals which gesture is showing, as
 * each holds the arm at its own angle, and Note records each completed one-shot as layer and
 * animation.
 */
using Overvault.Content.Figures;
using Overvault.Engine.Animation;
using Overvault.Engine.Audio;

namespace Overvault.Character.Tests;

public class EventLayerTests : PlayerTest
{
    private const string Layer = "Gestures";
    private const float Length = 1f;

    private readonly PavoAnimationEventLayer _gestures = Asset.Create<PavoAnimationEventLayer>();
    private readonly List<string> _completed = [];

    public EventLayerTests()
    {
        (_gestures.BlendSpaceName, _gestures.avatarMask) = (Layer, AvatarMask.Below("Arm", HumanBone.RightUpperArm));
        _gestures.AddAnimation("point", RaisedArm("point_clip", 90f));
        _gestures.AddAnimation("wave", RaisedArm("wave_clip", 160f));
        Assert.True(_gestures.AddToCharacter(Character));
        Steer(0f, 1f, 2f);
    }

    /// <summary>
    /// The recorded poses turn this bone straight from identity, so the angle equals the degrees
    /// given to RaisedArm once a gesture is fully blended in.
    /// </summary>
    private float ArmAngle =>
        Rotation.AngleBetween(
            Quaternion.Identity,
            Rig.Model.Get<Animator>().Bone(HumanBone.RightUpperArm)!.LocalRotation
        );

    [Fact]
    public void A_one_shot_plays_over_the_run_calls_back_and_fades_out()
    {
        Assert.True(Character.anim.PlayOneshot(Layer, "wave", Note));
        // Measuring also lets 0.6 s pass, so the checks below fall within the 1 s clip, before its
        // callback is due.
        Assert.Equal(5f, MeasureVelocity(0.6f).Z, 0.5f);
        Assert.Equal(160f, ArmAngle, 1f);
        Assert.Empty(_completed);

        World.Run(1f);
        Assert.Equal(["Gestures/wave"], _completed);
        Assert.InRange(ArmAngle, 0f, 80f);
    }

    [Fact]
    public void A_change_of_clip_slides_over_and_cancels_the_one_shot()
    {
        // An animation can be asked for by its clip's name as well as by the name it was added
        // under.
        Character.anim.PlayOneshot(Layer, "point_clip", Note);
        World.Run(0.5f);
        Assert.Equal(90f, ArmAngle, 1f);
        Character.anim.PlayLoopSameLayer(Layer, "wave", 0.4f);
        World.Run(0.2f);
        // Halfway through the 0.4 s blend the arm should be near (90 + 160) / 2 = 125 degrees. A
        // jump to the new clip would already show 160.
        Assert.InRange(ArmAngle, 105f, 145f);
        World.Run(2f);
        Assert.Equal(160f, ArmAngle, 1f);
        // Replacing the clip on the same layer drops the one-shot, so its callback stays silent
        // even after its second is up.
        Assert.Empty(_completed);

        Character.anim.StopEventLayer(Layer);
        World.Run(0.5f);
        Assert.InRange(ArmAngle, 0f, 80f);
    }

    [Fact]
    public void One_shots_can_be_chained_from_their_callbacks()
    {
        Character.anim.PlayOneshot(
            Layer,
            "wave",
            (_, _) => Character.anim.PlayOneshotSameLayer(Layer, "point", Note),
            endOfChain: false
        );
        World.Run(1.5f);
        Assert.Equal(90f, ArmAngle, 1f);
        World.Run(1f);
        Assert.Equal(["Gestures/point"], _completed);
    }

    [Fact]
    public void A_new_one_shot_does_not_stop_the_old_one_from_calling_back()
    {
        Character.anim.PlayOneshot(Layer, "wave", Note);
        World.Run(0.5f);
        Character.anim.PlayOneshot(Layer, "point", Note);
        World.Run(1.5f);

        // Unlike a change on the same layer, a second PlayOneshot leaves the first callback due at
        // 1 s, ahead of its own at 1.5 s.
        Assert.Equal(["Gestures/wave", "Gestures/point"], _completed);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.4f, 0.4f)]
    [InlineData(2.5f, 1f)]
    public void A_clip_plays_its_sound_only_when_allowed_and_at_most_at_full_volume(float asked, float played)
    {
        var sound = new Message("OstelRawAudioEvent", Float: asked, Object: Content.Sounds.SoundEffects.Jump);
        Rig.ClipEvents.audioSource = Rig.Model.Add<AudioSource>();
        Rig.Model.Send(sound);
        Rig.ClipEvents.playRawAudioEvents = true;
        Rig.Model.Send(sound);

        // The same message was sent twice, and the single voice shows that the first, sent before
        // playRawAudioEvents was set, made no sound.
        Assert.Equal(played, Assert.Single(World.Audio.Voices).Loudness);
    }

    [Fact]
    public void Unknown_names_and_a_second_layer_of_one_name_are_refused()
    {
        Assert.False(Character.anim.PlayLoop("Dances", "wave") || Character.anim.PlayOneshot(Layer, "salute"));
        Assert.False(_gestures.AddToCharacter(Character));
    }

    [Fact]
    public void Running_raises_footsteps_for_each_foot_in_turn()
    {
        var steps = new List<OstelFootstepEvent>();
        Rig.ClipEvents.onAnyFootstep.Add(steps.Add);
        World.Run(4f);
        Assert.InRange(steps.Count, 11, 13);
        Assert.All(steps.Zip(steps.Skip(1)), pair => Assert.NotEqual(pair.First.IsLeft, pair.Second.IsLeft));

        // The foot index is read before the message goes out, so it names the foot before the
        // latest, the one due next in turn. The kind is recognised whatever its case and ending,
        // while the text is kept as it was sent.
        Rig.Model.Send(new Message("OstelFootstepEvent", steps[^2].footIndex, 0.12345f, "SCUffed"));
        Assert.Matches(
            @"^OstelFootstepEvent\[(Left|Right), Scuff\] tsl 0\.\d\d, dur 0\.123, SCUffed$",
            steps[^1].ToString()
        );
    }

    private static AnimationClip RaisedArm(string name, float degrees)
    {
        var pose = RunnerSkeleton.Avatar.RestPose;
        pose[HumanBone.RightUpperArm] = Rotation.Euler(-degrees, 0f, 0f);
        // Each frame is the same, so the angle does not depend on how far the clip has played.
        return AnimationClip.Record(name, Length, true, _ => new ClipFrame(pose, Placement.Identity));
    }

    private void Note(string layer, string animation) => _completed.Add($"{layer}/{animation}");
}
