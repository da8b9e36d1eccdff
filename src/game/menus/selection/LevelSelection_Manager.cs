/*
 * Switches on the page whose index equals the chosen environment and switches off the others, so
 * Levels must follow the order of GameConstants.SelectedEnv.
 */
using Overvault.Engine.Ui;

namespace Overvault.Game.Menus;

/// <summary>Shows the level page of the chosen environment.</summary>
public sealed class LevelSelection_Manager : MenuScreen
{
    /// <summary>One page for each environment.</summary>
    public SceneObject[] Levels = [];
    public Label Coins = null!;

    public void goToMenuScene() => World.Navigate(SceneNames.ModeSelection, withAdvertisement: true);

    protected override void OnStart()
    {
        ShowCoins(Coins);
        for (int i = 0; i < Levels.Length; i++)
            Levels[i].SetActive(i == GameConstants.SelectedEnv);
        // Only 0 and 1 are matched by number; whatever else is stored counts as the construction
        // site.
        Report(
            GameConstants.SelectedEnv switch
            {
                0 => "RoofTop_Level_Selection_Scene",
                1 => "Shipyard_Level_Selection_Scene",
                _ => "ConstructionSite_Level_Selection_Scene",
            }
        );
    }
}
