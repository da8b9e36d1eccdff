/*
 * Samples the clip of each parkour stunt against a box shaped like its obstacle, and fails if a
 * joint goes 2 cm or more inside.
 */
using Overvault.Content.Motion;
using Overvault.Content.Props;
using Overvault.Engine.Animation;

namespace Overvault.Content.Tests;

public class StuntClipTests
{
    [Fact]
    public void No_joint_enters_the_obstacle_that_its_clip_was_made_for() =>
        Assert.All(
            Parkour.All,
            stunt =>
            {
                var clip = RunnerClips.Get(stunt.Move.Name);
                float depth =
                    stunt.Event.Contains("Vault") ? Obstacles.VaultDepth
                    : stunt.Event.Contains("Fence") ? Obstacles.FenceDepth
                    : Obstacles.MantleDepth;
                // The height comes from the first grip, as the hands take the top edge.
                // Subtracting the stunt's origin below brings the joints into the box's space.
                var box = new Approach(stunt.Grips[0].Print.Position.Y, depth, Pace.Standing, 0f);
                // Tuples compare by their first item, so Min finds the deepest joint and carries
                // its bone and time into the message.
                var (clearance, bone, time) = clip.Times()
                    .SelectMany(
                        _ => Humanoid.Bones.ToArray(),
                        (time, bone) => (box.Clearance(clip.BoneAt(bone, time).Position - stunt.Origin), bone, time)
                    )
                    .Min();
                Assert.True(clearance > -0.02f, $"{clip.Name}: {bone} is {-clearance:F2} m inside at {time:F2} s.");
            }
        );
}
