using Overvault.Game.Ads;
using Overvault.Game.Menus;

namespace Overvault.Game;

/// <summary>The steps that the menus and the gameplay share. Each does without a service that is absent.</summary>
public static class GameFlow
{
    extension(World world)
    {
        /// <summary>Goes to a scene by way of the loading scene.</summary>
        public void Navigate(string scene, bool withAdvertisement = false)
        {
            using (world.Preferences.Batch())
            {
                if (withAdvertisement)
                    world.Preferences.SetInt(Saved.AdShowMore, Saved.Set);
                world.Preferences.SetString(Saved.FakeScene, scene);
            }
            world.Scenes.Load(SceneNames.FakeLoading);
        }

        /// <summary>Asks for an interstitial.</summary>
        public void ShowInt()
        {
            world.Find<Handler>()?.RequestInterstitial();
            world.Find<TimerScriptAD>()?.checkInterstitial();
        }

        /// <summary>Shows a rewarded advertisement, and gives the reward if the player earns it.</summary>
        public void AfterRewardedAd(Handler.RewardUserDelegate reward) =>
            world.Find<Handler>()?.ShowRewardedAdsBoth(reward);

        public void PlayButtonSound() => world.GetStatic<soundManager>()?.playBtnSound();
    }
}
