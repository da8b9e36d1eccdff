using Overvault.Game.Ads;

namespace Overvault.Game.Boot;

/// <summary>The first boot scene's bar. The <see cref="VersionManager"/> ends that scene, before the bar is full.</summary>
public sealed class logoManager() : FillingBar(rate: 0.15f);

public sealed class splashScene() : FillingBar(rate: 0.2f, mark: 0.8f)
{
    private const int NextScene = 2;

    protected override void OnFull() => World.Scenes.Load(NextScene);
}

public sealed class splashScreen() : FillingBar(rate: 0.2f, mark: 0.85f)
{
    protected override void OnMark() => AppOpenAdController.Instance?.LoadAppOpenAd();

    protected override void OnFull() => World.Scenes.Load(SceneNames.MainMenu);
}
