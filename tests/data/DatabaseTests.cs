using System.Text.Json.Nodes;
using Overvault.Engine.Animation;

namespace Overvault.Data.Tests;

public class DatabaseTests : WorldTest
{
    private const int CurveHandle = 4;

    [Fact]
    public void Names_give_the_first_equal_entry_and_only_events_and_blend_spaces_warn()
    {
        string[] names = ["a", "b", "c", "b", .. Enumerable.Repeat("", 27), "last"];
        var database = new KeshAnimData
        {
            TagNames = names,
            UserTagNames = names,
            IdleTraits = names,
            EventNames = names,
        };

        Assert.Equal(ETags.Tag2, database.TagFromName("b"));
        Assert.Equal(ETags.None, database.TagFromName("B"));
        Assert.Equal(ETags.None, database.FavourTagFromName("a"));
        Assert.Equal(EUserTags.UserTag32, database.UserTagFromName("last"));
        Assert.Equal(ETags.Tag1 | ETags.Tag3, database.IdleTraitFromName(["a", "nothing", "c"]));
        Assert.Equal((2, -1), (database.EventIdFromName("c"), database.CurveIdFromName(null)));
        Logged.AssertQuiet();

        Assert.Equal((-1, -1), (database.EventIdFromName("x"), database.BlendSpaceIdFromName("x")));
        Logged.Expect("Returned event id -1.");
        Logged.Expect("the provided name (x) could not be found");
    }

    [Theory]
    [InlineData(EKeshAnimtype.Clip)]
    [InlineData(EKeshAnimtype.Composite)]
    [InlineData(EKeshAnimtype.BlendClip)]
    [InlineData(EKeshAnimtype.BlendSpace)]
    public void The_curves_of_a_loaded_database_can_be_read_once_it_has_a_user(EKeshAnimtype kind)
    {
        var database = AssetJson.Read<KeshAnimData>(AssetJson.Write(Furnished()), World.Assets);
        var curves = database.GetComplexAnim(new PoseData { AnimType = kind })!.GetMotionCurveData()!;
        Assert.Equal(0f, curves.GetCurveValue(CurveHandle, 0.5f));

        database.InitializeNativeData();
        Assert.Equal(3f, curves.GetCurveValue(CurveHandle, 0.5f));
        Assert.Equal(0f, curves.GetCurveValue(0, 0.5f));
        database.ReleaseNativeData();
    }

    [Fact]
    public void A_database_in_use_is_saved_loaded_and_copied_without_its_run_time_state()
    {
        var database = Furnished();
        string saved = AssetJson.Write(database);
        database.InitializeNativeData();
        Assert.Equal(saved, AssetJson.Write(database));

        foreach (var other in new[] { AssetJson.Read<KeshAnimData>(saved, World.Assets), database.Copy() })
        {
            Assert.Equal(saved, AssetJson.Write(other));
            Assert.Same(database.Clips[0], other.Clips[0]);
            Assert.Equal(database.Poses[1].JointsData, other.Poses[1].JointsData);
            Assert.Equal(database.Events[0].WarpingLookupTable, other.Events[0].WarpingLookupTable);
            Assert.Equal(EFootstepPace.Jog, other.LeftFootSteps[0].FootSteps[0].Pace);
            Assert.Equal(new Vector2(0.1f, 0.3f), other.LeftFootSteps[0].Tags[0]);
            Assert.Empty(other.NativeAnimData);
        }
        Assert.True(database.NativeAnimData[ETags.None].FavourPacked.IsCreated);
        database.ReleaseNativeData();
    }

    [Theory]
    [InlineData("Kesh/Utility/KeshCalibrationModule", "m_targetAnimData m_calibrationSets")]
    [InlineData("Kesh/Utility/KeshInputProfile", "m_viableInputs")]
    [InlineData(
        "Kesh/Utility/KeshWarpDataModule",
        "AngularErrorWarpType AngularErrorWarpMethod WarpRate DistanceThreshold AngleRange LongErrorWarpType LongWarpSpeedRange"
    )]
    public void A_settings_asset_is_created_by_its_menu_entry_and_stored_under_its_field_names(
        string menu,
        string names
    )
    {
        var stored = JsonNode.Parse(AssetJson.Write(AssetMenu.Create(menu)!))!.AsObject();
        Assert.Equal(names.Split(' '), stored.Select(field => field.Key).Where(key => key != "$type"));
    }

