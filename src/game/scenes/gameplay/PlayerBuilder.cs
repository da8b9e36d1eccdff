using Overvault.Content;
using Overvault.Content.Figures;
using Overvault.Content.Props;
using Overvault.Content.Rigs;
using Overvault.Engine.Animation;
using Overvault.Engine.Graphics;
using Overvault.Engine.Navigation;
using Overvault.Game.Gameplay;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

/// <summary>Makes the playable characters.</summary>
internal static class PlayerBuilder
{
    /// <summary>One inactive character for each runner, each with a camera rig of its own.</summary>
    public static SceneObject[] AddPlayers(this World world, Camera camera, SceneObject jumpButton) =>
        [.. Runners.All.Select(runner => AddPlayer(world, runner, camera, jumpButton))];

    private static SceneObject AddPlayer(World world, Runner runner, Camera camera, SceneObject jumpButton)
    {
        var root = world.Create(runner.Name);
        root.SetActive(false);
        // The keys go by the rig's heading, not by the view that swings round a shoulder beside a wall. The runner's root
        // turns between frames, so the heading hangs from nothing.
        var heading = world.Create($"{runner.Name} heading").Transform;
        var rig = PlayerRig.Build(root, runner, heading);
        rig.Wrapper.jumpBtn = jumpButton;
        rig.Model.Add<RunnerSounds>();

        // Racers steer round the runner's capsule as they do round each other.
        root.Add(new NavigationObstacle { Radius = MatchedRunner.Radius, Height = RunnerSkeleton.Height });

        var standIn = DummyCharacter.Build(root.CreateChild("Stand-in"), runner);
        standIn.SetActive(false);
        root.Add(
            new Player
            {
                FreeLookController = root.CreateChild("Camera rig")
                    .Add(
                        new OrbitRig
                        {
                            Camera = camera,
                            Target = root.Transform,
                            Obstacles = Layers.Solid,
                            Heading = heading,
                        }
                    )
                    .Owner,
                OriginalModel = rig.Body,
                DummyModel = standIn,
                RightFoot_Particle = Dust(HumanBone.RightToes),
                LeftFoot_Particle = Dust(HumanBone.LeftToes),
            }
        );
        return root;

        SceneObject Dust(HumanBone toes) =>
            rig
                .Model.Transform.FindNamed(RunnerSkeleton.Avatar.NameOf(toes))!
                .Owner.Emit(Vector3.Zero, Effects.Dust)
                .Owner;
    }
}
