using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

/// <summary>Brings up the medium banner with its panel.</summary>
public sealed class ShowBigBanner : Component
{
    public void HideBigBanner() => World.Find<Handler>()?.SwapOutMediumBanner();

    protected override void OnEnable() => World.Find<Handler>()?.SwapInMediumBanner();
}

/// <summary>Adds a plea for a review to its panel, for a player who has not rated.</summary>
public sealed class PromoAdsRemove : Component
{
    public SceneObject? ReviewPanel;
    public bool isReview;

    protected override void OnEnable()
    {
        if (isReview)
            ReviewPanel?.SetActive(!World.HasRated);
    }
}

public sealed class openAD : Component
{
    public string adLink = "";

    public void openLink() => World.Services.Device.OpenLink(adLink);
}
