using System.Reflection;
using System.Text.Json;
using System.Text.Json.Nodes;
using Overvault.Character;
using Overvault.Content.Motion;
using Overvault.Data;
using Overvault.Engine.Input;
using Overvault.Game.Ads;
using Overvault.Game.Boot;
using Overvault.Game.Menus;
using Overvault.Runtime;
using Overvault.Samples;

namespace Overvault.Desktop.Tests;

/// <summary>
/// Damages every value of every shipped asset in each way that a careless edit can, and requires that the program either
/// refuses the file, naming it and the field, or plays on soundly with the value.
/// </summary>
public sealed class DamagedAssetTests : IDisposable
{
    // The scene that shows each file at work.
    private static readonly Dictionary<string, string> s_shipped = new()
    {
        ["character/FullSpeed"] = "Yard",
        ["character/WalkOrRun"] = "Yard",
        ["character/RunnerActionSet"] = "Sample_WalkToRun",
        ["character/RunnerActions"] = "Sample_WalkToRun",
        ["character/RunnerCharacter"] = "Yard",
        ["character/RunnerKeys"] = "Yard",
        ["game/Advertising"] = "MainMenu",
        ["game/Release"] = "Logo",
        ["game/Rewards"] = "MainMenu",
        ["moves/RunnerJumps"] = "Yard",
        ["moves/RunnerParkour"] = "Yard",
        ["moves/Jump"] = "Yard",
        ["moves/Landing"] = "Yard",
        ["moves/LandingHeavy"] = "Yard",
        ["moves/LandingRoll"] = "Yard",
        ["moves/LowVaultRunning"] = "Yard",
        ["moves/LowVaultStanding"] = "Yard",
        ["moves/LowMantleRunning"] = "Yard",
        ["moves/LowMantleStanding"] = "Yard",
        ["moves/FenceClearRunning"] = "Yard",
        ["moves/FenceClearStanding"] = "Yard",
        ["moves/MantleRunning"] = "Yard",
        ["moves/MantleStanding"] = "Yard",
        ["moves/HighFenceClearRunning"] = "Yard",
        ["moves/HighFenceClearStanding"] = "Yard",
        ["moves/HighMantleRunning"] = "Yard",
        ["moves/HighMantleStanding"] = "Yard",
        ["samples/DemoDance"] = "Sample_DemoControls",
        ["samples/DemoJump"] = "Sample_DemoControls",
        ["samples/DemoSlide"] = "Sample_DemoControls",
        ["samples/DemoGeneralInput"] = "Sample_DemoControls",
        ["samples/DemoSprintInput"] = "Sample_DemoControls",
        ["samples/DemoStrafeInput"] = "Sample_DemoControls",
        ["samples/DemoNormalWarp"] = "Sample_DemoControls",
        ["samples/DemoStrafeWarp"] = "Sample_DemoControls",
        ["samples/DemoStepOff"] = "Sample_DemoControls",
        ["samples/DemoStepOver"] = "Sample_DemoControls",
        ["samples/DemoStepUp"] = "Sample_DemoControls",
        ["samples/DemoVaultDetection"] = "Sample_DemoControls",
    };

    private static readonly string s_huge = new('x', 1 << 20);

    // Each way of damaging a value, for the values that it can stand in for.
    private static readonly (string Name, Func<JsonNode?, bool> Fits, Func<JsonNode?, JsonNode?> Make)[] s_damages =
    [
        ("null", _ => true, _ => null),
        ("missing", _ => true, _ => null),
        ("empty list", node => node is JsonArray, _ => new JsonArray()),
        ("NaN", IsNumber, _ => JsonValue.Create("NaN")),
        ("Infinity", IsNumber, _ => JsonValue.Create("Infinity")),
        ("1e40", IsNumber, _ => JsonNode.Parse("1e40")),
        ("negative", IsNumber, node => JsonValue.Create(-Math.Max(1.0, Math.Abs(node!.GetValue<double>())))),
        ("zero", IsNumber, _ => JsonValue.Create(0)),
        (
            "undefined enum number",
            node => node is JsonValue value && value.GetValueKind() == JsonValueKind.String,
            _ => JsonValue.Create(12345)
        ),
        (
            "huge string",
            node => node is JsonValue value && value.GetValueKind() == JsonValueKind.String,
            _ => JsonValue.Create(s_huge)
        ),
    ];

