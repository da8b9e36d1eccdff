/*
 * Checks how parkour move definitions are put together from JSON files and from the stunts. The
 * constructor copies the shipped JSON into a temporary folder, and the tests edit those copies and
 * read them through a new AssetLibrary with the runner's motion added. Most of the checks then
 * compare the definitions with the stunts, or the captured log with the expected messages. Dispose
 * removes what the constructor set up.
 */
using System.Text.Json.Nodes;
using Overvault.Character;
using Overvault.Content.Figures;
using Overvault.Content.Motion;
using Overvault.Content.Rigs;
using Overvault.Data;
using static Overvault.Character.OstelKeshEventDef;

namespace Overvault.Content.Tests;

/// <summary>The parkour moves as they are read: their geometry and timing come from the stunts, and a missing part is named.</summary>
public sealed class MoveDefinitionsTests : IDisposable
{
    private readonly TemporaryFolder _assets = new();

    /// <summary>
    /// xUnit makes a new instance for each test case, so a file edited by one case is not seen by
    /// another. Subfolders are made first because File.Copy does not create them.
    /// </summary>
    public MoveDefinitionsTests()
    {
        foreach (
            string file in Directory.EnumerateFiles(AssetLibrary.ShippedFolder, "*.json", SearchOption.AllDirectories)
        )
        {
            string copy = Path.Combine(_assets.Path, Path.GetRelativePath(AssetLibrary.ShippedFolder, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    public void Dispose() => _assets.Dispose();

    // The contacts (height and distance from the face) and depths that the files once held by hand, with which the
    // character's figures were measured.
    [Theory]
    [InlineData("LowVault", 1.3f, 1.05f, 0f, 1.05f, 0.5f, 0f, 1.65f)]
    [InlineData("LowMantle", -1f, 1.05f, 0f)]
    [InlineData("FenceClear", 0.6f, 2f, 0.2f, 0f, 1.35f)]
    [InlineData("Mantle", -1f, 2f, 0f)]
    [InlineData("HighFenceClear", 0.6f, 2.9f, 0.2f, 0f, 1.35f)]
    [InlineData("HighMantle", -1f, 2.9f, 0f)]
    public void A_move_takes_its_contacts_depth_and_ik_windows_from_its_stunts(
        string move,
        float maxPlatformDepth,
        params float[] contacts
    )
    {
        var library = new AssetLibrary(_assets.Path).WithRunnerMotion();
        foreach (string name in (string[])[Parkour.StandingEvent(move), Parkour.RunningEvent(move)])
        {
            var definition = library.Get<OstelKeshEventDef>(name);

            var places = definition.contactInfos.Select(contact => contact!.relativePosition).ToArray();
            // The contacts are read in pairs of height and distance. The six numbers of LowVault
            // give (0, 1.05, 0), (0, 1.05, 0.5) and (0, 0, 1.65), so three contacts have to be
            // warped.
            Assert.Equal(contacts.Chunk(2).Select(c => new Vector3(0f, c[0], c[1])), places);
            Assert.Equal(places.Length, definition.ContactCountToWarp);
            Assert.Equal(maxPlatformDepth, definition.maxPlatformDepth);

            // Each clip of the move has its windows, and each hand's opens as it takes the edge.
            var stunts = Stunts.All.Where(stunt => stunt.Event == name).ToList();
            var windows = definition.animationClipInfos!;
            // Both lists of names are sorted, so a clip that is missing or extra fails but a
            // different order does not.
            Assert.Equal(
                stunts.Select(stunt => stunt.Move.Name).Order(),
                windows.Select(info => info.clipName).Order()
            );
            foreach (var stunt in stunts)
            {
                // Window times are stored as a fraction of the clip, so they are multiplied by its
                // length to compare with the grips in seconds. The tolerance allows for rounding
                // on the way there and back.
                var opened = windows
                    .Single(info => info.clipName == stunt.Move.Name)
                    .actions.Where(action =>
                        action.actionSubType2 == PavoAnimationAction.ActionSubType2.TARGET_TYPE_LEDGE
                    )
                    .Select(action => action.timeStartNormalized * stunt.Move.Length);
                Assert.Equal(stunt.Grips.Select(grip => grip.From), opened, (a, b) => MathF.Abs(a - b) < 1e-5f);
            }
        }
    }

    [Fact]
    public void A_file_that_still_holds_what_the_stunts_give_is_read_and_the_stunts_win_with_a_warning_for_each_field()
    {
        using var logged = new LogCapture();
        var definition = ReadLowVault(json =>
        {
            // These values all differ from what the stunts give, so that each of the four fields
            // must bring its own warning.
            json["maxPlatformDepth"] = 9f;
            json["ContactCountToWarp"] = 1;
            json["contactInfos"] = new JsonArray();
            json["animationClipInfos"] = new JsonArray();
        });

        Assert.Equal(1.3f, definition.maxPlatformDepth);
        Assert.Equal(3, definition.ContactCountToWarp);
        Assert.Equal(3, definition.contactInfos.Length);
        Assert.NotEmpty(definition.animationClipInfos!);
        // The field's name is the text between the first pair of quotes in the message.
        string[] warned =
        [
            .. logged
                .Entries.Where(entry => entry.Level == LogLevel.Warning)
                .Select(entry => entry.Message.Split('"')[1]),
        ];
        Assert.Equal(["ContactCountToWarp", "animationClipInfos", "contactInfos", "maxPlatformDepth"], warned.Order());
        Assert.All(logged.Entries, entry => Assert.StartsWith($"{LowVaultPath}: field", entry.Message));

        // A value that agrees with the stunt's is lost to nobody.
        logged.Clear();
        ReadLowVault(json => json["maxPlatformDepth"] = 1.3f);
        logged.AssertQuiet();
    }

    [Fact]
    public void The_moves_gravity_and_collision_tags_are_the_first_two_user_tags_as_the_parkour_reads_them()
    {
        var database = RunnerDatabase.Shared;

        Assert.Equal(EUserTags.UserTag1, database.UserTagFromName(RunnerTags.DisableGravity));
        Assert.Equal(EUserTags.UserTag2, database.UserTagFromName(RunnerTags.DisableCollision));
        // The value of a flag is its bit number: 0 must map to 1, 1 to 2 and 2 to 4. The last
        // value of the enum is left out.
        foreach (var flag in Enum.GetValues<OstelTagManager.OstelUserTag>()[..^1])
            Assert.Equal((EUserTags)(1 << (int)flag), database.UserTagFromName(flag.ToString()));
    }

    [Fact]
    public void Assembling_a_runner_names_each_capability_without_its_behaviour_definition_or_stunt()
    {
        string path = Path.Combine(_assets.Path, "moves", "RunnerParkour.json");
        var json = JsonNode.Parse(File.ReadAllText(path))!;
        var capabilities = json["capabilities"]!.AsArray();
        // Two faults go into the file: the first capability loses its running event, and the
        // second gets a type that no behaviour answers. They are written out before the library
        // that reads them is made.
        capabilities[0]!.AsObject().Remove("runningEvent");
        capabilities[1]!["eventType"] = nameof(OstelAnimationEventType.parkour_vaultwindow);
        File.WriteAllText(path, json.ToJsonString());
        var library = new AssetLibrary(_assets.Path).WithRunnerMotion();

        // A move that the database knows and no stunt answers.
        library.Get<OstelKeshEventDef>("MantleRunning").EventName = "SideFlip";

        using var log = new LogCapture();
        using (var world = new World(new WorldSettings { Assets = library }))
            PlayerRig.Spawn(world, Placement.Identity, Runners.All[0], world.Create("Camera").Transform);

        // The whole list is compared, so a further warning, a missing one or another order fails
        // the test.
        Assert.Equal(
            [
                "MoveDefinitions: parkour_vaultlow has no running definition",
                "MoveDefinitions: parkour_vaultwindow has no behaviour",
                "MoveDefinitions: SideFlip has no stunt",
            ],
            log.Entries.Where(entry => entry.Level >= LogLevel.Warning).Select(entry => entry.Message)
        );
    }

    [Fact]
    public void The_shipped_moves_lack_nothing()
    {
        // Capturing starts before the library is made, so that a warning raised while reading the
        // files would fail the test too.
        using var log = new LogCapture();
        var settings = new AssetLibrary(_assets.Path)
            .WithRunnerMotion()
            .Get<OstelParkourSettings>(PlayerRig.ParkourSettings);

        Assert.True(MoveDefinitions.Check(settings));
        log.AssertQuiet();
    }

    private string LowVaultPath => Path.Combine(_assets.Path, "moves", "LowVaultRunning.json");

    /// <summary>
    /// Starts from the shipped file and not from the copy, so edits of an earlier call do not add
    /// up. The result replaces the copy, and a new library reads it, so no definition loaded before
    /// can be returned.
    /// </summary>
    private OstelKeshEventDef ReadLowVault(Action<JsonNode> edit)
    {
        var json = JsonNode.Parse(
            File.ReadAllText(Path.Combine(AssetLibrary.ShippedFolder, "moves", "LowVaultRunning.json"))
        )!;
        edit(json);
        File.WriteAllText(LowVaultPath, json.ToJsonString());
        return new AssetLibrary(_assets.Path).WithRunnerMotion().Get<OstelKeshEventDef>("LowVaultRunning");
    }
}
