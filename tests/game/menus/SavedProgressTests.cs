using Overvault.Game.Menus;

namespace Overvault.Game.Tests.Menus;

/// <summary>The menu's coins after the main save file has fallen behind its spare, or been damaged.</summary>
public sealed class SavedProgressTests : MenuTest
{
    private const string Lost = "coinr";

    /// <summary>
    /// A main file left at an earlier save, as when it could be read but not replaced, was read first and its coins saved
    /// over the spare's; a name changed by one bit passed for a good file and cost the coins.
    /// </summary>
    [Theory]
    [InlineData("left at an earlier save")]
    [InlineData("with a name changed by one bit")]
    public void The_menu_shows_the_coins_that_the_spare_kept_when_the_main_file_is(string damage)
    {
        Launch(SceneNames.MainMenu);
        string main = Data.PathOf("preferences.json");
        string earlier = File.ReadAllText(main);
        Press("CLAIM 50");

        string now = File.ReadAllText(main);
        File.WriteAllText(main, damage.Contains("earlier") ? earlier : now.Replace("\"coins\"", $"\"{Lost}\""));
        LaunchMenu();
        Assert.Equal((50, "50"), (Coins, mainMenu.instance!.MenuCoins.Text));

        LaunchMenu();
        Assert.Equal(50, Coins);
        if (Stored.Has(Lost))
        {
            Logged.Expect("lacks \"coins\"");
            Stored.Remove(Lost);
        }
    }
}
