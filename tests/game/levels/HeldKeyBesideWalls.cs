using Overvault.Character;
using Overvault.Content;
using Overvault.Engine.Input;
using Overvault.Engine.Physics;
using Overvault.Game.Levels;
using Xunit.Abstractions;

namespace Overvault.Game.Tests.Levels;

/// <summary>
/// W held beside the walls along each place's first level, with nobody turning the camera: the view never jumps from one
/// frame to the next but where it cuts through something, and the runner keeps the heading that W asked for, whatever
/// the view does round the walls and the drawn things at their feet.
/// </summary>
public sealed class HeldKeyBesideWalls(ITestOutputHelper output)
    : WorldTest(new() { Scenes = Scenes.All, Assets = new(AssetLibrary.ShippedFolder) })
{
    private const int MostSpots = 5;

    // In degrees; the turn is in a frame of a sixtieth of a second.
    private const float MostTurnInAFrame = 4f;
    private const float MostHeadingChange = 2f;

    private const float HeldFor = 1.1f;
    private const float FromWall = 1f;
    private const float Reach = 8f;
    private const float ClearAhead = 5f;
    private const float Apart = 6f;

    // Beside the house on the rooftops' first level, where the view swung to 45° and back between single frames.
    private static readonly Placement ByTheHouse = new(new Vector3(-56.8f, 1.9f, -15f), 0f);

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void Held_w_beside_a_wall_keeps_the_view_from_jumping_and_the_runner_on_his_heading(int environment)
    {
        var game = World.StartLevel(environment, 0);
        var spots = SpotsBeside(Sites.All[environment].Courses[0]);
        if (environment == 0)
            spots.Insert(0, ByTheHouse);
        Assert.True(spots.Count >= 3, $"Only {spots.Count} spots beside a wall along the way.");
        var camera = new CameraWatch(World);
        var player = game.CurrentPlayer;
        var view = game.PlayerCamera.Transform;
        var keys = player.Owner.Get<OstelCharacter>().keshTrajectoryGenerator;
        var sheet = new ContactSheet(columns: 4, 480, 270);
        List<string> faults = [];
        var (largestTurn, largestVeer, cuts) = (0f, 0f, 0);

        foreach (var spot in spots)
        {
            // W asks for the camera's heading, to which the runner may first have to turn a little from where he stands.
            TakeOffs.StandRunnerAt(World, spot);
            float heading = keys.RelativeCameraTransform!.Yaw;
            bool isOnHeading = false;
            var (lastEye, lastYaw) = (view.Position, view.Yaw);
            World.Input.Devices.Set(Key.W, true);
            for (int frame = 0; frame * Stepping.Frame < HeldFor; frame++)
            {
                if (frame is 20 or 50)
                    sheet.Add(World);
                var runner = player.Transform.Position;
                World.Step();
                float turn = MathF.Abs(Angle.Delta(lastYaw, view.Yaw));
                bool cut =
                    Vector3.Distance(player.Transform.Position, runner) > 1f
                    || camera.PassesThrough(lastEye, view.Position, player.Transform);
                cuts += cut && turn > MostTurnInAFrame ? 1 : 0;
                if (!cut)
                    largestTurn = MathF.Max(largestTurn, turn);
                float veer = MathF.Abs(Angle.Delta(heading, player.Transform.Yaw));
                isOnHeading |= veer <= MostHeadingChange;
                largestVeer = MathF.Max(largestVeer, isOnHeading ? veer : 0f);
                if (!cut && turn > MostTurnInAFrame)
                    faults.Add($"the view turned {turn:0.0}° in a frame at {player.Transform.Position:0.0}");
                if (isOnHeading && veer > MostHeadingChange)
                    faults.Add($"the runner veered {veer:0.0}° off his heading at {player.Transform.Position:0.0}");
                (lastEye, lastYaw) = (view.Position, view.Yaw);
            }
            if (!isOnHeading)
                faults.Add($"the runner never took the heading that W asked for at {spot.Position:0.0}");
            World.Input.Devices.ReleaseAll();
        }
        sheet.Save($"camera/held-w-beside-walls-{environment}");
        output.WriteLine(
            $"{spots.Count} spots, largest turn of the view in a frame {largestTurn:0.0}°, {cuts} cuts, largest veer {largestVeer:0.0}°"
        );
        Assert.True(faults.Count == 0, string.Join("\n", faults.Take(12)));
    }

    // Places on the level's runs with a wall taller than the runner a metre to one side, facing along it the way that the
    // run goes, and a clear run ahead on the same floor.
    private List<Placement> SpotsBeside(Course course)
    {
        List<Placement> spots = [];
        foreach (var leg in course.Legs.Where(leg => leg.Move == Move.Run))
        {
            float length = Vector3.Distance(leg.From, leg.To);
            for (float along = 0f; along < length && spots.Count < MostSpots; along += 1.5f)
            {
                if (Walls.Ground(World, Vector3.Lerp(leg.From, leg.To, along / length)) is not { } foot)
                    continue;
                for (int heading = 0; heading < 16; heading++)
                {
                    var way = Angle.Direction(leg.Heading + heading * 22.5f);
                    if (!Walls.TallOne(World, foot, way, Reach, out var wall))
                        continue;
                    var off = wall.Normal.Flat().Normalized();
                    var parallel = Angle.Direction(leg.Heading).ProjectOnPlane(off);
                    var ahead = parallel.Normalized();
                    var stand = wall.Point - Vector3.UnitY + off * FromWall;
                    if (
                        parallel.Length() < 0.5f
                        || Walls.Ground(World, stand) is not { } ground
                        || MathF.Abs(ground.Y - foot.Y) > 0.3f
                        || !Walls.HasRoom(World, ground)
                        || !RunsClear(ground, ahead)
                        || spots.Any(spot => Vector3.Distance(spot.Position, ground) < Apart)
                    )
                        continue;
                    spots.Add(new Placement(ground, ahead.Yaw()));
                    break;
                }
            }
        }
        return spots;
    }

    private bool RunsClear(Vector3 foot, Vector3 ahead) =>
        !World.Physics.CastRay(foot + Vector3.UnitY * 0.5f, ahead, out _, ClearAhead, Layers.Solid)
        && !World.Physics.CastRay(foot + Vector3.UnitY * 1.5f, ahead, out _, ClearAhead, Layers.Solid)
        && Walls.Ground(World, foot + ahead * ClearAhead) is { } end
        && MathF.Abs(end.Y - foot.Y) < 0.3f;
}
