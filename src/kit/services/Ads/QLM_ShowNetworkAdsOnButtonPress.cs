using static QLMSpace.QLM_AdsManagerForNetworkAds;
using Placement = QLMSpace.QLM_AdsSettingsForNetworkAds.Placement;

namespace QLMSpace;

/// <summary>A button that asks the ads manager for a rewarded video or an interstitial, or shows or hides the banner.</summary>
[Needs("an AdsManagerForNetworkAds in the first scene")]
public class QLM_ShowNetworkAdsOnButtonPress : KitButton
{
    public enum IfAdIsNotAvailable { DoNothing, DisableThisObject, DisableAnotherObject }

    /// <summary>The placement's number in the ads settings.</summary>
    public int placementID;

    /// <summary>For a banner placement.</summary>
    public BannerAction bannerAction;

    /// <summary>For a rewarded placement.</summary>
    public List<GoodForVideoRewards> goodsToGetOnCompleteVideo = [new()];

    /// <summary>An interstitial shows only on every n-th click on any such button; the ads settings give n.</summary>
    public bool showAdWithFrequencyOfAdsManager = true;

    /// <summary>What is hidden for as long as there is no ad to show.</summary>
    public IfAdIsNotAvailable ifAdIsNotAvailable;

    public GameObject? objectToDisable;
    [RunTime] public QLM_AdsManagerForNetworkAds? adsManager;

    internal Placement Placement => QLM_AdsSettingsForNetworkAds.instance.GetPlacementWithID(placementID, this);

    internal GameObject? ObjectShownWhileAvailable => !NeedsAnAd ? null : ifAdIsNotAvailable switch
    {
        IfAdIsNotAvailable.DisableThisObject => GameObject,
        IfAdIsNotAvailable.DisableAnotherObject => objectToDisable,
        _ => null,
    };

    bool NeedsAnAd => Placement.placementType is AdTypes.RewardedVideo or AdTypes.InterstitialVideo
        || (Placement.placementType == AdTypes.Banner && bannerAction == BannerAction.Show);

    public void ShowAd(Placement placement)
    {
        if (!adsManager.Exists()) return;
        if (placement.placementType == AdTypes.Banner) adsManager.Apply(bannerAction, placement);
        else if (Enum.IsDefined(placement.placementType)) adsManager.ShowAdFromButton(placement, goodsToGetOnCompleteVideo);
    }

    protected override void OnCreate()
    {
        adsManager = QLM_AdsManagerForNetworkAds.Survivor;
        if (adsManager is null)
            Log.Warning("Remember to add the AdsManagerForNetworkAds component to any object of the first scene. "
                + "If you did it, ignore this message.", this);
    }

    protected override void OnClick()
    {
        if (!adsManager.Exists()) return;
        if (Placement.placementType == AdTypes.InterstitialVideo && showAdWithFrequencyOfAdsManager)
        {
            int frequency = QLM_AdsSettingsForNetworkAds.instance.frequencyToShowInterstitialVideosWithButton;
            if (++frequencyShowedInterstitialVideos != frequency) return;
            frequencyShowedInterstitialVideos = 0;
        }
        ShowAd(Placement);
    }
}
