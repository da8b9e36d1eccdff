/*
 * Carries out the banner operations of Handler by passing each to one of three BannerSlot objects:
 * left, right and medium. The slots do the loading, showing and moving, and write their status to
 * AdState, from which the static readiness properties read it back. CreateBannerSlots has to run
 * before any operation here, and OnCreate sees to that once ACTIVE_ID is chosen.
 */
using Overvault.Engine.Services;

namespace Overvault.Game.Ads;

public sealed partial class AdNetworksManager
{
    /// <summary>
    /// A failed load of this banner is logged as information, not as an error. Created and Showing
    /// stay null, so those two steps log nothing.
    /// </summary>
    private static readonly BannerTexts s_leftTexts = new(
        "Left Banner view loaded an ad with response : ",
        "Left Banner view failed to load an ad with error : "
    )
    {
        FailureIsError = false,
        Requested = "Load Left banner.",
        Hiding = "Hide Left banner.",
    };

    private static readonly BannerTexts s_rightTexts = new(
        "Rigt Banner view loaded an ad with response : ",
        "Right Banner view failed to load an ad with error : "
    )
    {
        Created = "Create  Load banner view.",
        Requested = "Load  Right banner view.",
        Showing = "Showing  Right banner view.",
        Hiding = "Hide  Right banner view.",
    };

    private static readonly BannerTexts s_mediumTexts = new(
        "Banner view loaded an ad with response : ",
        "Banner view failed to load an ad with error : "
    )
    {
        Showing = "Showing banner view.",
    };

    /// <summary>
    /// Null until CreateBannerSlots runs, so the operations and view properties below throw if they
    /// are used before OnCreate.
    /// </summary>
    private BannerSlot _left = null!;
    private BannerSlot _right = null!;
    private BannerSlot _medium = null!;

    /// <summary>
    /// Loaded does not mean visible: a banner loads hidden, and hiding it later leaves this status
    /// unchanged.
    /// </summary>
    public static bool isSmallBannerLoadedFirst => smallBannerleftStatus == LoadingStatus.Loaded;
    public static bool isSmallBannerLoadedSecond => smallBanneRightstatus == LoadingStatus.Loaded;
    public static bool isMediumBannerLoaded => Mediumstatus == LoadingStatus.Loaded;

    /// <summary>
    /// Null until a load gets past the checks in BannerSlot.Load. A later load replaces the object,
    /// so a caller should not hold on to it.
    /// </summary>
    public IBanner? SmallBanner_L1 => _left.View;
    public int SmallBanner_L1_Index => _left.Index;
    public IBanner? SmallBanner_R2 => _right.View;
    public int SmallBanner_R2_Index => _right.Index;
    public IBanner? MediumBannerView => _medium.View;
    public int MedianBannerIndex => _medium.Index;

    public override bool IsSmallFirstBannerReady() => isSmallBannerLoadedFirst;

    public override void Load_SmallBanner1() => _left.Load();

    public override void Show_SmallBanner1() => _left.Show();

    public override void Hide_SmallBanner1Event() => _left.Hide();

    public override bool IsSecondBannerReady() => isSmallBannerLoadedSecond;

    public override void Load_SmallBanner2() => _right.Load();

    public override void Show_SmallBanner2() => _right.Show();

    public override void Hide_SmallBanner2Event() => _right.Hide();

    public override bool IsMediumBannerReady() => isMediumBannerLoaded;

    public override void LoadMediumBanner() => _medium.Load();

    public override void ShowMediumBanner(BannerPosition position) => _medium.Show(position);

    public override void HideMediumBannerEvent() => _medium.Hide();

    private void CreateBannerSlots()
    {
        // Each slot takes its unit list and home position now. Assigning another ACTIVE_ID,
        // banner1 or banner2 afterwards would not reach it.
        _left = new(World, BannerPlace.First, ACTIVE_ID.SmallBanner_1, banner1, s_leftTexts);
        _right = new(World, BannerPlace.Second, ACTIVE_ID.SmallBanner_2, banner2, s_rightTexts);
        _medium = new(World, BannerPlace.Medium, ACTIVE_ID.MediumBanner, BannerPosition.BottomLeft, s_mediumTexts);
    }
}
