/*
 * Plays the custom jump sample by its keys and checks height, clips, phases, momentum and the
 * landing layer, mostly while the world runs. The constructor loads the scene, and xUnit builds a
 * new instance for each case, so a setting changed on `Jump` is made after loading and before the
 * key that uses it. `ClipsShown` turns layer weights and blend positions into clip names, while
 * the nested `PosedFeet` component remembers the feet before IK so that a later reading shows what
 * IK moved.
 */
using Overvault.Character;
using Overvault.Engine.Animation;
using Overvault.Engine.Input;
using Overvault.Runtime;
using static Overvault.Samples.CustomJumpAnimations;

namespace Overvault.Samples.Tests;

public class CustomJumpTests : PlayerSampleTest
{
    public CustomJumpTests() => Open("CustomJump");

    private CustomJumpAnimations Jump => The<CustomJumpAnimations>();

    [Fact]
    public void It_peaks_near_two_metres_on_its_three_clips_comes_to_rest_and_can_be_repeated()
    {
        ClearTheStage();
        // Parkour has to stand ahead of the jump on the shared button. Only the first two entries
        // are compared, so further actions may follow them.
        Assert.Equal(["Parkour", "CUSTOMJUMP"], ActionsOn(Buttons.keyProcessorJumpParkour)[..2]);
        for (int jump = 0; jump < 3; jump++)
        {
            Press(Key.W);
            World.Run(1.2f);
            World.Tap(Key.Space);
            Release(Key.W);

            // Both start afresh for each jump, so a later one cannot pass on the clips or height
            // of an earlier one.
            var (clips, peak) = (new List<string>(), 0f);
            World.Run(
                2.5f,
                afterEachFrame: () =>
                {
                    clips.AddRange(ClipsShown());
                    peak = MathF.Max(peak, Position.Y);
                }
            );
            Assert.Equal(2f, peak, 0.15f);
            // Distinct keeps the order of first appearance: frames showing jump, jump, midair,
            // landing-soft come down to three names in sequence. A clip that came back later would
            // not show here.
            Assert.Equal(["jump", "midair", "landing-soft"], clips.Distinct());
            Assert.Empty(ClipsShown());
            Assert.Equal(0f, SettledSpeed(), 0.03f);
            Assert.True(Character.movement.doFallDetection);
        }
    }

    [Fact]
    public void A_jump_straight_after_a_landing_is_not_taken_for_a_fall()
    {
        World.Tap(Key.Space);
        World.RunUntil(() => Jump.jumpPhase == JumpPhase.None, 2f);
        World.Tap(Key.Space);
        Assert.Equal(JumpPhase.Launch, Jump.jumpPhase);
        // The state is checked in each frame because a short fall that ended within the two
        // seconds would be missed by one check at the end.
        World.Run(
            2f,
            afterEachFrame: () => Assert.Equal(OstelCharacter.CharacterState.Locomotion, Character.currentState)
        );
    }

    [Fact]
    public void At_a_wall_parkour_wins()
    {
        Press(Key.W);
        World.RunUntil(() => Position.Z > PlayerStage.Wall.Z - 2.5f, 5f);
        World.Tap(Key.Space);
        // Compared as a pair, so the one press must have begun parkour and also left the jump
        // untouched.
        Assert.Equal((OstelCharacter.CharacterState.Parkour, JumpPhase.None), (Character.currentState, Jump.jumpPhase));
        World.RunUntil(() => Position.Z > PlayerStage.Wall.Z + 2f, 2f);
    }

    [Fact]
    public void A_landing_height_begins_the_landing_early()
    {
        Jump.landingHeight = 0.5f;
        World.Tap(Key.Space);
        World.RunUntil(() => Jump.jumpPhase == JumpPhase.None, 2f);
        // The phase has to end while the character is still in the air. A landing that waited for
        // the ground would leave the height near 0, under the lower bound.
        Assert.InRange(Position.Y, 0.2f, 0.5f);
    }

    [Theory]
    [InlineData(true, 7.5f)]
    [InlineData(false, 5f)]
    public void Momentum_adds_half_the_speed_of_the_run_up(bool keepMomentum, float speed)
    {
        // The expected speeds differ by 2.5 m/s, which is half of a 5 m/s run-up: 5 + 5 / 2 = 7.5.
        Jump.keepMomentum = keepMomentum;
        Press(Key.W);
        World.Run(1.3f);
        World.Tap(Key.Space);
        // Filming also plays the world on by 0.6 s, so the speed below is read that long after the
        // press. Without the film it would be read at take-off.
        Film($"custom_jump_{(keepMomentum ? "with" : "without")}_momentum", Character.Transform, 0.6f, shots: 6);
        Assert.Equal(speed, Character.controllerWrapper.GetCurrentGroundSpeed(), 0.6f);
        Film("custom_jump_landing", Character.Transform, 1.2f, shots: 18);
    }

