using Overvault.Engine.Ui;

namespace Overvault.Game.Menus;

/// <summary>Starts an environment as an open world, or leads on to the career.</summary>
public sealed class EnvSelection_Manager : MenuScreen
{
    public Label Coins = null!;

    /// <param name="env">For one that does not exist, the loading scene keeps the target that it had.</param>
    public void goToNextScene(int env)
    {
        GameConstants.SelectedEnv = env;
        GameConstants.SelectedMode = GameConstants.OpenWorld;
        World.Navigate(SceneNames.Gameplay.ElementAtOrDefault(env) ?? World.Preferences.GetString(Saved.FakeScene));
        playBtnSound();
    }

    public void CareerMode()
    {
        GameConstants.SelectedMode = GameConstants.Career;
        World.Navigate(SceneNames.ModeSelection);
        playBtnSound();
    }

    public void goToMenuScene() => World.Navigate(SceneNames.PlayerSelection);

    protected override void OnStart()
    {
        ShowCoins(Coins);
        Report("Environment_Selection_Scene");
    }
}
