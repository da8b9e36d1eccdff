/*
 * Takes the environment from the pressed button and leads on to the level selection.
 */
using Overvault.Engine.Ui;

namespace Overvault.Game.Menus;

/// <summary>Picks the environment of the career.</summary>
public sealed class ModeSelection_Manager : MenuScreen
{
    public Label Coins = null!;

    public void goToNextScene(int environment)
    {
        // Stored before leaving, since LevelSelection_Manager picks its page by it in OnStart.
        GameConstants.SelectedEnv = environment;
        World.Navigate(SceneNames.LevelSelection, withAdvertisement: true);
    }

    public void goToMenuScene() => World.Navigate(SceneNames.EnvSelection, withAdvertisement: true);

    protected override void OnStart()
    {
        ShowCoins(Coins);
        Report("Mode_Selection_Scene");
    }
}
