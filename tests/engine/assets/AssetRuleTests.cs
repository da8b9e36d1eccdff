/*
 * Checks what the asset library refuses in a settings file, what it accepts, and how it words the
 * refusal. Most tests hand JSON to Load, which writes it to a temporary folder and reads it back
 * as a Gauge, a type whose fields each carry a different rule or none. Others put damaged bytes, a
 * folder or a device where the file should be, or let a filler change a Plate between reading and
 * checking. Reports are compared by text, since they must name the file, the field and the reason.
 */
namespace Overvault.Engine.Tests.Assets;

/// <summary>What a file may hold beyond its types: the rules that every field keeps, and those written next to fields.</summary>
public sealed class AssetRuleTests : IDisposable
{
    /// <summary>
    /// Serves both ways: a report must cut it short, and a field without a length rule must read it
    /// whole.
    /// </summary>
    private static readonly string s_huge = new('x', 1_000_000);

    /// <summary>
    /// xUnit creates the class anew for each case, so no case sees files that another wrote.
    /// </summary>
    private readonly TemporaryFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    /// <summary>
    /// Each row holds the JSON, the start of the field's path and a part of the reason. A default
    /// is judged like a given value: with "Most" at -1, the "Least" left out is still 0 and breaks
    /// its rule, and is reported as missing. Paths reach into lists and nested objects, as in
    /// "Names[1]" and "Racks[1].Items". A field given twice is refused even where both values would
    /// pass, with the line of the second.
    /// </summary>
    public static TheoryData<string, string, string> Refused =>
        new()
        {
            { """{ "Speed": "NaN" }""", "Speed", "\"NaN\" is not a finite number" },
            { """{ "Speed": "-Infinity" }""", "Speed", "\"-Infinity\" is not a finite number" },
            { """{ "Speed": 1e40 }""", "Speed", "1e40 is not a finite number" },
            { """{ "Tally": 1e40 }""", "Tally", "1e40 is not a Int32" },
            { """{ "Speed": 0 }""", "Speed", "0 must be more than 0" },
            { """{ "Amounts": [4, -2] }""", "Amounts", "[4, -2] holds -2, which must not be negative" },
            { """{ "Share": { "Y": 1.5 } }""", "Share", "holds 1.5, which must be from 0 to 1" },
            { """{ "Pair": [1] }""", "Pair", "[1] must hold exactly 2 entries, not 1" },
            { """{ "Names": [] }""", "Names", "[] must hold at least 1 entry, not 0" },
            { """{ "Codes": ["abcd", "abcde"] }""", "Codes", "must be at most 4 characters long" },
            { """{ "Names": null }""", "Names", "null stands where a value is needed" },
            { """{ "Names": ["a", null] }""", "Names[1]", "null stands where a value is needed" },
            { """{ "Shelf": {} }""", "Shelf.Items", "is missing, and must hold at least 1 entry" },
            { """{ "Shelf": { "Items": [1] } }""", "Shelf.Label", "is missing, and must be given" },
            {
                """{ "Shelf": { "Items": [1], "Label": null } }""",
                "Shelf.Label",
                "null stands where a value is needed"
            },
            { """{ "Least": 2 }""", "Least", "2 must be at most field \"Most\", which is 1" },
            { """{ "Most": -1 }""", "Least", "is missing, and must be at most field \"Most\"" },
            { """{ "Span": { "X": 2, "Y": 1 } }""", "Span", "must not have its least above its greatest" },
            { """{ "Pace": { "X": -1, "Y": 0 } }""", "Pace", "its greatest must be more than 0" },
            { "{ \"Speed\": 1,\n  \"Speed\": 0.5 }", "Speed", "is given again on line 2" },
            {
                "{ \"Shelf\": {\n \"Items\": [1],\n \"Label\": \"a\",\n \"Items\": [] } }",
                "Shelf.Items",
                "is given again on line 4"
            },
            {
                "{ \"Racks\": [{ \"Items\": [1] },\n { \"Items\": [1], \"Items\": [2] }] }",
                "Racks[1].Items",
                "is given again on line 2"
            },
            { """{ "Day": 99 }""", "Day", "99 is not one of Sunday, Monday" },
            { """{ "Marks": 4 }""", "Marks", "4 is not one of Left, Right" },
            { $$"""{ "Day": "{{s_huge}}" }""", "Day", "\"xxxxxxxx" },
            { $$"""{ "{{s_huge}}": 1 }""", "xxxxxxxx", "Gauge has no such field" },
            { """{ "Names": ["caf\udc00"] }""", "Names[0]", "\"caf\\udc00\" is not valid Unicode text" },
            {
                $$"""{ "Names": [{{string.Join(", ", Enumerable.Repeat("\"a\"", 1001))}}] }""",
                "Names",
                "holds 1001 entries, more than the 1000 that a list may hold"
            },
        };

