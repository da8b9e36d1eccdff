using Overvault.Game.Ads;
using Overvault.Game.Boot;

namespace Overvault.Game.Menus;

/// <summary>The scene between any two others: five seconds of advertising, then the stored target.</summary>
public sealed class fakeLoadingScreen() : FillingBar(rate: 0.2f, mark: 0.75f)
{
    private const int Answered = 1;

    public SceneObject adIsLoading = null!;

    private bool WantsInterstitial => World.Preferences.GetInt(Saved.AdShowMore) == Saved.Set;

    protected override void OnStart()
    {
        base.OnStart();
        World.Find<Handler>()?.SwapInMediumBanner();
        adIsLoading.SetActive(WantsInterstitial);
    }

    protected override void OnMark()
    {
        if (World.Find<Handler>() is not { } ads)
            return;
        if (WantsInterstitial)
        {
            ads.RequestInterstitial();
            World.Preferences.SetInt(Saved.AdShowMore, Answered);
        }
        ads.SwapOutMediumBanner();
        adIsLoading.SetActive(false);
    }

    protected override void OnFull()
    {
        // The first scene ends only once in a run, and this one would lead to itself for ever.
        string target = World.Preferences.GetString(Saved.FakeScene);
        if (target is SceneNames.Logo or SceneNames.FakeLoading || World.Scenes.IndexOf(target) < 0)
        {
            Log.Warning($"fakeLoadingScreen: \"{target}\" is no scene to go to. Loading the main menu.");
            target = SceneNames.MainMenu;
        }
        World.Scenes.Load(target);
    }
}
