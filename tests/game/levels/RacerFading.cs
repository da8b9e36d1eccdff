using Overvault.Content;
using Overvault.Engine.Graphics;
using Overvault.Engine.Navigation;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// A racer who comes between the camera and the runner, as one who drops off a container on to the lens, is drawn
/// see-through for as long as he is there, as the props are; one who stands aside is not.
/// </summary>
public sealed class RacerFading() : WorldTest(new() { Scenes = Scenes.All, Assets = new(AssetLibrary.ShippedFolder) })
{
    // Where the racer stands: a share of the way from the lens to the runner's feet, and metres aside of that way.
    [Theory]
    [InlineData("at the lens", 0f, 0f, true)]
    [InlineData("halfway to the runner", 0.5f, 0f, true)]
    [InlineData("two metres aside", 0.5f, 2f, false)]
    public void A_racer_between_the_lens_and_the_runner_is_seen_through(
        string where,
        float share,
        float aside,
        bool faded
    )
    {
        var game = World.StartLevel(0, 0);
        var course = Sites.All[0].Courses[0];
        TakeOffs.StandRunnerAt(World, course.Start);
        World.Run(1f);
        // Held where it is put, as a racer's own hop from a container holds it off its agent's mesh.
        var racer = AI_Manager.instance!.ActiveAIList[0];
        (racer.Enabled, racer.Owner.Get<NavigationAgent>().Enabled) = (false, false);
        var body = racer.Owner.FindBelow<SkinnedMeshView>()!;
        var rig = game.CurrentPlayer.FreeLookController.Get<OrbitRig>();
        var sheet = new ContactSheet(columns: 2, 640, 360);

        for (int frame = 0; frame < 30; frame++)
        {
            var eye = game.PlayerCamera.Transform.Position;
            var feet = game.CurrentPlayer.Transform.Position;
            var way = (feet - eye).Flat();
            var side = Vector3.Cross(Vector3.UnitY, way).Normalized();
            var stand = Vector3.Lerp(eye, feet, share) + side * aside;
            racer.Transform.Placement = new Placement(stand with { Y = share == 0f ? eye.Y - 1.5f : feet.Y }, 0f);
            World.Step();
            if (frame > 0)
                Assert.True(
                    body.Look.IsTransparent == faded && rig.Faded.Contains(body) == faded,
                    $"The racer {where} is {(body.Look.IsTransparent ? "" : "not ")}seen through, in frame {frame}: at {racer.Transform.Position:0.00}, the lens at {game.PlayerCamera.Transform.Position:0.00}, its box {body.Bounds}."
                );
            if (frame == 15)
                sheet.Add(World);
        }
        sheet.Save($"camera/racer-{where.Replace(' ', '-')}");
    }
}
