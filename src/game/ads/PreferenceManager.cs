namespace Overvault.Game.Ads;

/// <summary>The switch that removes all advertisements but those that the player asks for.</summary>
public static class PreferenceManager
{
    internal const string Key = "RemoveAds";

    /// <summary>Whether advertisements are allowed.</summary>
    public static bool GetAdsStatus() => World.Current.Preferences.GetInt(Key) == 0;

    public static void AdsRemove(int value) => World.Current.Preferences.SetInt(Key, value);
}
