/*
 * Handles the banner half of the ads manager: loading ahead of time, then showing and hiding on
 * request. LoadBanner runs as a routine for each banner placement and only makes the banner
 * available. Ad buttons and game-action rules later reach ShowBanner or HideBanner through Apply.
 */
using BannerPos = QLMSpace.QLM_AdsSettingsForNetworkAds.Placement.BannerPos;
using Placement = QLMSpace.QLM_AdsSettingsForNetworkAds.Placement;

namespace QLMSpace;

public partial class QLM_AdsManagerForNetworkAds
{
    /// <summary>
    /// Comparing with true makes a missing service count as not loaded.
    /// </summary>
    static bool IsBannerLoaded => Service?.IsBannerLoaded == true;

    /// <summary>Does nothing while no banner is loaded and the placement is not ready.</summary>
    public void ShowBanner(string placementId)
    {
        if (IsBannerLoaded || IsReady(placementId))
            Service?.ShowBanner(placementId, () => TestDebug($"Banner should be shown successfully: {placementId}"));
    }

    public void HideBanner()
    {
        Service?.HideBanner();
        TestDebug("Banner Hidden");
    }

    internal void Apply(BannerAction action, Placement banner)
    {
        if (action == BannerAction.Show) ShowBanner(banner.placementID);
        else if (action == BannerAction.Hide) HideBanner();
    }

    /// <summary>
    /// Polls until the placement is ready, for as long as that takes, without blocking the game.
    /// The position is handed over before loading starts, so the service has it when the banner
    /// arrives.
    /// </summary>
    IEnumerator<Wait> LoadBanner(IAdService service, Placement placement)
    {
        while (!service.IsReady(placement.placementID)) yield return Wait.Seconds(AvailabilityInterval);
        StartUpDebug($"Loading banner (to be able to show it later): {placement.placementID}");
        service.SetBannerPosition(PositionOf(placement));
        service.LoadBanner(
            placement.placementID,
            loaded: () => StartUpDebug("The banner have been loaded and it is ready to be shown."),
            failed: message => TestDebug($"Error trying to load banner: {message}"));
    }

    /// <summary>
    /// A value without its own case falls back to the bottom centre.
    /// </summary>
    static BannerPosition PositionOf(Placement placement) => placement.bannerPosition switch
    {
        BannerPos.BOTTOM_RIGHT => BannerPosition.BottomRight,
        BannerPos.BOTTOM_LEFT => BannerPosition.BottomLeft,
        BannerPos.CENTER => BannerPosition.Center,
        BannerPos.TOP_CENTER => BannerPosition.TopCenter,
        BannerPos.TOP_RIGHT => BannerPosition.TopRight,
        BannerPos.TOP_LEFT => BannerPosition.TopLeft,
        _ => BannerPosition.BottomCenter,
    };
}
