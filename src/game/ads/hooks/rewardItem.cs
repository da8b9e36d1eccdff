namespace Overvault.Game.Ads;

/// <summary>Stands in for a button until a rewarded advertisement has unlocked it for good.</summary>
public sealed class rewardItem : Component
{
    public SceneObject realBtn = null!;

    /// <summary>The preference that records the unlock.</summary>
    public string ID = "";

    public void rewardVideo() => World.AfterRewardedAd(rewardDone);

    public void rewardDone()
    {
        World.Preferences.SetInt(ID, Saved.Set);
        OnEnable();
    }

    protected override void OnEnable()
    {
        bool unlocked = World.Preferences.GetInt(ID) == Saved.Set;
        realBtn.SetActive(unlocked);
        Owner.SetActive(!unlocked);
    }
}