    private readonly TemporaryFolder _assets = new();
    private readonly TemporaryFolder _data = new();
    private readonly List<string> _refusedAtStart = [];

    public DamagedAssetTests() => CopyFolder(AssetLibrary.ShippedFolder, _assets.Path);

    public void Dispose()
    {
        _assets.Dispose();
        _data.Dispose();
    }

    [Fact]
    public void Every_shipped_asset_is_in_the_table()
    {
        var files = Directory
            .EnumerateFiles(_assets.Path, "*.json", SearchOption.AllDirectories)
            .Select(path => Path.ChangeExtension(Path.GetRelativePath(_assets.Path, path), null).Replace('\\', '/'));

        Assert.Equal(files.Order(), s_shipped.Keys.Order());
        Assert.Equal(files.Order(), ShippedAssets.Types.Keys.Order());
    }

    [Fact]
    public void Every_damaged_value_is_refused_with_its_file_and_field_or_the_program_plays_on_with_it()
    {
        var accepted = new List<(string File, Case Case)>();
        var faults = new List<string>();
        var table = new List<string>();
        foreach (var (file, type) in ShippedAssets.Types)
        {
            string path = Path.Combine(_assets.Path, file + ".json");
            string shipped = File.ReadAllText(path);
            foreach (var damage in Cases(JsonNode.Parse(shipped)!))
            {
                File.WriteAllText(path, damage.Damaged(shipped));
                string? refusal = Load(file, type);
                table.Add($"{file} {damage.Field} {damage.Kind}: {refusal ?? "accepted"}");
                if (refusal is null)
                    accepted.Add((file, damage));
                else if (!Names(refusal, path, damage.Field) || refusal.Length > path.Length + 300)
                    faults.Add($"{file} with {damage.Field} {damage.Kind} is refused as: {refusal}");
            }
            File.WriteAllText(path, shipped);
        }

        // Every value that is let in is played with, all of one kind at once, in the scene where it works; when that goes
        // wrong, one at a time, to find the culprits.
        foreach (
            var group in accepted.GroupBy(entry =>
                (Scene: s_shipped[entry.File], entry.Case.Kind, StandsStill: entry.Case.StandsStill)
            )
        )
        {
            // A refusal at the start hides what the others of the group would do.
            int refused = _refusedAtStart.Count;
            if (
                PlayWith(group.Key.Scene, [.. group]) is null
                && (_refusedAtStart.Count == refused || group.Count() == 1)
            )
                continue;
            foreach (var (file, damage) in group)
            {
                if (PlayWith(group.Key.Scene, [(file, damage)]) is { } trouble)
                    faults.Add($"{group.Key.Scene} with {file} {damage.Field} {damage.Kind}: {trouble}");
            }
        }

        Directory.CreateDirectory(Path.Combine(Photography.Folder, "assets"));
        File.WriteAllLines(
            Path.Combine(Photography.Folder, "assets", "damaged.txt"),
            [.. table, .. _refusedAtStart.Distinct().Select(refusal => $"refused at the start: {refusal}")]
        );
        Assert.True(faults.Count == 0, string.Join('\n', faults));
    }