    [Fact]
    public void Off_the_jump_button_it_has_a_key_that_works_in_the_air_too()
    {
        Jump.overrideJumpKey = false;
        World.Tap(Key.E);
        World.Run(0.6f);
        World.Tap(Key.E);
        // The second press came 0.6 s into the first jump. One jump peaks near 2 m, so a height of
        // 3.6 m or more needs both.
        Assert.InRange(Peak(2f), 3.6f, 4.2f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_landing_over_the_whole_figure_has_its_feet_and_one_over_the_upper_body_leaves_them_to_the_walk(
        bool upperBody
    )
    {
        ClearTheStage();
        var landing = Character
            .Owner.FindAllBelow<KeshBlendSpaceLayers>()
            .Single(layer => layer.BlendSpaces[0].BlendSpaceName == Jump.landingLayer);
        if (upperBody)
            landing.Mask = AvatarMask.Below("Upper body", HumanBone.Spine);
        var feet = Character.keshAnimator.AmbrelAnimator!.Owner.Add(new PosedFeet());
        Assert.True(Character.anim.PlayLoop(Jump.landingLayer, Jump.landingAnimationName));
        // The feet are measured only at full weight, as the walk would still show through a layer
        // that is blending in.
        World.RunUntil(() => Character.keshAnimator.LayerMixerPlayable.Weight(landing.LayerId) >= 1f, 1f);

        // A foot held while the layer came in goes back to its animation. Flicked from one way to another, the walk is
        // mostly a blend that no clip carries, in which the lock holds any foot that is down.
        World.Run(0.5f);
        float furthest = 0f;
        foreach (var key in new[] { Key.W, Key.D, Key.S, Key.A, Key.W, Key.S })
        {
            Press(key);
            World.Run(0.35f, afterEachFrame: () => furthest = MathF.Max(furthest, feet.FurthestFromThePose()));
            Release(key);
        }
        // The masked case also shows that the measure can see the lock at work; without it, the 1
        // mm bound of the other case would prove little.
        if (upperBody)
            Assert.True(furthest > 0.02f, $"The walk's lock moved no foot further than {furthest} m.");
        else
            Assert.InRange(furthest, 0f, 0.001f);
    }

    /// <summary>Where the feet are posed in a frame, before any IK, in the model's space.</summary>
    private sealed class PosedFeet : Component, IIkPassReceiver
    {
        private static readonly HumanBone[] s_feet = [HumanBone.LeftFoot, HumanBone.RightFoot];
        private readonly Vector3[] _posed = new Vector3[2];

        private Animator Animator => Owner.Get<Animator>()!;

        public void OnIkPass(int layer)
        {
            // Stored in the model's space, so the character's own travel does not count as foot
            // movement. Each pass overwrites the last, and the index pairs `_posed` with `s_feet`.
            for (int i = 0; i < s_feet.Length; i++)
                _posed[i] = Animator.Transform.PointToLocal(Animator.Bone(s_feet[i])!.Position);
        }

        /// <summary>How far IK has moved either foot from its pose, in metres.</summary>
        public float FurthestFromThePose() =>
            s_feet
                .Select(
                    (foot, i) =>
                        Vector3.Distance(Animator.Transform.PointToLocal(Animator.Bone(foot)!.Position), _posed[i])
                )
                .Max();
    }

    /// <summary>
    /// Names the clip on each layer that has more than half the weight. The blend position divided
    /// by the column step and rounded is the clip's index, so an X of two steps picks the third
    /// entry. The cast comes after the weight filter and therefore touches only layers that are
    /// showing.
    /// </summary>
    private IEnumerable<string> ClipsShown() =>
        from player in Character.Owner.FindAllBelow<KeshBlendSpaceLayers>()
        where Character.keshAnimator.LayerMixerPlayable.Weight(player.LayerId) > 0.5f
        let layer = (PavoAnimationEventLayer)player.BlendSpaces[0]
        select layer.animEventInfos[Scalar.RoundToInt(player.GetPosition().X / PavoAnimationEventLayer.colStep)];
}