    [Theory]
    [MemberData(nameof(Refused))]
    public void A_value_that_breaks_a_rule_is_refused_with_the_field_the_value_and_the_reason(
        string json,
        string field,
        string reason
    )
    {
        var exception = Assert.Throws<AssetException>(() => Load(json));

        string report = exception.Message;
        // The closing quote is left out, so that a row may give just the beginning of a name a
        // million characters long.
        Assert.StartsWith($"{_folder.PathOf("Gauge.json")}: field \"{field}", report);
        Assert.Contains(reason, report);
        // The limit covers the path of the temporary folder too, and fails if a huge value or name
        // is quoted whole.
        Assert.True(report.Length < 250, $"The report runs to {report.Length} characters.");
    }

    /// <summary>
    /// These sit on the edges of the rules: shares of 0 and 1, a code of exactly four characters, a
    /// least equal to its greatest, and an empty label, which counts as given. Marks may be 3, as
    /// that is Left and Right together. The last row repeats "Items" in separate objects and as a
    /// value, neither of which is a field given twice.
    /// </summary>
    [Theory]
    [InlineData("""{ "Speed": 0.001, "Tally": -5, "Amounts": [0, 3], "Share": { "X": 0, "Y": 1 } }""")]
    [InlineData("""{ "Note": null, "Shelf": null, "Names": ["only"], "Pair": [-1, 1] }""")]
    [InlineData("""{ "Marks": 3, "Day": 6, "Codes": ["abcd", ""] }""")]
    [InlineData("""{ "Marks": "Left, Right", "Shelf": { "Items": [0], "Label": "" } }""")]
    [InlineData("""{ "Least": 1, "Most": 1, "Span": { "X": -3, "Y": -3 }, "Pace": { "X": -1, "Y": 0.1 } }""")]
    [InlineData("""{ "Racks": [{ "Items": [1] }, { "Items": [1] }], "Shelf": { "Items": [1], "Label": "Items" } }""")]
    public void A_value_that_keeps_the_rules_is_read(string json) => Assert.NotNull(Load(json));

    [Fact]
    public void A_huge_text_in_a_free_field_is_read_whole()
    {
        Assert.Equal(s_huge, Load($$"""{ "Label": "{{s_huge}}" }""").Label);
    }

    /// <summary>
    /// A file of no bytes gets the same words as a pipe, while one of blanks alone is called empty.
    /// The last row has a whole object with one brace too many after it.
    /// </summary>
    [Theory]
    [InlineData("", "it is empty, or a pipe or device rather than a file")]
    [InlineData(" \n ", "the file is empty")]
    [InlineData("{ \"Speed\": 1 } }", "line 1 is not valid JSON")]
    public void A_file_that_is_no_JSON_says_why(string text, string reason)
    {
        Assert.Equal(
            $"{_folder.PathOf("Gauge.json")}: {reason}",
            Assert.Throws<AssetException>(() => Load(text)).Message
        );
    }