    // Values that the game gives a meaning to, each in a copy of its shipped file: each loads, and the runner plays on.
    public static TheoryData<string, string[]> Meaningful =>
        new()
        {
            {
                "Yard",
                [
                    "moves/RunnerParkour parkourCheckMaxDistToKneeCollision 0",
                    "moves/RunnerParkour inclineCheckRadius 0",
                    "moves/RunnerParkour capabilities[0].eventType -",
                    "moves/RunnerParkour capabilities[0].eventTypeName \"parkour_vaultlow\"",
                    "character/FullSpeed m_viableInputs[0].posBias 0",
                    "character/RunnerCharacter configJump -",
                    "moves/LowMantleRunning EventName \"NoSuchMove\"",
                ]
            },
            { "Yard", ["moves/RunnerParkour capabilities []", "moves/Landing EventName -"] },
            {
                "Yard",
                ["character/WalkOrRun m_viableInputs[1].posBias -", "character/WalkOrRun m_viableInputs[1].dirBias -"]
            },
            { "Yard", ["character/WalkOrRun m_viableInputs[1].viableInput -"] },
            {
                "Sample_DemoControls",
                [
                    "samples/DemoVaultDetection DetectProbeAdvanceTime 0",
                    "samples/DemoVaultDetection DetectProbeRadius 0",
                    "samples/DemoNormalWarp AngleRange { \"X\": 0.5, \"Y\": 270 }",
                ]
            },
            { "MainMenu", ["game/Rewards daily[0] 0"] },
            { "Sample_WalkToRun", ["character/RunnerActions inputActionAsset -"] },
        };

    [Theory]
    [MemberData(nameof(Meaningful))]
    public void A_value_with_a_meaning_loads_and_the_program_plays_on_with_it(string scene, string[] edits)
    {
        foreach (var byFile in edits.Select(Edit.Parse).GroupBy(edit => edit.File))
        {
            Edit.Write(_assets.Path, byFile.Key, byFile);
            Assert.Null(Load(byFile.Key, ShippedAssets.Types[byFile.Key]));
        }

        Assert.Null(Play(scene));
        Assert.Empty(_refusedAtStart);
    }

    // A value that plays as if the feature were not there, and the report that names it and the field it is weighed
    // against, or the line that gives a key again.
    [Theory]
    [InlineData(
        "character/WalkOrRun m_viableInputs[1].minInput 1.5",
        "field \"m_viableInputs[1].minInput\": 1.5 must be below field \"maxInput\", which is 1.01"
    )]
    [InlineData(
        "character/FullSpeed m_viableInputs[0].maxInput 0.01",
        "field \"m_viableInputs[0].minInput\": 0.03 must be below field \"maxInput\", which is 0.01"
    )]
    [InlineData(
        "moves/Jump MinWarpTimeScale 2",
        "field \"MinWarpTimeScale\": 2 must be at most field \"MaxWarpTimeScale\", which is 1.2"
    )]
    [InlineData(
        "moves/LowVaultRunning ContactCountToMatch 9",
        "field \"ContactCountToMatch\": 9 is above field \"ContactCountToWarp\""
    )]
    [InlineData("samples/DemoStepOver MinDepth 2", "field \"MinDepth\": 2 is above field \"MaxDepth\", 1.25")]
    [InlineData("samples/DemoStepUp MaxRise 0.5", "field \"MinRise\": 0.75 is above field \"MaxRise\", 0.5")]
    [InlineData("samples/DemoStepOff MinDrop 2", "field \"MinDrop\": 2 is above field \"MaxDrop\", 1.6")]
    [InlineData(
        "samples/DemoNormalWarp AngleRange { \"X\": 10, \"Y\": 5 }",
        "field \"AngleRange\": {     \"X\": 10,     \"Y\": 5   } must not have its least above its greatest"
    )]
    [InlineData(
        "character/RunnerActionSet maps[0].actions[1].name \"MOVE\"",
        "field \"maps[0].actions[1].name\": \"MOVE\" is also the name of field \"maps[0].actions[0]\""
    )]
    [InlineData(
        "moves/RunnerParkour capabilities[1] { \"eventType\": \"parkour_vaultlow\", \"standingEvent\": \"LowVaultStanding\", \"runningEvent\": \"LowVaultRunning\" }",
        "field \"capabilities[1]\": lists the move and the events of field \"capabilities[0]\" again"
    )]
    [InlineData("moves/Jump FavourTagMethod twice", "field \"FavourTagMethod\": is given again on line 7")]
    public void A_pair_that_cancels_a_feature_is_refused_with_both_fields(string edit, string report)
    {
        var change = Edit.Parse(edit);
        Edit.Write(_assets.Path, change.File, [change]);

        string path = Path.Combine(_assets.Path, change.File + ".json");
        string? refusal = Load(change.File, ShippedAssets.Types[change.File]);

        Assert.True(refusal?.StartsWith($"{path}: {report}", StringComparison.Ordinal), refusal);
        Assert.True(Names(refusal!, path, change.Steps), refusal);
    }

