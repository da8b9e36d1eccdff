using System.Text.RegularExpressions;
using Overvault.Content.Motion;
using Overvault.Engine.Services;
using Overvault.Game.Ads;
using Overvault.Game.Menus;

namespace Overvault.Game;

/// <summary>The preferences that several screens share.</summary>
public static partial class Saved
{
    /// <summary>The value of a flag that is set.</summary>
    public const int Set = 5;

    public const string Coins = "coins";
    public const string RateUsStatus = "RateUsStatus";

    /// <summary>The scene that the loading scene leads to.</summary>
    public const string FakeScene = "fakeScene";

    /// <summary>Set when the loading scene is to show an interstitial.</summary>
    public const string AdShowMore = "adShowMore";

    public const string LoadInterstitialAd = "loadInterstitialAD";

    /// <summary>The furthest career level that is unlocked.</summary>
    public static string CurrentLevel(int environment) => $"currentlevel{environment}";

    public static string Stars(int environment, int level) => $"star{environment}{level}";

    /// <summary>The flag of something that a rewarded advertisement unlocks, such as an emote.</summary>
    public static string Unlocked(string title) => $"Emote{title}";

    /// <summary>Whether the game saves a key. One in the file that it does not is named in a warning, and kept.</summary>
    public static bool IsKnown(string key) => s_keys.Contains(key) || NumberedKey().IsMatch(key);

    private static readonly HashSet<string> s_keys =
    [
        Coins,
        RateUsStatus,
        FakeScene,
        AdShowMore,
        LoadInterstitialAd,
        PreferenceManager.Key,
        LocalConsent.AnswerKey,
        .. RewardTimer.StoredKeys,
        .. Emotes.Titles.Select(Unlocked),
    ];

    // What CurrentLevel and Stars make of the numbers of a site and a level.
    [GeneratedRegex("^(currentlevel|star)[0-9]+$")]
    private static partial Regex NumberedKey();

    /// <summary>Reads a number. One that is out of range is reported, and the nearest in range is used.</summary>
    public static int GetInRange(this Preferences preferences, string key, int min, int max)
    {
        int stored = preferences.GetInt(key);
        int value = Math.Clamp(stored, min, max);
        if (value != stored)
            Log.Warning($"Saved: \"{key}\" holds {stored}, which is out of range. Using {value}.");
        return value;
    }

    extension(World world)
    {
        public int CoinsOwned => world.Preferences.GetInRange(Coins, 0, int.MaxValue);

        public bool HasRated => world.Preferences.GetInt(RateUsStatus) != 0;

        public void AddCoins(int amount) =>
            world.Preferences.SetInt(Coins, int.CreateSaturating((long)world.CoinsOwned + amount));
    }
}