    /// <summary>Each kind of damage that a byte or a file of the wrong kind brings, and what is said of it.</summary>
    [Theory]
    [InlineData("invalid UTF-8", "line 2 is not valid UTF-8 text")]
    [InlineData("a lone surrogate in a name", "field \"Shelf\": the name of a field in it is not valid Unicode text")]
    [InlineData("a folder", "it is a folder, not a file")]
    [InlineData("a pipe", "it is empty, or a pipe or device rather than a file")]
    [InlineData("an endless device", "it is empty, or a pipe or device rather than a file")]
    [InlineData("a byte order mark", null)]
    public async Task A_file_that_is_no_text_or_no_file_is_refused_at_once(string kind, string? reason)
    {
        // The "or" joins the two patterns, not the conditions, so both kinds are skipped on
        // Windows and neither is elsewhere.
        if (OperatingSystem.IsWindows() && kind is "a pipe" or "an endless device")
            return;
        string path = _folder.PathOf("Gauge.json");
        switch (kind)
        {
            case "invalid UTF-8":
                File.WriteAllBytes(path, [.. "{\n  \"Note\": \"caf"u8, 0xE9, .. "\"\n}"u8]);
                break;
            case "a lone surrogate in a name":
                // The escape is written out in plain characters, so the bytes are valid UTF-8 and
                // the name goes wrong only once it is decoded. The report names the field that
                // holds it, as the name itself cannot be shown.
                File.WriteAllText(path, """{ "Shelf": { "Items": [1], "\ud800": "" } }""");
                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a pipe":
                // Nothing ever writes to this pipe, so simply opening it to read would block.
                using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
                    mkfifo.WaitForExit();
                break;
            case "an endless device":
                // This device yields bytes without end, so reading up to the end would never
                // finish.
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            default:
                // The three bytes are the UTF-8 byte order mark, which must be skipped and not
                // taken for damage.
                File.WriteAllBytes(path, [0xEF, 0xBB, 0xBF, .. """{ "Note": "café" }"""u8]);
                break;
        }

        // Loading runs on another thread, so that a read that blocks fails the test after a minute
        // and does not hang the run. Once the task is known to have finished, awaiting it gives
        // the asset or throws its exception.
        var loading = Task.Run(() => new AssetLibrary(_folder.Path).Get<Gauge>("Gauge"));
        Assert.Same(loading, await Task.WhenAny(loading, Task.Delay(TimeSpan.FromMinutes(1))));
        if (reason is null)
            Assert.Equal("café", (await loading).Note);
        else
            Assert.Equal($"{path}: {reason}", (await Assert.ThrowsAsync<AssetException>(() => loading)).Message);
    }

    [Fact]
    public void A_missing_folder_of_settings_is_named_when_a_setting_is_asked_for()
    {
        string missing = _folder.PathOf("nowhere");

        var exception = Assert.Throws<AssetException>(() => new AssetLibrary(missing).Get<Gauge>("Gauge"));

        Assert.StartsWith($"{missing}: the folder of settings is missing", exception.Message);
    }

    [Fact]
    public void A_nesting_too_deep_to_read_is_reported_as_such()
    {
        // The brackets are never closed either, so the expected report also shows that the depth
        // is noticed before the missing end.
        string deep = $$"""{ "Names": {{new string('[', 5000)}}""";

        var exception = Assert.Throws<AssetException>(() => Load(deep));

        Assert.Equal($"{_folder.PathOf("Gauge.json")}: line 1 nests deeper than 64 levels", exception.Message);
    }

    /// <summary>A file, what the filler does, and the label read or the report.</summary>
    public static TheoryData<string, string, string> Filled =>
        new()
        {
            { "{ }", "nothing", "field \"Label\": is missing, and must be given" },
            { "{ }", "labels", "filled" },
            { """{ "Label": "file" }""", "labels", "filled" },
            { """{ "Label": "file", "Speed": 2 }""", "stops", "field \"Speed\": as filled in, must be more than 0" },
            { """{ "Label": "file" }""", "stops", "field \"Speed\": as filled in, must be more than 0" },
        };

    [Theory]
    [MemberData(nameof(Filled))]
    public void A_filler_completes_an_asset_before_the_rules_judge_what_the_file_and_it_gave(
        string json,
        string filler,
        string outcome
    )
    {
        _folder.Write("Plate.json", json);
        var library = new AssetLibrary(_folder.Path);

        // Set for the base type, so that it must also be found for the type read.
        library.SetFiller<Plate>(plate =>
        {
            // Any other word leaves the plate as it was read. The zero breaks the rule on Speed
            // whether or not the file gave one, and the report says "as filled in" both times.
            if (filler == "labels")
                plate.Label = "filled";
            else if (filler == "stops")
                plate.Speed = 0f;
        });

        string read;
        try
        {
            read = library.Get<LabelledPlate>("Plate").Label!;
        }
        catch (AssetException refusal)
        {
            read = refusal.Message;
        }
        // A refusal begins with the file's path, so only the end of the text is compared.
        Assert.EndsWith(outcome, read);
    }