    // A rate, a weight, a speed, a length, a time or a count below 0, and a size factor at 0 or below, mean nothing: each
    // turns a motion the wrong way, puts a probe under the ground or a contact behind the feet, or does what 0 does under a
    // name that says otherwise. Each is refused in one line with its file and field, and its twin, as near to it as has a
    // meaning, loads.
    [Theory]
    [InlineData("samples/DemoNormalWarp WarpRate", "-20", "20")]
    [InlineData("samples/DemoNormalWarp DistanceThreshold", "-0.5", "0")]
    [InlineData("samples/DemoNormalWarp AngleRange", "{ \"X\": -1, \"Y\": 90 }", "{ \"X\": 0, \"Y\": 90 }")]
    [InlineData("samples/DemoNormalWarp LongWarpSpeedRange", "{ \"X\": -0.5, \"Y\": 1.2 }", "{ \"X\": 0, \"Y\": 1.2 }")]
    [InlineData("character/RunnerCharacter runSettings.angularWarpRate", "-45", "45")]
    [InlineData("character/RunnerCharacter runSettings.angularWarpRateMagnitudeThreshold", "-0.5", "0")]
    [InlineData(
        "character/RunnerCharacter sprintSettings.longitudinalErrorWarpRange",
        "{ \"X\": -0.5, \"Y\": 1.5 }",
        "{ \"X\": 0, \"Y\": 1.5 }"
    )]
    [InlineData("character/RunnerCharacter minSpeedForGaitor", "-1.8", "0")]
    [InlineData("character/RunnerCharacter fallDetectionTimeDelay", "-0.1", "0")]
    [InlineData("character/RunnerCharacter minHeightToStartFalling", "-0.7", "0")]
    [InlineData("character/WalkOrRun m_viableInputs[1].viableInput", "-1", "0")]
    [InlineData(
        "character/WalkOrRun m_viableInputs[0]",
        "{ \"minInput\": -1, \"maxInput\": -0.5, \"viableInput\": 0.32 }",
        "{ \"minInput\": -1, \"maxInput\": 0, \"viableInput\": 0.32 }"
    )]
    [InlineData("character/RunnerKeys envAwareMinimumDistToObstacle", "-0.5", "0")]
    [InlineData("character/RunnerKeys inputVectorChangeInterval", "-0.05", "0.05")]
    [InlineData("moves/LowVaultRunning PositionWeight", "-50", "50")]
    [InlineData("moves/Jump TimingWeight", "-2", "2")]
    [InlineData("moves/Jump RotationWeight", "-5", "5")]
    [InlineData("moves/Jump ContactCountToMatch", "-1", "0")]
    [InlineData("moves/Jump ContactCountToWarp", "-1", "0")]
    [InlineData("moves/Jump ContactCountToTimeScale", "-1", "0")]
    [InlineData("moves/LowVaultRunning speedRange", "{ \"X\": -1, \"Y\": 50 }", "{ \"X\": 0, \"Y\": 50 }")]
    [InlineData(
        "moves/LowVaultRunning vaultObstacleLengthRange",
        "{ \"X\": -0.1, \"Y\": 3 }",
        "{ \"X\": 0, \"Y\": 3 }"
    )]
    [InlineData("moves/RunnerJumps jumpHeight", "-1.2", "0")]
    [InlineData("moves/RunnerJumps jumpBigHeight", "-2", "0")]
    [InlineData("moves/RunnerJumps landing_distanceToCheckForClearPathAhead", "-4", "0")]
    [InlineData("moves/RunnerJumps landing_minForwardSpeedForLandingEvent", "-3", "3")]
    [InlineData("moves/RunnerJumps delayGravityTime", "-0.1", "0.1")]
    [InlineData("moves/RunnerJumps standingJumpMaxHorizontalJumpSpeed", "-3", "0")]
    [InlineData("moves/RunnerJumps standingJumpMaxCharacterSpeedSquared", "-4", "0")]
    [InlineData("moves/RunnerParkour mantleCheckCharacterHeightFactor", "-1.8", "0")]
    [InlineData("moves/RunnerParkour mantleReallyHighThreshold", "-2.5", "0")]
    [InlineData("moves/RunnerParkour parkourCheckMaxDistToKneeCollision", "-1", "0")]
    [InlineData("moves/RunnerParkour kneeLevelObstacleCheckHeightFactor", "-0.25", "0")]
    [InlineData("moves/RunnerParkour headLevelObstacleCheckHeightFactor", "-0.85", "0")]
    [InlineData("moves/RunnerParkour inclineCheckMaxDist", "-4.5", "0")]
    [InlineData("moves/RunnerParkour inclineCheckOriginHeightFactor", "-0.3", "0")]
    [InlineData("moves/RunnerParkour gaitMultiplier", "0", "0.9")]
    [InlineData("moves/RunnerParkour heightMultiplier", "-1", "1.1")]
    [InlineData("moves/RunnerParkour apeIndexMultiplier", "0", "1.2")]
    [InlineData("samples/DemoStepOver MinRise", "-0.75", "0")]
    [InlineData("samples/DemoStepOver MaxRise", "-1.3", "1.3")]
    [InlineData("samples/DemoStepOver MinDepth", "-1", "0")]
    [InlineData("samples/DemoStepOver MaxDepth", "-1.25", "1.25")]
    [InlineData("samples/DemoStepOver MinDrop", "-0.5", "0")]
    [InlineData("samples/DemoStepOver MaxDrop", "-1.6", "1.6")]
    [InlineData("samples/DemoVaultDetection DetectProbeAdvanceTime", "-0.3", "0")]
    public void A_value_with_no_meaning_is_refused_with_its_file_and_field_and_its_twin_loads(
        string field,
        string meaningless,
        string twin
    )
    {
        var refused = Edit.Parse($"{field} {meaningless}");
        string path = Path.Combine(_assets.Path, refused.File + ".json");
        Edit.Write(_assets.Path, refused.File, [refused]);
        string? refusal = Load(refused.File, ShippedAssets.Types[refused.File]);

        // The field itself, or one inside the entry that was written.
        string named = $"{path}: field \"{refused.Steps}";
        Assert.True(
            refusal is not null
                && refusal.StartsWith(named, StringComparison.Ordinal)
                && refusal[named.Length] is '"' or '.' or '['
                && (refusal.EndsWith("must not be negative") || refusal.EndsWith("must be more than 0"))
                && !refusal.Contains('\n'),
            refusal ?? "accepted"
        );

        var loaded = Edit.Parse($"{field} {twin}");
        Edit.Write(_assets.Path, loaded.File, [loaded]);
        Assert.Null(Load(loaded.File, ShippedAssets.Types[loaded.File]));
    }

