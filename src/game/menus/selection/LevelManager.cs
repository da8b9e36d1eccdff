using Overvault.Engine.Ui;

namespace Overvault.Game.Menus;

/// <summary>The three looks of a level's button, and its stars.</summary>
public sealed class LevelLockSystem
{
    /// <summary>Its first label states the level's standing.</summary>
    public required SceneObject Unlocked;
    public required SceneObject Active;
    public required SceneObject Locked;
    public required SceneObject[] Stars;
}

/// <summary>One environment's page of levels. Any that is unlocked can be chosen.</summary>
public sealed class LevelManager : Component
{
    public LevelLockSystem[] Levels = [];

    /// <summary>The furthest level that is unlocked.</summary>
    public int SavedLevels;

    public void SelectLevel(int selected)
    {
        selected = Math.Clamp(selected, 0, SavedLevels);
        for (int i = 0; i < Levels.Length; i++)
        {
            Levels[i].Locked.SetActive(i > SavedLevels);
            Levels[i].Unlocked.SetActive(i <= SavedLevels && i != selected);
            Levels[i].Active.SetActive(i == selected);
        }
        GameConstants.SelectedLevel = selected;
        if (selected != SavedLevels)
            Levels[SavedLevels].Unlocked.FindBelow<Label>()?.Text = "UNLOCKED";
        World.PlayButtonSound();
    }

    public void goToRoofTopScene() => Play(0);

    public void goToShipYardScene() => Play(1);

    public void goToConstructionScene() => Play(2);

    protected override void OnStart()
    {
        int environment = GameConstants.SelectedEnv;
        SavedLevels = World.Preferences.GetInRange(Saved.CurrentLevel(environment), 0, Levels.Length - 1);
        for (int i = 0; i < Levels.Length; i++)
        {
            var stars = Levels[i].Stars;
            int earned = World.Preferences.GetInRange(Saved.Stars(environment, i), 0, stars.Length);
            for (int star = 0; star < stars.Length; star++)
                stars[star].SetActive(star < earned);
        }
        SelectLevel(SavedLevels);
    }

    private void Play(int environment)
    {
        // The page is the career's, also when the game was started on it.
        GameConstants.SelectedMode = GameConstants.Career;
        GameConstants.SelectedEnv = environment;
        World.Navigate(SceneNames.Gameplay[environment], withAdvertisement: true);
    }
}
