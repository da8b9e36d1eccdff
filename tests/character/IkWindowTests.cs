using Overvault.Engine.Animation;
using static Overvault.Character.PavoAnimationAction;

namespace Overvault.Character.Tests;

/// <summary>The shipped standing mantle, with one window of the test's own in place of its real ones.</summary>
public class IkWindowTests : PlayerTest
{
    [Fact]
    public void A_window_over_the_whole_clip_holds_a_fresh_target_at_full_weight_in_every_move()
    {
        var ledge = Obstacle(1f, 2f, 3f);
        World.Run(0.3f);
        World.Tap(Key.Space);
        var clip = Rig.Animator.GetChosenClip()!;
        var whole = new PavoAnimationAction
        {
            actionSubType = ActionSubType.IK_HAND_BOTH,
            actionSubType2 = ActionSubType2.TARGET_TYPE_LEDGE,
            timeStartNormalized = 0f,
            timeStopNormalized = 1f,
            timeFadeInGameTime = 0f,
            timeFadeOutGameTime = 0f,
        };
        Rig.Ik.ClearEventDetails();
        Rig.Ik.AddClipEvents(clip, new PavoAnimationClipInfo { clipName = clip.Name, actions = [new(), whole] });

        // The second move follows one that was cut short, at another place.
        foreach (float x in new[] { 3f, -4f })
        {
            Teleport(Vector3.UnitX * x);
            World.Run(0.3f);
            World.Tap(Key.Space);
            Assert.Equal((1f, 1f, 0f), (Rig.Ik.IKWeight_LeftHand, Rig.Ik.IKWeight_RightHand, Rig.Ik.IKWeight_LeftFoot));
            Check.Near(
                ledge.ClosestPoint(new Vector3(x, 3f, 0f)),
                Rig.Model.Get<Animator>().IkPosition(Limb.LeftHand),
                0.02f
            );
        }
    }
}