    // The report names the file and the damaged field, the list or object that holds it, or what it lacks; a report of
    // a pair may name the damaged one second, as the field that the first is weighed against.
    private static bool Names(string refusal, string path, string field)
    {
        string prefix = $"{path}: field \"";
        if (!refusal.StartsWith(prefix, StringComparison.Ordinal))
            return false;
        string named = refusal[prefix.Length..refusal.IndexOf('"', prefix.Length)];
        if (Within(field, named) || Within(named, field))
            return true;
        string parent = named[..Math.Max(named.LastIndexOf('.'), 0)];
        return System
            .Text.RegularExpressions.Regex.Matches(refusal[(prefix.Length + named.Length)..], "field \"([^\"]+)\"")
            .Select(match => match.Groups[1].Value)
            .Any(other => other == field || (parent.Length > 0 && $"{parent}.{other}" == field));

        static bool Within(string inner, string outer) =>
            inner.StartsWith(outer, StringComparison.Ordinal)
            && (inner.Length == outer.Length || inner[outer.Length] is '.' or '[');
    }

    private string? Load(string file, Type type)
    {
        var library = new AssetLibrary(_assets.Path).WithRunnerMotion();
        var get = typeof(AssetLibrary).GetMethod(nameof(AssetLibrary.Get))!.MakeGenericMethod(type);
        try
        {
            get.Invoke(library, [Path.GetFileName(file)]);
            return null;
        }
        catch (TargetInvocationException exception) when (exception.InnerException is AssetException refusal)
        {
            return refusal.Message;
        }
    }

