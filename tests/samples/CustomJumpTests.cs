using Overvault.Character;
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
        Assert.Equal(["Parkour", "CUSTOMJUMP"], ActionsOn(Buttons.keyProcessorJumpParkour)[..2]);
        for (int jump = 0; jump < 3; jump++)
        {
            Press(Key.W);
            World.Run(1.2f);
            World.Tap(Key.Space);
            Release(Key.W);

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
        Assert.Equal((OstelCharacter.CharacterState.Parkour, JumpPhase.None), (Character.currentState, Jump.jumpPhase));
        World.RunUntil(() => Position.Z > PlayerStage.Wall.Z + 2f, 2f);
    }

    [Fact]
    public void A_landing_height_begins_the_landing_early()
    {
        Jump.landingHeight = 0.5f;
        World.Tap(Key.Space);
        World.RunUntil(() => Jump.jumpPhase == JumpPhase.None, 2f);
        Assert.InRange(Position.Y, 0.2f, 0.5f);
    }

    [Theory]
    [InlineData(true, 7.5f)]
    [InlineData(false, 5f)]
    public void Momentum_adds_half_the_speed_of_the_run_up(bool keepMomentum, float speed)
    {
        Jump.keepMomentum = keepMomentum;
        Press(Key.W);
        World.Run(1.3f);
        World.Tap(Key.Space);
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
        Assert.InRange(Peak(2f), 3.6f, 4.2f);
    }

    private IEnumerable<string> ClipsShown() =>
        from player in Character.Owner.FindAllBelow<KeshBlendSpaceLayers>()
        where Character.keshAnimator.LayerMixerPlayable.Weight(player.LayerId) > 0.5f
        let layer = (PavoAnimationEventLayer)player.BlendSpaces[0]
        select layer.animEventInfos[Scalar.RoundToInt(player.GetPosition().X / PavoAnimationEventLayer.colStep)];
}
