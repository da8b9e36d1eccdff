using Overvault.Content;
using Overvault.Engine.Physics;
using Overvault.Game.Gameplay;
using Overvault.Game.Levels;
using Xunit.Abstractions;

namespace Overvault.Game.Tests.Levels;

/// <summary>What every environment has to live up to.</summary>
public abstract class SiteTests(int environment, ITestOutputHelper output)
    : WorldTest(new() { Scenes = Scenes.All, Assets = new(AssetLibrary.ShippedFolder) })
{
    public static TheoryData<int> EveryLevel => [0, 1, 2, 3, 4];

    private Site Site => Sites.All[environment];
    private string Name => SceneNames.Gameplay[environment]["Gameplay_".Length..].ToLowerInvariant();

    // The camera is looked round with now and then on the way, and followed frame by frame.
    [Theory, MemberData(nameof(EveryLevel))]
    public void A_good_run_earns_three_stars_and_every_racer_arrives_after_it(int level)
    {
        var (game, course) = (World.StartLevel(environment, level), Site.Courses[level]);
        var arrivals = new Dictionary<AICharacter, float>();
        var camera = new CameraWatch(World);
        double start = World.Clock.Time;

        var pilot = World.PlayLevel(
            limit: course.TimeLimit / 2f,
            afterEachFrame: pilot =>
            {
                Assert.True(game.RemainingLives == game.TotaPlayerLives && !game.inWater, $"Fell {pilot}.");
                Assert.True(World.Clock.TimeScale == 1f, $"A panel opened {pilot}.");
                NoteArrivals();
                camera.Check(pilot);
                camera.LookAround();
            }
        );
        float time = (float)(World.Clock.Time - start);
        Assert.True(game.HasOutcome, $"Stuck {pilot}.");

        // The result panels slow the game down.
        for (int frame = 0; frame < 3600 && arrivals.Count < AI_Manager.RacerCount; frame++)
        {
            World.Clock.TimeScale = 1f;
            World.Step();
            NoteArrivals();
        }
        output.WriteLine(
            $"{course.Name}: {time:0.0} s (par {course.Par}); racers {string.Join(", ", arrivals.Values.Select(each => $"{each:0.0}"))}"
        );
        output.WriteLine(
            $"Camera: {camera.Frames} frames, {camera.FadingFrames} fading something, nearest the head {camera.Nearest:0.00} m, longest step {camera.LongestStep:0.00} m, steepest {camera.SteepestPitch:0.0}°, largest pitch step {camera.LargestPitchStep:0.0}°"
        );
        Assert.Empty(camera.Faults);

        Assert.Equal(3, World.Preferences.GetInt(Saved.Stars(environment, level)));
        Assert.InRange(time, MathF.Max(30f, course.Par * 0.92f), MathF.Min(90f, course.Par * 1.08f));
        Assert.Equal(AI_Manager.RacerCount, arrivals.Count);
        Assert.InRange(arrivals.Values.Min(), time * 0.95f, time * 1.4f);

        void NoteArrivals()
        {
            foreach (var racer in AI_Manager.instance!.ActiveAIList)
            {
                if (Vector3.Distance(racer.Transform.Position, racer.Target!.Position) < 1.5f)
                    arrivals.TryAdd(racer, (float)(World.Clock.Time - start));
            }
        }
    }

    [Theory, MemberData(nameof(EveryLevel))]
    public void No_level_can_be_won_without_the_jump_button(int level)
    {
        var (game, course) = (World.StartLevel(environment, level), Site.Courses[level]);

        // Played until the clock or the lives run out, with every interstitial closed as soon as it can be.
        World.PlayLevel(
            mayJump: false,
            limit: course.TimeLimit + 1f,
            afterEachFrame: _ =>
            {
                if (World.IsSuspended && World.ShowsControl("CLOSE"))
                    World.Click("CLOSE");
            }
        );

        var manager = CheckPoints_Manager.instance!;
        Assert.True(manager.currentCheckPoint < manager.checkPoints.Length);
        Assert.True(game.HasOutcome && !game.isLevelCompleted);
    }

    // Pressed where the paint begins and where it ends, from a run, or from a sprint where the paint says to leap.
    [Fact]
    public void Every_marked_jump_is_cleared_by_a_plain_jump_pressed_anywhere_on_its_paint()
    {
        // A player who has rated the game, and is offered no challenge, so that nothing opens over the trials.
        World.Preferences.SetInt(Saved.RateUsStatus, 1);
        World.StartFreeRoam(environment).popUpShow = true;
        var missed = new List<string>();
        var jumps = Site.Courses.SelectMany(course => course.Legs).Where(leg => leg.Move is Move.Jump or Move.Leap);
        int marks = 0;
        foreach (var leg in jumps.Distinct())
        {
            var ahead = Angle.Direction(leg.Heading);
            foreach (var mark in TakeOffs.MarksOf(World, leg))
            {
                marks++;
                foreach (var press in new[] { mark.Near, mark.Far })
                {
                    var landed = TakeOffs.JumpFrom(World, leg, press, sprint: mark.IsLeap);
                    bool across =
                        landed is { } place
                        && MathF.Abs(place.Y - leg.To.Y) < 0.6f
                        && Vector3.Dot(place - leg.From, ahead) > (leg.To - leg.From).Flat().Length() / 2f;
                    string trial =
                        $"{leg.Move} from {leg.From:0.0}, pressed {Vector3.Dot(leg.From - press, ahead) + 0.6f:0.0} m before the edge: came down at {landed:0.0}";
                    output.WriteLine(trial);
                    if (!across)
                        missed.Add(trial);
                }
            }
        }
        Assert.True(marks > 0);
        Assert.Empty(missed);
    }

    [Fact]
    public void Everything_can_be_reached_and_nowhere_leads_out_of_the_world()
    {
        World.StartFreeRoam(environment);
        var ground = new ReachableGround(World, Site);
        Vector3[] stoodOn =
        [
            .. Site
                .Courses.SelectMany(course => course.Checkpoints.Prepend(course.Start))
                .Select(each => each.Position),
            .. Site.Ziplines.SelectMany(line => new[] { line.Station, line.Exit }),
            .. Site.CharacterPickups,
            .. Site.RoamingPoints,
            .. Site.RespawnMarkers.Select(marker => marker.Point.Position),
            Site.Gate.Position,
        ];

        Assert.Equal(Site.GoldPieces, Site.Gold.Count);
        Assert.All(
            Site.Gold,
            piece => Assert.True(ground.Reaches(piece, across: 3.5f, up: 1.9f) && IsFree(piece), $"Gold at {piece}")
        );
        Assert.All(
            stoodOn,
            place => Assert.True(ground.Reaches(place) && IsFree(place), $"Nobody can stand at {place}")
        );
        Assert.Empty(ground.Leaks.Take(5));

        bool IsFree(Vector3 place) => !World.Physics.OverlapsSphere(place + Vector3.UnitY * 1.1f, 0.4f, Layers.Solid);
    }

    [Fact]
    public void Every_zipline_runs_clear_of_the_scenery()
    {
        World.StartFreeRoam(environment);
        foreach (var ride in World.FindAll<ZiplineRide>(includeInactive: true))
        {
            for (float along = 0.05f; along < 0.96f; along += 0.005f)
            {
                var cable = ride.CableAt(along);
                bool hits = World.Physics.OverlapsCapsule(cable, cable - Vector3.UnitY * 1.8f, 0.3f, Layers.Parkour);
                Assert.False(hits, $"The ride from {ride.From} hits something under {cable}.");
            }
        }
    }

    [Fact]
    public void The_site_is_pictured_from_its_views()
    {
        World.StartFreeRoam(environment);
        World.FindNamed("Head-up display")!.SetActive(false);
        Assert.True(Site.Views.Count >= 6);
        var sheet = new ContactSheet(columns: 2, 960, 540);
        foreach (var (eye, target) in Site.Views)
        {
            World.LookFrom(eye, target, fieldOfView: 60f);
            sheet.Add(World);
        }
        sheet.Save($"levels/{Name}");
    }

    [Theory, MemberData(nameof(EveryLevel))]
    public void Each_level_is_pictured_as_its_player_sees_it(int level)
    {
        const int Shots = 9;
        World.StartLevel(environment, level);
        var sheet = new ContactSheet(columns: 3, 640, 360);
        int interval = (int)(Site.Courses[level].Par / Stepping.Frame / Shots);
        int frame = 0;

        World.PlayLevel(
            limit: Site.Courses[level].Par,
            afterEachFrame: _ =>
            {
                if (frame++ % interval == interval / 2)
                    sheet.Add(World);
            }
        );

        sheet.Save($"levels/{Name}-{level + 1}");
    }
}

public sealed class RooftopTests(ITestOutputHelper output) : SiteTests(0, output);

public sealed class ShipyardTests(ITestOutputHelper output) : SiteTests(1, output);

public sealed class ConstructionTests(ITestOutputHelper output) : SiteTests(2, output);