    // Plays the scene as a player would: first a full stick held on open ground, then the yard's lanes with a jump at
    // each obstacle, elsewhere a run with every move key. Says what went wrong, if anything.
    private string? Play(string scene, bool walks = true)
    {
        using var log = new LogCapture();
        using var world = new World(
            new WorldSettings
            {
                Scenes = Program.Scenes,
                Assets = new AssetLibrary(_assets.Path),
                Preferences = new Preferences(_data.Path),
                Random = new Random(7),
            }
        );
        try
        {
            world.Scenes.LoadNow(scene);
            world.Run(0.5f);
            var body = world.Find<OstelCharacter>()?.Transform ?? world.Find<KeshAnimator>()?.Transform;
            if (body is not null && walks && Walk(world, body) is { } trouble)
                return trouble;
            if (scene == "Yard")
            {
                RunLane(world, body!, YardLanes.Flow, [9.5f, 17f, 24.5f, 32.5f, 39.5f, 48.2f]);
                RunLane(world, body!, YardLanes.Climb, [12.5f, 24.5f, 32.5f, 66.5f]);
            }
            else
            {
                world.Input.Devices.Press(Key.W);
                foreach (
                    var key in (Key[])[Key.E, Key.Space, Key.LeftControl, Key.Space, Key.K, Key.W, Key.K, Key.Space]
                )
                {
                    world.Run(0.6f);
                    world.Input.Devices.Tap(key);
                }
                world.Input.Devices.Release(Key.W);
                world.Run(1f);
            }
            if (body is not null && !float.IsFinite(body.Position.LengthSquared()))
                return $"the runner ended at {body.Position}";
        }
        catch (AssetException refusal)
        {
            // A value that only another asset's rule rules out, such as an action that a scheme asks for, is refused
            // when that asset is read, and that names its own file and field.
            if (
                refusal.Message.StartsWith(_assets.Path, StringComparison.Ordinal)
                && refusal.Message.Contains(": field \"")
            )
            {
                _refusedAtStart.Add(refusal.Message);
                return null;
            }
            return $"refused without a file and field: {refusal.Message}";
        }
        catch (Exception exception)
        {
            return $"{exception.GetType().Name} {exception.StackTrace?.Split('\n')[0].Trim()}";
        }
        // A huge value echoed into the log would flood it as it would a report.
        var errors = log
            .Entries.Where(entry => entry.Level >= LogLevel.Error || entry.Message.Length > 500)
            .Select(entry => AssetException.CutShort(entry.ToString()))
            .Distinct();
        return errors.Any() ? string.Join(" | ", errors.Take(3)) : null;
    }

