using Overvault.Content;
using Overvault.Content.Props;
using Overvault.Engine.Graphics;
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

    protected ITestOutputHelper Output => output;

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
            $"Camera: {camera.Frames} frames, {camera.FadingFrames} fading something, {camera.Cuts} cuts, nearest the head {camera.Nearest:0.00} m, longest step {camera.LongestStep:0.00} m, steepest {camera.SteepestPitch:0.0}°, largest pitch step {camera.LargestPitchStep:0.0}°, largest turn {camera.LargestTurn:0.0}°, an underside over {camera.MostOverhead:P0} of the top half at most"
        );
        foreach (string fault in camera.Faults)
            output.WriteLine(fault);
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

    [Theory, MemberData(nameof(EveryLevel))]
    public void Every_ring_is_met_by_a_runner_who_keeps_to_either_side_of_the_way_or_cuts_on_to_its_next_stretch(
        int level
    )
    {
        World.Preferences.SetInt(Saved.RateUsStatus, 1);
        World.StartFreeRoam(environment).popUpShow = true;
        var course = Site.Courses[level];
        var missed = new List<string>();
        var placed = course.Checkpoints.ToList();
        foreach (var (order, (index, approach)) in course.Legs.Index().Where(leg => leg.Item.EndsAtCheckpoint).Index())
        {
            var ring = RingAt(placed[order]);
            Leg? next = index + 1 < course.Legs.Count ? course.Legs[index + 1] : null;
            foreach (var (way, aside, cuts) in RingRuns.Ways)
            {
                if (
                    cuts
                    && (next is not { Move: Move.Run } on || MathF.Abs(Angle.Delta(approach.Heading, on.Heading)) < 20f)
                )
                    continue;
                if (!RingRuns.Passes(World, ring, approach, next, aside, cuts))
                    missed.Add($"The ring at {approach.To:0.0}, coming {way}");
            }
        }
        foreach (string ring in missed)
            output.WriteLine(ring);
        Assert.Empty(missed);
    }

    // A runner who respawns at a checkpoint turns to face the way on; with a leap ahead, he must have the run-up for it
    // in front of him, or he falls short and comes back to the same place.
    [Theory, MemberData(nameof(EveryLevel))]
    public void A_runner_who_respawns_at_a_ring_has_the_run_up_of_the_leap_ahead(int level)
    {
        const float RunUp = 12f;
        var course = Site.Courses[level];
        var short_ = new List<string>();
        var rings = course.Checkpoints.ToList();
        foreach (var (order, (index, _)) in course.Legs.Index().Where(leg => leg.Item.EndsAtCheckpoint).Index())
        {
            var from = rings[order].Position;
            float run = 0f;
            int next = index + 1;
            for (
                ;
                next < course.Legs.Count && course.Legs[next].Move == Move.Run;
                next++, from = course.Legs[next - 1].To
            )
                run += (course.Legs[next].To - from).Flat().Length();
            if (next < course.Legs.Count && course.Legs[next].Move == Move.Leap && run < RunUp)
                short_.Add($"The ring at {rings[order].Position:0.0} leaves {run:0.0} m to the leap");
        }
        Assert.Empty(short_);
    }

    // Where the way runs on from a ring to a jump, a runner who respawns there sets off from a standstill. Short of a
    // run his jump is shorter, and how far it carries depends on his stride, so the ring must leave him room to get up
    // to speed: a jump pressed as he reaches the paint, or a little before it, clears. This holds for the first level,
    // where a new player learns to jump.
    [Fact]
    public void A_runner_who_respawns_at_a_ring_of_the_first_level_before_a_jump_clears_it_pressed_as_he_reaches_its_paint()
    {
        World.Preferences.SetInt(Saved.RateUsStatus, 1);
        World.StartFreeRoam(environment).popUpShow = true;
        var missed = new List<string>();
        int runs = 0;
        foreach (var course in Site.Courses.Take(1))
        {
            var rings = course.Checkpoints.ToList();
            foreach (var (order, (index, _)) in course.Legs.Index().Where(leg => leg.Item.EndsAtCheckpoint).Index())
            {
                int next = index + 1;
                for (; next < course.Legs.Count && course.Legs[next].Move == Move.Run; next++) { }
                if (next == course.Legs.Count || course.Legs[next].Move != Move.Jump)
                    continue;
                var leg = course.Legs[next];
                var ahead = Angle.Direction(leg.Heading);
                foreach (var mark in TakeOffs.MarksOf(World, leg))
                {
                    foreach (float early in (ReadOnlySpan<float>)[0f, 0.2f, 0.4f])
                    {
                        var landed = TakeOffs.JumpFrom(World, leg, mark.Near - ahead * early, false, rings[order]);
                        runs++;
                        bool across =
                            landed is { } place
                            && MathF.Abs(place.Y - leg.To.Y) < 0.6f
                            && Vector3.Dot(place - leg.From, ahead) > (leg.To - leg.From).Flat().Length() / 2f;
                        if (!across)
                            missed.Add(
                                $"From the ring at {rings[order].Position:0.0}, pressed {early:0.0} m before the paint of the jump from {leg.From:0.0}: came down at {landed:0.0}"
                            );
                    }
                }
            }
        }
        output.WriteLine($"{runs} runs from a ring to a jump");
        foreach (string jump in missed)
            output.WriteLine(jump);
        Assert.Empty(missed);
    }

    [Theory, MemberData(nameof(EveryLevel))]
    public void Every_ring_is_met_by_a_runner_who_follows_the_arrows_on_the_floor(int level)
    {
        World.Preferences.SetInt(Saved.RateUsStatus, 1);
        World.StartFreeRoam(environment).popUpShow = true;
        var course = Site.Courses[level];
        var marks = PaintRuns.MarksAlong(World, course);
        var missed = new List<string>();
        var sheet = new ContactSheet(columns: 3, 640, 360);
        int runs = 0;
        foreach (var (stretch, placed) in PaintRuns.Stretches(course).Zip(course.Checkpoints))
        {
            if (!marks.Any(mark => mark.Along > stretch.Begin && mark.Along <= stretch.End))
            {
                output.WriteLine($"No arrows lead through the ring at {placed.Position:0.0}");
                continue;
            }
            var ring = RingAt(placed);
            foreach (var (way, aside, cuts) in PaintRuns.Ways)
            {
                bool? passed = PaintRuns.Passes(
                    World,
                    ring,
                    course,
                    stretch,
                    marks,
                    aside,
                    cuts,
                    out var ended,
                    aside == 0f && !cuts ? () => sheet.Add(World) : null
                );
                runs += passed is null ? 0 : 1;
                if (passed is null && !cuts)
                    output.WriteLine(
                        $"Held up or fell on the way to the ring at {placed.Position:0.0}, coming {way}: at {ended:0.0}"
                    );
                if (passed == false)
                    missed.Add($"The ring at {placed.Position:0.0}, coming {way}: went by to {ended:0.0}");
            }
        }
        output.WriteLine($"{marks.Count} arrows along the level, {runs} runs");
        if (runs > 0)
            sheet.Save($"levels/{Name}-{level + 1}-rings");
        foreach (string ring in missed)
            output.WriteLine(ring);
        Assert.Empty(missed);
    }

    private BoxCollider RingAt(Placement placed) => RingRuns.RingAt(World, placed);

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

    // A plain parapet or railing that guards a fall is not vaulted, and a jump neither clears it nor lands on it: not one
    // made straight at it, nor one made from a run along it that bears on it a little.
    [Fact]
    public void A_runner_who_jumps_at_or_beside_a_plain_parapet_over_a_fall_stays_behind_it()
    {
        const float Along = 12f;
        const float LeastLengthAlong = 8f;
        World.Preferences.SetInt(Saved.RateUsStatus, 1);
        World.StartFreeRoam(environment).popUpShow = true;
        var guards = ParapetRuns.GuardsOfFalls(World, [.. Site.FallVolumes, .. Site.WaterVolumes]);
        var over = new List<string>();
        int cramped = 0;
        foreach (var guard in guards)
        {
            float[] angles = guard.Length < LeastLengthAlong ? [90f] : [90f, Along, 180f - Along];
            foreach (float angle in angles)
            {
                if (ParapetRuns.JumpAt(World, guard, angle) is not { } ended)
                    cramped++;
                else if (guard.IsCrossedAt(ended))
                    over.Add(
                        $"The parapet at {guard.Foot:0.0}, towards {guard.Outward:0}, at {angle}°: ended at {ended:0.0}"
                    );
            }
        }
        output.WriteLine($"{guards.Count} plain parapets over a fall, {cramped} runs with no room for them");
        foreach (string parapet in over)
            output.WriteLine(parapet);
        Assert.Empty(over);
    }

    // A vault or a fence clear over an orange edge lands up to about 2 m beyond the obstacle, on either side of it, and
    // runs on a little. The edges of deep tops, which are climbed onto, and the short ends of walls lead nowhere further.
    [Fact]
    public void No_orange_edge_leads_over_a_drop_that_costs_a_life()
    {
        // A runner who holds the stick on after a landing takes a few strides to stop.
        const float RunOut = 4.5f;
        World.StartFreeRoam(environment);
        var scenery = new List<(OrientedBox Box, MeshView View)>();
        World.Graphics.FindScenery(new Bounds(new Vector3(-500f), new Vector3(500f)), scenery);
        Bounds[] hazards = [.. Site.FallVolumes, .. Site.WaterVolumes];
        var fatal = new HashSet<string>();
        int edges = 0;
        foreach (var (box, _) in scenery.Where(piece => piece.View.Material == Materials.Accent))
        {
            var along = box.Frame.Rotation * (box.HalfSize.X > box.HalfSize.Z ? Vector3.UnitX : Vector3.UnitZ);
            float half = MathF.Max(box.HalfSize.X, box.HalfSize.Z);
            var side = Vector3.Normalize(Vector3.Cross(Vector3.UnitY, along.Flat()));
            var top = box.Frame.Position + Vector3.UnitY * box.HalfSize.Y;
            if (half < 0.6f || IsSolid(top + side * 1.4f) || IsSolid(top - side * 1.4f))
                continue;
            edges++;
            for (float at = -half + 0.3f; at <= half - 0.3f; at += 1f)
            {
                foreach (var way in new[] { side, -side })
                {
                    // On over the run-out, until a wall stops the runner.
                    var over = top + along * at + Vector3.UnitY * 0.3f;
                    for (float beyond = 1.5f; beyond <= RunOut; beyond += 1f)
                    {
                        var above = over + way * beyond;
                        if (
                            beyond > 1.5f
                            && World.Physics.CastRay(above - way - Vector3.UnitY * 0.9f, way, out _, 1f, Layers.Solid)
                        )
                            break;
                        bool lands = World.Physics.CastRay(above, -Vector3.UnitY, out var floor, 150f, Layers.Solid);
                        if (!lands || hazards.Any(new Bounds(floor.Point, above).Overlaps))
                            fatal.Add(
                                $"The edge from {top - along * half:0.0} to {top + along * half:0.0}, towards {way:0}"
                            );
                    }
                }
            }
        }
        output.WriteLine($"{edges} orange edges of thin obstacles");
        foreach (string edge in fatal)
            output.WriteLine(edge);
        Assert.True(edges > 0);
        Assert.Empty(fatal);

        bool IsSolid(Vector3 point) => World.Physics.OverlapsSphere(point - Vector3.UnitY * 0.1f, 0.05f, Layers.Solid);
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

    // A new player must see from the run-up where to jump and where he will come down.
    [Fact]
    public void The_first_gap_of_the_first_level_shows_its_paint_and_its_landing_from_its_run_up()
    {
        var game = World.StartLevel(environment, 0);
        var leg = Site.Courses[0].Legs.First(leg => leg.Move is Move.Jump or Move.Leap);
        var mark = TakeOffs.MarksOf(World, leg).First();
        game.CurrentPlayer.Transform.Placement = new Placement(mark.Near - mark.Ahead * 3f, leg.Heading);
        game.CurrentPlayer.SetCameraRotation();
        World.Run(1.5f);
        World.Photograph($"levels/{Name}-first-gap");

        var lens = Camera.Main!;
        var edge = leg.From + Angle.Direction(leg.Heading) * 0.6f;
        var hidden = new[] { ("the paint's start", mark.Near), ("the paint's end", mark.Far), ("the edge", edge) }
            .Append(("the landing", leg.To))
            .Where(each => !InSight(each.Item2 + Vector3.UnitY * 0.05f))
            .Select(each => $"{each.Item1} at {each.Item2:0.0}");
        Assert.Empty(hidden);

        bool InSight(Vector3 point)
        {
            var seen = lens.WorldToScreen(point);
            var eye = lens.Transform.Position;
            bool onScreen =
                seen is { Z: > 0f, X: > 0f, Y: > 0f } && seen.X < World.ScreenSize.X && seen.Y < World.ScreenSize.Y;
            float far = Vector3.Distance(eye, point) - 0.2f;
            return onScreen && !World.Physics.CastRay(eye, point - eye, out _, far, Layers.Solid);
        }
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

public sealed class RooftopTests(ITestOutputHelper output) : SiteTests(0, output)
{
    // South of the clock tower, past the first level's finish, the plaza's sides over the drops are railings. Sprinting
    // south along one and jumping beside it, a player landed on its bar, ran along it and fell between the buildings.
    [Theory]
    [InlineData(true, 8f)]
    [InlineData(true, 15f)]
    [InlineData(false, 15f)]
    public void A_runner_who_jumps_beside_a_railing_past_the_first_finish_stays_on_the_roof(bool sprint, float angle)
    {
        World.Preferences.SetInt(Saved.RateUsStatus, 1);
        World.StartFreeRoam(0).popUpShow = true;
        var site = Sites.All[0];
        var (finish, south) = (site.Courses[0].Finish, Angle.Direction(site.Courses[0].Legs[^1].Heading));
        var beside = ParapetRuns
            .GuardsOfFalls(World, [.. site.FallVolumes, .. site.WaterVolumes])
            .Where(guard =>
                MathF.Abs(guard.Foot.Y - finish.Y) < 0.1f
                && Vector3.Dot(guard.Foot - finish, south) > 0f
                && MathF.Abs(Vector3.Dot(guard.Outward, south)) < 0.1f
                && Vector3.Distance(guard.Foot, finish) < 20f
            )
            .ToList();
        Assert.Equal(2, beside.Count);
        foreach (var guard in beside)
        {
            bool southIsRight = Vector3.Dot(Angle.Direction(guard.Outward.Yaw() + 90f), south) > 0f;
            var ended = ParapetRuns.JumpAt(World, guard, southIsRight ? angle : 180f - angle, sprint);
            Assert.True(ended is { } place && !guard.IsCrossedAt(place), $"By {guard.Foot:0.0}: ended at {ended:0.0}");
        }
    }
}

public sealed class ShipyardTests(ITestOutputHelper output) : SiteTests(1, output)
{
    // A vault at an obstacle of the first level that reaches a quay's railing, near that end, squarely or heading towards
    // the railing or away from it: the move carries the body through whatever it passes over, so one that would come
    // down beyond the railing is refused, and the runner stays on the way's side of it.
    [Fact]
    public void A_runner_who_jumps_at_an_obstacle_of_the_first_level_beside_a_railing_stays_inside_it()
    {
        const float Across = 10f;
        const float Near = 3f;
        RoamWithNothingOffered();
        var guards = LayerMask.Of(Layers.Guard);
        var knee = Vector3.UnitY * 0.5f;
        var outside = new List<string>();
        int runs = 0,
            over = 0;
        foreach (var leg in Sites.All[1].Courses[0].Legs.Where(leg => leg.Move == Move.Climb))
        {
            var right = Vector3.Cross(Vector3.UnitY, Angle.Direction(leg.Heading));
            for (float aside = -Across; aside <= Across; aside += 0.5f)
            {
                var press = leg.From + right * aside;
                var back = leg.From - press;
                bool beside =
                    World.Physics.OverlapsSphere(press + knee, Near, guards)
                    && !World.Physics.OverlapsSphere(press + knee, 0.45f, guards)
                    && !World.Physics.CastRay(press + knee, back, out _, back.Length(), guards);
                if (!beside)
                    continue;
                foreach (float turn in (ReadOnlySpan<float>)[0f, 15f, -15f, 30f, -30f])
                {
                    var towards = Angle.Direction(leg.Heading + turn) * (leg.To - leg.From).Flat().Length();
                    var skewed = leg with { From = press - towards, To = (press + towards) with { Y = leg.To.Y } };
                    var landed = TakeOffs.JumpFrom(World, skewed, press, sprint: false);
                    runs++;
                    var way = leg.To + knee - (landed ?? leg.To);
                    if (landed is { } ended && !World.Physics.CastRay(ended + knee, way, out _, way.Length(), guards))
                    {
                        over += Vector3.Dot(ended - press, towards) > towards.Length() / 2f ? 1 : 0;
                        continue;
                    }
                    outside.Add(
                        $"At the obstacle at {leg.From:0.0}, from {press:0.0}, turned {turn:0}°: came down at {landed:0.0}"
                    );
                    RoamWithNothingOffered();
                }
            }
        }
        Output.WriteLine($"{runs} runs at an obstacle beside a railing, {over} over it");
        foreach (string vault in outside)
            Output.WriteLine(vault);
        Assert.True(runs >= 20);
        Assert.Empty(outside);
    }

    // From where the runner lands after the obstacle before each ring to the run-up of the one after it, by the shortest
    // way round the corners, which a new player takes who heads for the next obstacle as soon as he sees it.
    [Fact]
    public void The_first_level_s_rings_are_met_by_a_runner_who_takes_the_shortest_way_between_the_obstacles()
    {
        RoamWithNothingOffered();
        var course = Sites.All[1].Courses[0];
        var legs = course.Legs;
        var placed = course.Checkpoints.ToList();
        var missed = new List<string>();
        int runs = 0;
        foreach (var (order, (index, _)) in legs.Index().Where(leg => leg.Item.EndsAtCheckpoint).Index())
        {
            int before = index,
                after = index + 1;
            for (; before >= 0 && legs[before].Move == Move.Run; before--) { }
            for (; after < legs.Count && legs[after].Move == Move.Run; after++) { }
            var from = before >= 0 ? legs[before].To : course.Start.Position;
            var to = after < legs.Count ? legs[after].From : course.Finish;
            var ring = RingRuns.RingAt(World, placed[order]);
            bool? met = RingRuns.PassesOnTheShortestWay(World, ring, from, to, out var ended);
            runs += met is null ? 0 : 1;
            if (met == false)
                missed.Add(
                    $"The ring at {placed[order].Position:0.0}, from {from:0.0} to {to:0.0}: went by to {ended:0.0}"
                );
        }
        Output.WriteLine($"{runs} runs by the shortest way");
        foreach (string ring in missed)
            Output.WriteLine(ring);
        Assert.True(runs >= 3);
        Assert.Empty(missed);
    }

    // Each line towards the water is run twice, without a jump and with one at the edge, the ways of holding the
    // controls taking turns, so that each way is tried at many places along the level.
    [Fact]
    public void A_runner_who_leaves_the_first_level_s_way_towards_the_water_is_stopped_at_the_edge()
    {
        RoamWithNothingOffered();
        var strays = StrayRuns.TowardsWater(World, Sites.All[1].Courses[0], Sites.All[1].WaterVolumes);
        var (plain, jumping) = (StrayRuns.Holds.Where(hold => !hold.Jumps), StrayRuns.Holds.Where(hold => hold.Jumps));
        var wet = new List<string>();
        var sheet = new ContactSheet(columns: 3, 640, 360);
        int runs = 0,
            near = 0;
        foreach (var (index, stray) in strays.Index())
        {
            foreach (
                var hold in new[] { plain.ElementAt(index % plain.Count()), jumping.ElementAt(index % jumping.Count()) }
            )
            {
                var ended = StrayRuns.Run(World, stray, hold, out bool fell);
                float short_ = stray.ToEdge - Vector3.Dot(ended - stray.From, stray.Towards);
                (runs, near) = (runs + 1, near + (short_ < 1.5f ? 1 : 0));
                if (short_ < 1.5f && runs % 16 == 1)
                    sheet.Add(World);
                string run =
                    $"From {stray.From:0.0} towards {stray.Towards:0.0}, {stray.ToEdge:0.0} m to the edge, {hold.Name}: ended {short_:0.0} m short, at {ended:0.0}";
                Output.WriteLine(run);
                if (!fell)
                    continue;
                wet.Add(run);
                RoamWithNothingOffered();
            }
        }
        Output.WriteLine($"{runs} runs towards the water, {near} stopped within 1.5 m of the edge, {wet.Count} wet");
        sheet.Save("levels/shipyard-1-strays");
        Assert.True(near > runs / 2, "Too few of the runs came to the edge to say what holds a runner there.");
        Assert.Empty(wet);
    }

    // A player who has rated the game and is offered no challenge, in free roam afresh, also after a run that was lost:
    // its panel slows the clock, which the next scene keeps.
    private void RoamWithNothingOffered()
    {
        World.Preferences.SetInt(Saved.RateUsStatus, 1);
        World.Clock.TimeScale = 1f;
        World.StartFreeRoam(1).popUpShow = true;
    }
}

public sealed class ConstructionTests(ITestOutputHelper output) : SiteTests(2, output);
