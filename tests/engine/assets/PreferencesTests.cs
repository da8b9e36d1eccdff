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
        new Preferences(_folder.Path).SetInt("coins", 120);
        _folder.Write("preferences.json", damage);

        var recovered = new Preferences(_folder.Path);
        recovered.SetInt("stars", 3);

        Assert.Equal(120, new Preferences(_folder.Path).GetInt("coins"));
        Assert.Equal(damage, File.ReadAllText(_folder.PathOf("preferences.json.damaged-1")));
        _logged.Expect("set aside");
    }

    [Fact]
    public void A_folder_that_cannot_be_written_costs_one_warning()
    {
        _folder.Write("file", "");
        var preferences = new Preferences(_folder.PathOf("file/data"));
        preferences.SetInt("coins", 1);
        preferences.SetInt("coins", 2);

        Assert.Equal(2, preferences.GetInt("coins"));
        Assert.Contains("cannot be saved", Assert.Single(_logged.Entries).Message);
    }
}
