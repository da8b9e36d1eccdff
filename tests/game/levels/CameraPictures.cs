/*
 * Takes pictures of the camera in awkward places and saves them as contact sheets. One test plays
 * a level under a CameraWatch and fails on its faults; the other puts the runner against a wall,
 * then steers by keys, and asserts only that the wall was found.
 */
using Overvault.Content;
using Overvault.Engine.Graphics;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// Pictures of the camera where it used to pass through things: beside thin drawn props on a first level's run, with the
/// runner's back to a wall, and after a turn with W held.
/// </summary>
public sealed class CameraPictures()
    : WorldTest(new() { Scenes = Scenes.All, Assets = new(AssetLibrary.ShippedFolder) })
{
    private const int Width = 960,
        Height = 540;

    // Each picture is of a moment when the camera came near a drawn piece that has no collider of its own.
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(2, 3)]
    public void Near_thin_props_on_a_run(int environment, int level)
    {
        World.StartLevel(environment, level);
        var camera = new CameraWatch(World);
        var sheet = new ContactSheet(columns: 3, Width / 2, Height / 2);
        List<(OrientedBox Box, MeshView View)> near = [];
        List<string> taken = [];
        double last = double.MinValue;
        World.PlayLevel(
            limit: Sites.All[environment].Courses[level].Par,
            afterEachFrame: _ =>
            {
                // The stick is set before Check reads it, and Check keeps it for the next frame,
                // so the view's turning by the stick is not taken for a leap.
                camera.LookAround();
                camera.Check(this);
                var game = GameManager.instance!;
                var eye = game.PlayerCamera.Transform.Position;
                World.Graphics.FindScenery(new Bounds(eye, eye).Grown(1.2f), near, game.CurrentPlayer.Transform);
                var thin = near.FirstOrDefault(piece =>
                    piece.View.Owner.Find<Collider>() is null
                    && MathF.Min(piece.Box.HalfSize.X, MathF.Min(piece.Box.HalfSize.Y, piece.Box.HalfSize.Z)) < 0.2f
                );
                // With nothing thin nearby, FirstOrDefault gives a null View. Pictures are at
                // least 2.5 seconds apart and stop at nine, three rows of three; the first need
                // not wait, as last starts at the lowest double.
                if (thin.View is null || World.Clock.Time - last < 2.5 || taken.Count >= 9)
                    return;
                last = World.Clock.Time;
                taken.Add(thin.View.Owner.Name);
                sheet.Add(World);
            }
        );
        // Saved before the asserts, so that a failing run still leaves its pictures. Level 3 goes
        // under the number 4.
        sheet.Save($"camera/thin-props-{environment}-{level + 1}");
        Assert.NotEmpty(taken);
        Assert.Empty(camera.Faults);
    }

    [Fact]
    public void With_the_runners_back_to_a_parapet_and_after_a_turn_with_w_held()
    {
        var game = World.StartLevel(0, 0);
        var course = Sites.All[0].Courses[0];
        var player = game.CurrentPlayer;
        var behind = -Angle.Direction(course.Start.Rotation.Yaw());
        Assert.True(
            World.Physics.CastRay(course.Start.Position + Vector3.UnitY, behind, out var wall, 30f, Layers.Solid)
        );
        // Takes off the metre by which the ray was raised, and stands the runner 0.4 m out from
        // the wall, facing as at the start and so away from it.
        player.Transform.Placement = new Placement(
            wall.Point - Vector3.UnitY + wall.Normal * 0.4f,
            course.Start.Rotation.Yaw()
        );
        World.Run(1.5f);
        var sheet = new ContactSheet(columns: 2, Width, Height);
        sheet.Add(World);

        // W stays down until ReleaseAll, so the last three pictures, 0.4, 0.8 and 1.2 seconds
        // after D is let go, are taken with it still held.
        World.Input.Devices.Set(Key.W, true);
        World.Run(1f);
        World.Input.Devices.Set(Key.D, true);
        World.Run(0.5f);
        World.Input.Devices.Set(Key.D, false);
        for (int shot = 0; shot < 3; shot++)
        {
            World.Run(0.4f);
            sheet.Add(World);
        }
        World.Input.Devices.ReleaseAll();
        sheet.Save("camera/parapet-and-turn");
    }
}
