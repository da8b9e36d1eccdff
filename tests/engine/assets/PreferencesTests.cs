/*
 * Exercises the saving and loading of Preferences against real files in a temporary folder. A
 * typical test writes or spoils preferences.json, its spare or both, opens Preferences on the
 * folder, and then opens it again to see what reached the disk. Where a test must know that the
 * main file holds the progress, it first deletes the spare, since otherwise the spare could supply
 * the answer. Warnings are gathered by the log capture; an expected one is taken out of its
 * entries, so that a later check for emptiness finds only surprises.
 */
using System.Diagnostics;
using System.Text;

namespace Overvault.Engine.Tests.Assets;

public sealed class PreferencesTests : IDisposable
{
    private readonly TemporaryFolder _folder = new();
    private readonly LogCapture _logged = new();

    public void Dispose()
    {
        _logged.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Values_keep_their_types_across_a_restart()
    {
        var before = new Preferences(_folder.Path);
        before.SetInt("coins", 120);
        before.SetFloat("volume", 1f);
        before.SetString("scene", "MainMenu");

        var after = new Preferences(_folder.Path);

        Assert.Equal(
            (120, 1f, "MainMenu"),
            (after.GetInt("coins"), after.GetFloat("volume"), after.GetString("scene"))
        );
        // A key never set and a key that holds text both read as 0, but only the second is worth a
        // warning, which the next line expects.
        Assert.Equal((0, 0), (after.GetInt("unknown"), after.GetInt("scene")));
        _logged.Expect("wrong type");
    }

    [Theory]
    [InlineData("")]
    [InlineData("null")]
    [InlineData("{}")]
    [InlineData("""{ "integers": { "coins": 1""")]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_used(string damage)
    {
        // One save fills the main file and the spare alike, so the spare still holds 120 after the
        // main file is overwritten.
        new Preferences(_folder.Path).SetInt("coins", 120);
        _folder.Write("preferences.json", damage);

        var recovered = new Preferences(_folder.Path);
        // Saving once more shows that the recovered 120 is carried into the new files, and not
        // merely held in memory by the instance that recovered it.
        recovered.SetInt("stars", 3);

        Assert.Equal(120, new Preferences(_folder.Path).GetInt("coins"));
        Assert.Equal(damage, File.ReadAllText(_folder.PathOf("preferences.json.damaged-1")));
        _logged.Expect("set aside");
    }

    /// <summary>
    /// The cases below spoil this text by plain replacement, so their parts must match it to the
    /// letter, spaces included; a part that is not found would leave the file whole.
    /// </summary>
    private const string Saved = """
        { "integers": { "coins": 120, "stars": 3 }, "numbers": { "volume": 0.5 }, "texts": { "scene": "Dock" } }
        """;

    /// <summary>Each spoils one value or section of a whole file; the warning names what is lost, and the rest stays.</summary>
    [Theory]
    [InlineData("\"stars\": 3", "\"stars\": 12.5", "\"stars\" in", "holds 12.5, which is no whole number")]
    [InlineData("\"stars\": 3", "\"stars\": 2147483648", "\"stars\" in", "holds 2147483648")]
    [InlineData("\"stars\": 3", "\"stars\": null", "\"stars\" in", "holds null")]
    [InlineData("\"scene\": \"Dock\"", "\"scene\": [\"Dock\"]", "\"scene\" in", "which is no text")]
    [InlineData("{ \"volume\": 0.5 }", "null", "The section \"numbers\" of", "holds null")]
    [InlineData("\"numbers\": { \"volume\": 0.5 },", "", "has no section", "\"numbers\"")]
    public void One_bad_value_in_both_files_costs_only_itself(string part, string damage, string? names, string? says)
    {
        string spoilt = Saved.Replace(part, damage);
        // Both files get the same damage, so the spare has nothing better to offer and the bad
        // value is lost for good.
        _folder.Write("preferences.json", spoilt);
        _folder.Write("preferences.spare.json", spoilt);

        var preferences = new Preferences(_folder.Path);

        // Only the spoilt value falls back to its default. With the part "stars": 3 the expected
        // values are 120, 0, 0.5 and "Dock".
        Assert.Equal(
            (
                120,
                part.Contains("stars") ? 0 : 3,
                part.Contains("volume") ? 0f : 0.5f,
                part.Contains("scene") ? "" : "Dock"
            ),
            (
                preferences.GetInt("coins"),
                preferences.GetInt("stars"),
                preferences.GetFloat("volume"),
                preferences.GetString("scene")
            )
        );
        // A file that can still be read as a whole stays in place; setting it aside would cost the
        // good values too.
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
        if (names is not null)
        {
            // The fault is in two files but is told once, with the path of the main one.
            var warning = Assert.Single(_logged.Entries);
            Assert.Contains(names, warning.Message);
            Assert.Contains(says!, warning.Message);
            Assert.Contains(_folder.PathOf("preferences.json"), warning.Message);
        }
        Assert.Empty(_logged.Entries.Skip(names is null ? 0 : 1));
    }

    /// <summary>
    /// Each spoils the main file alone, in the bytes: a byte that is no UTF-8 (written here as é) or a lone escape once
    /// crashed every start, and a name changed by one bit, a value or a section lost, passed for a good file. The spare,
    /// written by the same save, gives back what the main file lost, and the next save writes all of it to both.
    /// </summary>
    [Theory]
    [InlineData("\"Dock\"", "\"D\u00e9ck\"", "holds \"D\ufffdck\", which is no text")]
    [InlineData("\"scene\"", "\"sc\u00e9ne\"", "A name in the section \"texts\"")]
    [InlineData("\"Dock\"", "\"\\ud800\"", "holds \"\\ud800\", which is no text")]
    [InlineData("\"stars\"", "\"\\ud800\"", "A name in the section \"integers\"")]
    [InlineData("\"stars\": 3", "\"stars\": \"3\"", "\"stars\" in")]
    [InlineData("\"stars\"", "\"starz\"", "lacks \"stars\"")]
    [InlineData("\"integers\"", "\"integerz\"", "a section \"integerz\" that this program does not know")]
    [InlineData("\"numbers\": { \"volume\": 0.5 },", "", "has no section \"numbers\"")]
    public void What_the_main_file_lost_is_taken_from_the_spare(string part, string damage, string warning)
    {
        // Latin-1 writes each character as one byte, so é becomes the byte E9. In UTF-8 that byte
        // opens a sequence which the plain letter after it cannot continue, so the file is
        // malformed there. Writing the text as UTF-8 would encode é correctly and test nothing.
        byte[] whole = Encoding.Latin1.GetBytes(Saved);
        File.WriteAllBytes(_folder.PathOf("preferences.json"), Encoding.Latin1.GetBytes(Saved.Replace(part, damage)));
        File.WriteAllBytes(_folder.PathOf("preferences.spare.json"), whole);

        var preferences = new Preferences(_folder.Path);
        preferences.SetInt("coins", 150);
        // With the spare gone, the next start can only read the main file, so the values below
        // prove that the save wrote the restored ones there as well.
        File.Delete(_folder.PathOf("preferences.spare.json"));
        var next = new Preferences(_folder.Path);

        Assert.Equal(
            (150, 3, 0.5f, "Dock"),
            (next.GetInt("coins"), next.GetInt("stars"), next.GetFloat("volume"), next.GetString("scene"))
        );
        Assert.Contains(_logged.Entries, entry => entry.Message.Contains(warning));
        Assert.Contains(_logged.Entries, entry => entry.Message.Contains("taken from preferences.spare.json"));
        // A section with an unknown name is kept in the file even though the section it seems to
        // replace came back from the spare.
        if (damage.Contains("integerz"))
            Assert.Contains("integerz", File.ReadAllText(_folder.PathOf("preferences.json")));
    }

    /// <summary>A digit changed by one bit leaves both files readable; which is right cannot be told, only said.</summary>
    [Fact]
    public void Two_files_of_one_save_that_differ_in_a_value_are_named_in_a_warning()
    {
        // Neither file has a stamp to rank them by, so the main file's 130 is used over the
        // spare's 120.
        _folder.Write("preferences.json", Saved.Replace("120", "130"));
        _folder.Write("preferences.spare.json", Saved);

        Assert.Equal(130, new Preferences(_folder.Path).GetInt("coins"));
        _logged.Expect("differ in \"coins\"");
        Assert.Empty(_logged.Entries);
    }

    [Fact]
    public void A_key_that_the_program_does_not_know_is_named_and_kept()
    {
        _folder.Write("preferences.json", Saved.Replace("\"coins\"", "\"coinz\""));

        var preferences = new Preferences(_folder.Path, key => key is "coins" or "stars" or "volume" or "scene");
        preferences.SetInt("coins", 5);

        _logged.Expect("holds \"coinz\", which this program does not know");
        // Opened without the list of known keys, the file still gives 120 for "coinz": the save of
        // "coins" in between wrote the unknown key back.
        Assert.Equal((120, 5), (new Preferences(_folder.Path).GetInt("coinz"), preferences.GetInt("coins")));
    }

    /// <summary>Written with a byte-order mark, comments and trailing commas, as an editor or a person may leave it.</summary>
    [Theory]
    [InlineData("\uFEFF{ \"integers\": { \"coins\": 120 } }")]
    [InlineData("{ // the player's\n \"integers\": { /* all */ \"coins\": 120 } }")]
    [InlineData("{ \"integers\": { \"coins\": 120, }, \"texts\": {}, }")]
    public void A_save_in_the_forms_that_assets_may_take_is_read(string text)
    {
        // This encoding adds no byte-order mark of its own, so just the first case, whose text
        // begins with one, has it in the file.
        File.WriteAllText(_folder.PathOf("preferences.json"), text, new UTF8Encoding(false));

        Assert.Equal(120, new Preferences(_folder.Path).GetInt("coins"));
        Assert.Empty(Directory.GetFiles(_folder.Path, "*.damaged-*"));
    }

    /// <summary>
    /// The spare alone is written when the main file cannot be replaced. Its stamp tells that it is newer, whatever the
    /// files' times say; the older main file once hid it, and the next save overwrote it.
    /// </summary>
    [Fact]
    public void The_newer_of_the_two_files_is_read_and_saved_on()
    {
        const string Sections = """ "numbers": {}, "texts": {} """;
        _folder.Write(
            "preferences.json",
            $$"""{ "stamp": 3, "integers": { "coins": 120, "stars": 3 }, {{Sections}} }"""
        );
        _folder.Write("preferences.spare.json", $$"""{ "stamp": 4, "integers": { "coins": 900 }, {{Sections}} }""");
        // A choice by file time would now fall on the older main file, so only the stamps, 4
        // against 3, can lead to the spare.
        File.SetLastWriteTimeUtc(_folder.PathOf("preferences.json"), DateTime.UtcNow.AddDays(1));

        var preferences = new Preferences(_folder.Path);
        // Stars read 0 and not 3: the newer file is taken as it is, and a key it lacks is not
        // filled in from an older save.
        Assert.Equal((900, 0), (preferences.GetInt("coins"), preferences.GetInt("stars")));
        preferences.SetInt("stars", 2);

        File.Delete(_folder.PathOf("preferences.spare.json"));
        var next = new Preferences(_folder.Path);
        Assert.Equal((900, 2), (next.GetInt("coins"), next.GetInt("stars")));
    }

    [Fact]
    public void A_folder_in_place_of_the_file_leaves_the_spare_to_carry_the_progress_with_one_warning()
    {
        new Preferences(_folder.Path).SetInt("coins", 120);
        File.Delete(_folder.PathOf("preferences.json"));
        // A folder at this name makes every replacement of the main file fail, while the spare
        // beside it can still be written.
        Directory.CreateDirectory(_folder.PathOf("preferences.json"));

        var played = new Preferences(_folder.Path);
        played.SetInt("coins", played.GetInt("coins") + 50);
        played.SetInt("stars", 2);

        var next = new Preferences(_folder.Path);
        Assert.Equal((170, 2), (next.GetInt("coins"), next.GetInt("stars")));
        // Loading twice and saving twice with the folder in the way brings one warning in all, not
        // one for each attempt.
        Assert.Contains("so progress is saved in preferences.spare.json alone", Assert.Single(_logged.Entries).Message);
        Assert.True(Directory.Exists(_folder.PathOf("preferences.json")));
    }

    /// <summary>
    /// Each write has a temporary name of its own, so that nothing left at one, and no other program's write, is in its way;
    /// what a kill left behind is cleared at the next start.
    /// </summary>
    [Fact]
    public void No_file_at_a_temporary_name_stands_in_the_way_of_a_save()
    {
        // The folder occupies a plain temporary name, and the file below has the form of a write
        // that was cut off. Only the second is cleared, as the last check shows; it lists folders
        // as well as files.
        Directory.CreateDirectory(_folder.PathOf("preferences.json.tmp"));
        _folder.Write("preferences.spare.json.4242-7.tmp", "{");

        new Preferences(_folder.Path).SetInt("coins", 120);

        File.Delete(_folder.PathOf("preferences.spare.json"));
        Assert.Equal(120, new Preferences(_folder.Path).GetInt("coins"));
        Assert.Empty(_logged.Entries);
        Assert.Equal(
            ["preferences.json.tmp"],
            Directory.GetFileSystemEntries(_folder.Path, "*.tmp").Select(Path.GetFileName)
        );
    }

    /// <summary>Opening a pipe waits for a writer, and a device can be read for ever: neither may hold up the start.</summary>
    [Theory]
    [InlineData("pipe", "It is empty, or a pipe or device")]
    [InlineData("endless device", "It is empty, or a pipe or device")]
    [InlineData("huge file", "bytes, more than the")]
    public async Task A_special_or_huge_file_in_place_of_the_save_is_set_aside_at_once(string kind, string reason)
    {
        // Windows has neither mkfifo nor /dev/zero, so there only the huge file is tried.
        if (OperatingSystem.IsWindows() && kind != "huge file")
            return;
        new Preferences(_folder.Path).SetInt("coins", 120);
        string main = _folder.PathOf("preferences.json");
        File.Delete(main);
        switch (kind)
        {
            case "pipe":
                using (var mkfifo = Process.Start("mkfifo", [main]))
                    mkfifo.WaitForExit();
                break;
            case "endless device":
                File.CreateSymbolicLink(main, "/dev/zero");
                break;
            default:
                // Setting the length makes a file of 64 MiB, 67,108,864 bytes, without writing
                // that much data.
                using (var file = File.Create(main))
                    file.SetLength(64L << 20);
                break;
        }

        // Loading runs on another thread, because a read that never ends would block the test
        // itself. Whichever finishes first is compared with the loading task, so a hang becomes a
        // failure after one minute; awaiting the task afterwards passes on any exception from it.
        var loading = Task.Run(() => new Preferences(_folder.Path));
        Assert.Same(loading, await Task.WhenAny(loading, Task.Delay(TimeSpan.FromMinutes(1))));
        var preferences = await loading;

        Assert.Equal(120, preferences.GetInt("coins"));
        Assert.Contains(reason, Assert.Single(_logged.Entries).Message);
        // The name must be free for a normal file again once the odd one has been set aside.
        preferences.SetInt("coins", 130);
        Assert.Equal(130, new Preferences(_folder.Path).GetInt("coins"));
    }

    [Fact]
    public void A_batch_reaches_the_file_whole_when_it_ends_and_not_before()
    {
        var preferences = new Preferences(_folder.Path);
        using (preferences.Batch())
        {
            preferences.SetInt("coins", 50);
            using (preferences.Batch())
                preferences.SetString("LastClaimed", "today");
            preferences.SetInt("Day0", 1);
            // The inner batch has already ended here, so this also shows that only the end of the
            // outermost one writes.
            Assert.False(File.Exists(_folder.PathOf("preferences.json")));
        }

        var after = new Preferences(_folder.Path);
        Assert.Equal((50, "today", 1), (after.GetInt("coins"), after.GetString("LastClaimed"), after.GetInt("Day0")));
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_warning()
    {
        // A path that leads through a plain file can never become a folder, whatever rights the
        // test runs with.
        _folder.Write("file", "");
        var preferences = new Preferences(_folder.PathOf("file/data"));
        preferences.SetInt("coins", 1);
        preferences.SetInt("coins", 2);

        // The value lives on in memory although neither save succeeded, and the second failure
        // adds no warning.
        Assert.Equal(2, preferences.GetInt("coins"));
        Assert.Contains("cannot be saved", Assert.Single(_logged.Entries).Message);
    }
}