    // A full stick held forward, with no jump, must carry the runner at nearly the speed that its trajectory asks for once
    // it has got going: a runner that stands, or creeps, while the stick says run has lost its input somewhere.
    // Every scene starts the runner with more than 10 m of open ground ahead, which this takes less of.
    private static string? Walk(World world, Transform body)
    {
        const float GettingGoing = 1.5f,
            Measured = 1f,
            Share = 0.8f;

        var generator = body.Owner.FindBelow<KeshTrajectoryGenerator>()!;
        world.Input.Devices.Press(Key.W);
        world.Run(GettingGoing);
        var from = body.Position;
        world.Run(Measured);
        var walked = body.Position - from;
        float asked = generator.MaxSpeed;
        world.Input.Devices.Release(Key.W);
        world.Run(1f);

        float pace = new Vector2(walked.X, walked.Z).Length() / Measured;
        return pace >= Share * asked
            ? null
            : $"a full stick held forward walked the runner at {pace:0.00} m/s, where its trajectory asks for {asked:0.00} m/s";
    }

    // A move that a legal value leaves out can stop the runner at an obstacle, so the lane is run for a time, not to its end.
    private static void RunLane(World world, Transform body, float x, float[] jumps)
    {
        body.Position = new Vector3(x, 0f, 0f);
        world.Run(1f);
        world.Input.Devices.Press(Key.W);
        foreach (float z in jumps)
        {
            for (float waited = 0f; body.Position.Z < z && waited < 6f; waited += Stepping.Frame)
                world.Step();
            world.Input.Devices.Tap(Key.Space);
        }
        world.Run(2f);
        world.Input.Devices.Release(Key.W);
        world.Run(1f);
    }

    private string? PlayWith(string scene, (string File, Case Case)[] damages)
    {
        foreach (var byFile in damages.GroupBy(entry => entry.File))
            Write(byFile.Key, byFile.Select(entry => entry.Case));
        string? trouble = Play(scene, walks: !damages.Any(entry => entry.Case.StandsStill));
        foreach (var byFile in damages.GroupBy(entry => entry.File))
            Write(byFile.Key, []);
        return trouble;
    }

    private void Write(string file, IEnumerable<Case> cases)
    {
        string path = Path.Combine(_assets.Path, file + ".json");
        string text = File.ReadAllText(Path.Combine(AssetLibrary.ShippedFolder, file + ".json"));
        var root = JsonNode.Parse(text)!;
        foreach (var damage in cases.OrderByDescending(damage => damage.Steps.Length))
            damage.Apply(root);
        File.WriteAllText(path, root.ToJsonString());
    }

    private static IEnumerable<Case> Cases(JsonNode root)
    {
        foreach (var (steps, node) in Values(root, []))
        {
            foreach (var (name, fits, make) in s_damages)
            {
                if (name == "missing" && steps[^1] is not string)
                    continue;
                if (fits(node))
                    yield return new Case(steps, name, make(node?.DeepClone()));
            }
        }
    }

    private static IEnumerable<(object[] Steps, JsonNode? Node)> Values(JsonNode? node, object[] steps)
    {
        if (steps.Length > 0)
            yield return (steps, node);
        var children = node switch
        {
            JsonObject values => values
                .Where(pair => pair.Key != "$type")
                .Select(pair => ((object)pair.Key, pair.Value)),
            JsonArray items => items.Select((item, index) => ((object)index, item)),
            _ => [],
        };
        foreach (var (step, child) in children.ToList())
        {
            foreach (var below in Values(child, [.. steps, step]))
                yield return below;
        }
    }

    private static bool IsNumber(JsonNode? node) =>
        node is JsonValue value && value.GetValueKind() == JsonValueKind.Number;

