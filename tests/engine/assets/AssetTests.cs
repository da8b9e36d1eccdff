/*
 * Checks that assets survive being written to JSON and read back, that damaged files are reported
 * by path, field and reason, and that copies are independent where they should be. Kit is the
 * asset under test: it mixes stored and unstored fields, a reference to another Kit, and lists of
 * classes and structs. Its count of OnEnable calls shows whether loading and copying start the
 * run-time state afresh.
 */
namespace Overvault.Engine.Tests.Assets;

public sealed class AssetTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void An_asset_comes_back_from_its_file_with_its_references_shared()
    {
        // The two kits refer to each other, so loading either one has to cope with a circle of
        // references.
        var (first, second) = (Asset.Create<Kit>("First"), Asset.Create<Kit>("Second"));
        (first.Partner, second.Partner) = (second, first);
        first.Secret = 7;
        first.Day = DayOfWeek.Friday;
        // The list holds a part, a derived part and a null, so the file must record which type an
        // entry has and keep empty places.
        first.Parts = [new Part { Offset = new(1f, -3e38f, 0.1f) }, new CurvedPart(), null];
        AssetJson.Save(first, _folder.PathOf("First.json"));
        AssetJson.Save(second, _folder.PathOf("Second.json"));

        var library = new AssetLibrary(_folder.Path);
        var loaded = library.Get<Kit>("First");

        // Comparing the written text covers all stored fields at once. Enables is not among them
        // and is checked apart: 1 means that OnEnable ran once on the loaded kit.
        Assert.Equal(AssetJson.Write(first), AssetJson.Write(loaded));
        Assert.Equal((7, DayOfWeek.Friday, 1), (loaded.Secret, loaded.Day, loaded.Enables));
        // Halfway along the line from 0 to 2 the curve gives 1, which also shows that the derived
        // type came back.
        Assert.Equal(1f, Assert.IsType<CurvedPart>(loaded.Parts[1]).Shape.Evaluate(0.5f), 1e-6f);
        Assert.Same(loaded, library.Get<Kit>("Second").Partner);
    }

    [Fact]
    public void A_former_name_is_accepted_and_missing_fields_keep_their_defaults()
    {
        var kit = AssetJson.Read<Kit>("""{ "m_old": 3 }""");
        Assert.Equal((3, DayOfWeek.Monday), (kit.Secret, kit.Day));
    }

    // Defaults that only a constructor's parameters declare, which a struct's new() and a plain creation pass by.
    [Fact]
    public void An_entry_of_a_list_that_leaves_fields_out_takes_the_defaults_its_constructor_declares()
    {
        var kit = AssetJson.Read<Kit>("""{ "Steps": [{ "Length": 4 }, {}], "Gaits": [{ "Pace": 3 }] }""");

        Assert.Equal(
            [(4f, 2f, DayOfWeek.Friday), (0.5f, 2f, DayOfWeek.Friday)],
            kit.Steps.Select(step => (step.Length, step.Pace, step.Day))
        );
        Assert.Equal((3f, 7f), (kit.Gaits[0].Pace, kit.Gaits[0].Reach));
    }

    [Theory]
    [InlineData("""{ "Day": "Someday" }""", "field \"Day\": \"Someday\" is not one of Sunday")]
    [InlineData("""{ "Parts": [{ "Offset": { "X": true } }] }""", "field \"Parts[0].Offset.X\": true is not")]
    [InlineData("""{ "Parts": 4 }""", "field \"Parts\": expected [...]")]
    [InlineData("""{ "Partner": "Nobody" }""", "field \"Partner\": there is no Kit named \"Nobody\"")]
    [InlineData("""{ "Dya": 1 }""", "field \"Dya\": Kit has no such field")]
    [InlineData("""{ "$type": "Process" }""", "\"Process\" is not a kind of Kit")]
    [InlineData("{\n\"Day\": ", "line 2 is not valid JSON")]
    public void A_damaged_file_is_reported_with_path_field_and_reason_every_time(string json, string report)
    {
        _folder.Write("Bad.json", json);
        var library = new AssetLibrary(_folder.Path);
        // The second attempt shows that a failed load leaves no half-read kit behind for the
        // library to hand out.
        for (int attempt = 0; attempt < 2; attempt++)
        {
            var exception = Assert.Throws<AssetException>(() => library.Get<Kit>("Bad"));
            Assert.StartsWith($"{_folder.PathOf("Bad.json")}: {report}", exception.Message);
        }
    }

    [Fact]
    public void A_copy_owns_its_stored_fields_shares_other_assets_and_forgets_run_time_state()
    {
        // Creation has already raised Enables to 1, and 9 overwrites that. The copy must show 1,
        // from its own OnEnable, and neither 9 nor 10.
        var kit = (Kit)AssetMenu.Create("Tests/Kit")!;
        (kit.Partner, kit.Parts, kit.Enables, kit.Secret) = (Asset.Create<Kit>("Other"), [new CurvedPart()], 9, 4);

        var copy = kit.Copy();
        // Moving the copy's part must leave the first kit's part at zero, so entries are copied
        // and not shared, unlike Partner, which is an asset of its own.
        copy.Parts[0]!.Offset = Vector3.One;

        Assert.Equal(Vector3.Zero, kit.Parts[0]!.Offset);
        Assert.Same(kit.Partner, copy.Partner);
        Assert.Equal(("NewKit", 1, 4), (copy.Name, copy.Enables, copy.Secret));
    }

    [AssetMenu("Tests/Kit", "NewKit")]
    private sealed class Kit : Asset
    {
        public DayOfWeek Day = DayOfWeek.Monday;
        public Kit? Partner;
        public List<Part?> Parts = [];
        public Step[] Steps = [];
        public List<Gait> Gaits = [];

        /// <summary>
        /// Public fields are stored unless marked like this, while the private m_secret is stored
        /// because it is marked so.
        /// </summary>
        [NotStored]
        public int Enables;

        /// <summary>
        /// A file may still call this field "m_old", and its value lands here.
        /// </summary>
        [Stored, FormerName("m_old")]
        private int m_secret;

        public int Secret
        {
            get => m_secret;
            set => m_secret = value;
        }

        protected override void OnEnable() => Enables++;
    }

    private struct Step(float length = 0.5f, float pace = 2f, DayOfWeek day = DayOfWeek.Friday)
    {
        public float Length = length;
        public float Pace = pace;
        public DayOfWeek Day = day;
    }

    /// <summary>
    /// The class counterpart of Step: an entry giving only Pace as 3 must still get a Reach of 7.
    /// </summary>
    private sealed class Gait(float pace = 1f, float reach = 7f)
    {
        public float Pace = pace;
        public float Reach = reach;
    }

    private class Part
    {
        public Vector3 Offset;
    }

    private sealed class CurvedPart : Part
    {
        public Curve Shape = Curve.Linear((0f, 0f), (1f, 2f));
    }
}