    [Fact]
    public void A_value_of_the_file_that_a_filler_replaces_is_named_in_one_warning()
    {
        // The capture has to be in place before the asset is loaded, or the warning would be
        // missed.
        using var logged = new LogCapture();
        _folder.Write("Plate.json", """{ "Label": "file", "Speed": 2 }""");
        var library = new AssetLibrary(_folder.Path);
        // Label is set to the text it already has, which must not count as replaced. Only Speed
        // changes, from 2 to 3, hence the single warning.
        library.SetFiller<Plate>(plate => (plate.Label, plate.Speed) = ("file", 3f));

        Assert.Equal(3f, library.Get<Plate>("Plate").Speed);

        var warning = Assert.Single(logged.Entries);
        Assert.Equal(LogLevel.Warning, warning.Level);
        Assert.StartsWith($"{_folder.PathOf("Plate.json")}: field \"Speed\": 2 is replaced by 3", warning.Message);
    }

    private Gauge Load(string json)
    {
        // A new library each time means that the asset comes from the text just written and not
        // from an earlier load.
        _folder.Write("Gauge.json", json);
        return new AssetLibrary(_folder.Path).Get<Gauge>("Gauge");
    }

    [Flags]
    private enum Marks
    {
        Left = 1,
        Right = 2,
    }

    /// <summary>
    /// The defaults keep every rule, so a file that sets one field wrongly is refused for that
    /// field alone. A new field needs a default that passes too, or the accepted files would fail.
    /// </summary>
    private sealed class Gauge : Asset
    {
        [Positive]
        public float Speed = 1f;

        /// <summary>
        /// Only the type limits it: -5 is read, but 1e40 does not fit an Int32.
        /// </summary>
        public int Tally = 0;

        [NotNegative]
        public int[] Amounts = [1];

        /// <summary>
        /// Applies to each component by itself, with both ends allowed.
        /// </summary>
        [Within(0, 1)]
        public Vector2 Share = new(0.5f, 0.5f);

        /// <summary>
        /// Least and greatest count are the same, which the report words as "exactly 2 entries".
        /// </summary>
        [Entries(2, 2)]
        public float[] Pair = [1f, 2f];

        [NotEmpty]
        public List<string> Names = ["a"];

        [MaxLength(4)]
        public string[] Codes = [];

        /// <summary>
        /// Equal values pass, as with 1 and 1.
        /// </summary>
        [NotAbove(nameof(Most))]
        public float Least = 0f;
        public float Most = 1f;

        /// <summary>
        /// X is the least and Y the greatest, and they may be equal, as in -3 and -3.
        /// </summary>
        [Ordered]
        public Vector2 Span = new(0f, 1f);

        /// <summary>
        /// Adds a bound on Y alone: -1 to 0.1 passes, while -1 to 0 is refused.
        /// </summary>
        [Ordered(GreatestAbove = 0)]
        public Vector2 Pace = new(0.5f, 1f);

        /// <summary>
        /// Null is allowed here and checks nothing further, whereas null for Names is refused, as
        /// its type is not nullable.
        /// </summary>
        public Shelf? Shelf = null;
        public Rack[] Racks = [];
        public DayOfWeek Day = DayOfWeek.Sunday;
        public Marks Marks = Marks.Left;
        public string Label = "";
        public string? Note = null;
    }

    /// <summary>
    /// Label starts out null, so a plate is refused unless the file or a filler gives one.
    /// </summary>
    private class Plate : Asset
    {
        [Required]
        public string? Label = null;

        [Positive]
        public float Speed = 1f;
    }

    /// <summary>
    /// Adds nothing but a type of its own, to show that a filler set for Plate is applied to it as
    /// well.
    /// </summary>
    private sealed class LabelledPlate : Plate;

    /// <summary>
    /// Its list carries no rule, so repeating the field is what gets an entry refused.
    /// </summary>
    private sealed class Rack
    {
        public int[] Items = [];
    }

    /// <summary>
    /// Unlike those of Gauge, its defaults break both of its rules, so an empty object is refused
    /// where leaving the shelf out is not.
    /// </summary>
    private sealed class Shelf
    {
        [NotEmpty]
        public List<int> Items = [];

        [Required]
        public string? Label = null;
    }
}