    [Theory]
    [InlineData("", 2, "C", 2)]
    [InlineData("", 4, "", -1)]
    [InlineData("B", 0, "B", 1)]
    public void Loading_an_event_definition_makes_its_id_and_name_agree(string name, int id, string newName, int newId)
    {
        World.Assets.Add(Asset.Create<KeshAnimData>("Moves")).EventNames = ["A", "B", "C", "B"];
        string json = $$"""{ "Id": {{id}}, "EventName": "{{name}}", "m_targetAnimData": "Moves" }""";
        var definition = AssetJson.Read<KeshEventDefinition>(json, World.Assets);
        Assert.Equal((newName, newId), (definition.EventName, definition.Id));
    }

    [Theory]
    [InlineData(
        """{ "EventName": "Misspelt", "m_targetAnimData": "Moves" }""",
        "Misspelt",
        "\"Misspelt\" is no event of Moves"
    )]
    [InlineData("""{ "m_targetAnimData": "Moves" }""", "", "is missing, so the definition asks for no event")]
    [InlineData("""{ "Priority": 2 }""", "", "is missing, so the definition asks for no event")]
    public void A_file_that_names_no_known_event_loads_with_id_minus_1_and_a_warning_naming_its_field(
        string json,
        string name,
        string warning
    )
    {
        World.Assets.Add(Asset.Create<KeshAnimData>("Moves")).EventNames = ["A", "B"];

        var definition = AssetJson.Read<KeshEventDefinition>(json, World.Assets, "Request");

        Assert.Equal((name, -1), (definition.EventName, definition.Id));
        Logged.Expect($"Request: field \"EventName\": {warning}");
        Logged.AssertQuiet();
    }

    [Fact]
    public void A_copy_of_an_event_definition_has_contacts_of_its_own()
    {
        var definition = Asset.Create<KeshEventDefinition>();
        definition.AddEventContact(Vector3.One, Rotation.FromYaw(-90f));
        definition.Copy().AddDummyContacts(2);
        Assert.Equal(270f, Assert.Single(definition.EventContacts).RotationY, 1e-3f);
    }

    /// <summary>A database with one record of every kind.</summary>
    private KeshAnimData Furnished()
    {
        var database = RandomPoses.Database(3);
        var steps = new FootstepTagTrackData(0, 1);
        steps.SetFootStep(0, new(0.1f, 0.3f), EFootstepPace.Jog, EFootstepType.Scuff);
        EventContact[] contacts = [new(Vector3.UnitZ, 20f)];

        database.Clips = [World.Assets.Add(Asset.Create<AnimationClip>("run"))];
        database.ClipsData = [new(0, 2, 0, true, 1f, 1f)];
        database.Composites = [new(0, 2, 0, 0, 1.2f, 0.8f, 1f)];
        database.BlendClips = [new(0, 2, true, [0], [1f], 1f, 1f)];
        database.BlendSpaces = [new(0, 2, true, Vector2.One, Vector2.One, [0], [Vector2.UnitX], 1f, 1f)];
        database.IdleSets = [new(ETags.Tag1 | ETags.Reserved, 0, [1], [0], [2], [0], [1], 1, 2, 1f, ETags.Tag3)];
        database.Events =
        [
            new(
                0,
                0.3f,
                [0.2f],
                0.4f,
                0.6f,
                1,
                contacts,
                contacts,
                [new() { Time = 0.5f, WarpPosThisFrame = true }],
                []
            ),
        ];
        database.LeftFootSteps = [steps];
        foreach (var kind in Enum.GetValues<EKeshAnimtype>())
        {
            var record = database.GetComplexAnim(new PoseData { AnimType = kind });
            record?.GetMotionCurveData()!.SetCurves([Curve.Linear((0f, 2f), (1f, 4f))], [CurveHandle]);
        }
        return database;
    }
}
