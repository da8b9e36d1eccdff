/*
 * Holds the names under which Scenes registers its builders and by which code such as
 * GameFlow.Navigate asks for a scene. A name's place in Gameplay is the environment number that
 * its builder receives, so reordering that list changes which site is built.
 */
namespace Overvault.Game;

public static class SceneNames
{
    public const string Logo = "Logo";
    public const string SplashScene = "SplashScene";
    public const string SplashScreen = "SplashScreen";
    public const string MainMenu = "MainMenu";
    public const string PlayerSelection = "PlayerSelection";
    public const string EnvSelection = "EnvSelection";
    public const string ModeSelection = "ModeSelection";
    public const string LevelSelection = "LevelSelection";
    public const string FakeLoading = "FakeLoading";

    /// <summary>By environment.</summary>
    public static IReadOnlyList<string> Gameplay { get; } =
    ["Gameplay_Rooftop", "Gameplay_Shipyard", "Gameplay_Construction"];
}
