/*
 * Builds the loading screen: the chosen runner's scene behind, then the logo, a strip with a tip,
 * and a hidden notice about advertisements. The strip's bar and the notice are handed to a
 * fakeLoadingScreen component, which is added once both exist. The fade is added last.
 */
using Overvault.Content.Figures;
using Overvault.Content.Interface;
using Overvault.Engine.Ui;
using Overvault.Game.Menus;

namespace Overvault.Game.Screens;

internal static class LoadingScene
{
    /// <summary>Clear of the medium banner.</summary>
    private const float StripLeft = 296f;

    /// <summary>
    /// One is picked from the world's random source on each build, so a new tip needs only a new
    /// line here.
    /// </summary>
    private static readonly string[] s_tips =
    [
        "Bright edges can be vaulted or climbed. Run at them and jump.",
        "Hold the jump for more height, or sprint to clear the widest gaps.",
        "Finish with two thirds of the clock left to earn all three stars.",
        "A checkpoint that you have passed is where you come back after a fall.",
        "Every piece of gold adds to your reward at the finish.",
        "Stay out of the water. It ends the run.",
        "Come back every day: the seventh reward is the richest.",
    ];

    public static void Build(World world)
    {
        LastingServices.EnsureIn(world);
        // The saved choice is clamped to the runners that exist; SelectedPlayer itself is left as
        // it was.
        Crew.Race(world, Math.Clamp(GameConstants.SelectedPlayer, 0, Runners.All.Count - 1));
        var canvas = world.CreateCanvas("Loading");
        canvas.AddIcon(Logo.Full, At.TopLeft(Theme.Margin, 24f, 280f, 144f));
        var bar = canvas.AddLoadingStrip("LOADING  •  TIP", world.Random.Pick(s_tips), StripLeft);

        var notice = canvas
            .AddPlate("Ad notice", At.TopRight(Theme.Margin, Theme.Margin, 270f, 40f), 20f)
            .Owner.Hidden();
        notice.AddIcon(Icons.Video, At.Left(16f, 0f, 22f, 22f), Theme.Gold);
        notice.AddLabel(
            "An advertisement is loading",
            At.Fill(48f, 0f, 14f, 0f),
            Theme.Small.In(Theme.Paper),
            Align.Left
        );
        canvas.Add(new fakeLoadingScreen { fillBar = bar, adIsLoading = notice });
        canvas.AddFade();
    }
}
