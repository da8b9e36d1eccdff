using Overvault.Content;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;
using Xunit.Abstractions;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// The camera with the runner's back to a wall beside the way of each place's first level: in the shipyard's lane by the
/// crane legs and containers, at the rooftop's parapets and huts, in the construction site's alleys between stacks,
/// fences and machines. The runner stands there, the player looks round, and then runs off with W held.
/// </summary>
public sealed class TightPlaces(ITestOutputHelper output)
    : WorldTest(new() { Scenes = Scenes.All, Assets = new(AssetLibrary.ShippedFolder) })
{
    private const int MostSpots = 8;

    private const float FromWall = 0.36f;
    private const float Apart = 6f;
    private const float Reach = 8f;

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Backed_against_a_wall_the_camera_looks_from_behind_without_looking_steeply_down_or_jerking(
        int environment
    )
    {
        var game = World.StartLevel(environment, 0);
        var spots = SpotsBeside(Sites.All[environment].Courses[0]);
        Assert.True(spots.Count >= 4, $"Only {spots.Count} spots with a wall beside the way.");
        var camera = new CameraWatch(World);
        var sheet = new ContactSheet(columns: 4, 480, 270);

        foreach (var spot in spots)
        {
            // As after a respawn: the camera comes in behind the runner, with the wall at its back too.
            game.CurrentPlayer.Transform.Placement = spot;
            game.CurrentPlayer.SetCameraRotation();
            Watch(1f, Vector2.Zero);
            sheet.Add(World);
            Watch(1.5f, new Vector2(0.7f, 0.2f));
            sheet.Add(World);
            World.Input.Devices.Set(Key.W, true);
            Watch(0.8f, Vector2.Zero);
            World.Input.Devices.Set(Key.W, false);
        }
        sheet.Save($"camera/tight-places-{environment}");
        output.WriteLine(
            $"{spots.Count} spots, {camera.Cuts} cuts, steepest {camera.SteepestPitch:0.0}°, largest pitch step {camera.LargestPitchStep:0.0}°, nearest the head {camera.Nearest:0.00} m"
        );
        Assert.Empty(camera.Faults);

        void Watch(float seconds, Vector2 look)
        {
            World.Input.Devices.RightStick = look;
            var at = game.CurrentPlayer.Transform.Position;
            World.Run(seconds, afterEachFrame: () => camera.Check($"backed against a wall at {at:0.0}"));
            World.Input.Devices.RightStick = Vector2.Zero;
        }
    }

    // Places along the level's runs where a wall taller than the runner stands within some metres, with room to stand
    // with one's back to it.
    private List<Placement> SpotsBeside(Course course)
    {
        List<Placement> spots = [];
        foreach (var leg in course.Legs.Where(leg => leg.Move == Move.Run))
        {
            float length = Vector3.Distance(leg.From, leg.To);
            for (float along = 0f; along < length && spots.Count < MostSpots; along += 1.5f)
            {
                var at = Vector3.Lerp(leg.From, leg.To, along / length);
                if (Walls.Ground(World, at) is not { } foot)
                    continue;
                for (int heading = 0; heading < 16; heading++)
                {
                    var way = Angle.Direction(heading * 22.5f + leg.Heading);
                    if (!Walls.TallOne(World, foot, way, Reach, out var wall))
                        continue;
                    var back = wall.Normal.Flat().Normalized();
                    var stand = wall.Point - Vector3.UnitY + back * FromWall;
                    if (
                        Walls.Ground(World, stand) is not { } ground
                        || MathF.Abs(ground.Y - foot.Y) > 0.3f
                        || !Walls.HasRoom(World, ground)
                    )
                        continue;
                    if (spots.All(spot => Vector3.Distance(spot.Position, ground) > Apart))
                        spots.Add(new Placement(ground, back.Yaw()));
                    break;
                }
            }
        }
        return spots;
    }
}