    private static void CopyFolder(string from, string to)
    {
        foreach (string path in Directory.EnumerateFiles(from, "*.json", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(to, Path.GetRelativePath(from, path));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(path, copy);
        }
    }

    /// <summary>
    /// One value of a file set to JSON, written as "file path value": "-" removes it, "twice" gives its key again at the
    /// end of the file.
    /// </summary>
    private sealed record Edit(string File, string Steps, string Value)
    {
        public static Edit Parse(string text)
        {
            string[] parts = text.Split(' ', 3);
            return new(parts[0], parts[1], parts[2]);
        }

        public static void Write(string folder, string file, IEnumerable<Edit> edits)
        {
            string path = Path.Combine(folder, file + ".json");
            var root = JsonNode.Parse(
                System.IO.File.ReadAllText(Path.Combine(AssetLibrary.ShippedFolder, file + ".json"))
            )!;
            var twice = new List<Edit>();
            foreach (var edit in edits)
            {
                if (edit.Value == "twice")
                {
                    twice.Add(edit);
                    continue;
                }
                var (parent, last) = Find(root, edit.Steps);
                switch (parent, last)
                {
                    case (JsonObject values, string key) when edit.Value == "-":
                        values.Remove(key);
                        break;
                    case (JsonObject values, string key):
                        values[key] = JsonNode.Parse(edit.Value);
                        break;
                    case (JsonArray items, int index):
                        items[index] = JsonNode.Parse(edit.Value);
                        break;
                }
            }
            string text = root.ToJsonString(new JsonSerializerOptions { WriteIndented = true });
            foreach (var edit in twice)
            {
                var (parent, last) = Find(root, edit.Steps);
                string again = $"\"{last}\": {parent![(string)last]!.ToJsonString()}";
                text = text[..text.LastIndexOf('}')].TrimEnd() + $",\n  {again}\n}}";
            }
            System.IO.File.WriteAllText(path, text);
        }

        private static (JsonNode? Parent, object Last) Find(JsonNode root, string steps)
        {
            var names = System
                .Text.RegularExpressions.Regex.Matches(steps, @"[^.\[\]]+")
                .Select(match => int.TryParse(match.Value, out int index) ? (object)index : match.Value)
                .ToArray();
            JsonNode? parent = root;
            foreach (object step in names[..^1])
                parent = step is int index ? parent?.AsArray()[index] : parent?[(string)step];
            return (parent, names[^1]);
        }
    }

    /// <summary>One value of a file, damaged in one way.</summary>
    private sealed record Case(object[] Steps, string Kind, JsonNode? Replacement)
    {
        /// <summary>
        /// Whether the value means that the runner stands, as an input range changed to no input, or a trajectory that
        /// follows it not at all, in a range or in a mode, does: it need only play on soundly.
        /// </summary>
        public bool StandsStill => Kind == "zero" && Steps[^1] is "viableInput" or "posBias" or "moveBias";

        /// <summary>The field as a report names it, such as <c>capabilities[0].standingEvent</c>.</summary>
        public string Field =>
            string.Concat(
                Steps.Select(
                    (step, i) =>
                        step is int index ? $"[{index}]"
                        : i == 0 ? $"{step}"
                        : $".{step}"
                )
            );

        public string Damaged(string shipped)
        {
            var root = JsonNode.Parse(shipped)!;
            Apply(root);
            return root.ToJsonString();
        }

        public void Apply(JsonNode root)
        {
            JsonNode? parent = root;
            foreach (object step in Steps[..^1])
                parent = step is int index ? parent?.AsArray().ElementAtOrDefault(index) : parent?[(string)step];
            switch (parent, Steps[^1])
            {
                case (JsonObject values, string key) when Kind == "missing":
                    values.Remove(key);
                    break;
                case (JsonObject values, string key) when values.ContainsKey(key):
                    values[key] = Replacement?.DeepClone();
                    break;
                case (JsonArray items, int index) when index < items.Count:
                    items[index] = Replacement?.DeepClone();
                    break;
            }
        }
    }
}
