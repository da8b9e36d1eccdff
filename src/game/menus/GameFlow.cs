using Overvault.Game.Ads;

namespace Overvault.Game.Menus;

/// <summary>The steps that the menus and the gameplay share. Each does without a service that is absent.</summary>
public static class GameFlow
{
    extension(World world)
    {
        /// <summary>Goes to a scene by way of the loading scene.</summary>
        public void Navigate(string scene, bool withAdvertisement = false)
        {
            if (withAdvertisement)
                world.Preferences.SetInt(Saved.AdShowMore, Saved.Set);
            world.Preferences.SetString(Saved.FakeScene, scene);
            world.Scenes.Load(SceneNames.FakeLoading);
        }

        /// <summary>Asks for an interstitial.</summary>
        public void ShowInt()
        {
            if (world.Find<Handler>() is { } ads)
            {
                ads.showWaitInterstitial();
                world.Preferences.SetInt(Saved.LoadInterstitialAd, Saved.Set);
            }
            world.Find<TimerScriptAD>()?.checkInterstitial();
        }

        public void PlayButtonSound() => world.GetStatic<soundManager>()?.playBtnSound();
    }
}
