namespace Overvault.Game.Menus;

/// <summary>What the player has chosen in the menus. It lasts for the run, and is not stored.</summary>
public static class GameConstants
{
    /// <summary>The values of <see cref="SelectedMode"/>.</summary>
    public const int OpenWorld = 0,
        Career = 1;

    /// <summary>0 rooftop, 1 shipyard, 2 construction site.</summary>
    public static ref int SelectedEnv => ref Current.Environment;
    public static ref int SelectedMode => ref Current.Mode;
    public static ref int SelectedPlayer => ref Current.Player;
    public static ref int SelectedLevel => ref Current.Level;

    /// <summary>The open world's challenge was accepted, and the next gameplay scene starts it.</summary>
    public static ref bool isChallangeStarted => ref Current.IsChallengeStarted;

    private static Choices Current => World.Current.System<Choices>();

    private sealed class Choices : WorldSystem
    {
        public int Environment;
        public int Mode;
        public int Player;
        public int Level;
        public bool IsChallengeStarted;
    }
}
