using Placement = QLMSpace.QLM_AdsSettingsForNetworkAds.Placement;

namespace QLMSpace;

// Ads that the game's own events bring up.
public partial class QLM_AdsManagerForNetworkAds
{
    const float ReadinessInterval = 0.25f, RearmInterval = 0.5f;

    protected override void OnFrame()
    {
        if (!QLM_Player.playerTransform.Exists()) return;
        foreach (var rule in adsWithGameAction)
        {
            if (!rule.canShowAdAgain || !rule.Holds) continue;
            EnableAd(rule);
            rule.canShowAdAgain = false;
            StartRoutine(VerifyAction(rule));
        }
    }

    void EnableAd(AdsWithGameActionSettings rule)
    {
        var placement = QLM_AdsSettingsForNetworkAds.instance.GetPlacementWithID(rule.placementID, this);
        if (placement.placementType == AdTypes.InterstitialVideo)
        {
            if (++rule.frequencyShowedInterstitials != rule.frequencyToShowInterstitial) return;
            rule.frequencyShowedInterstitials = 0;
        }
        if (placement.placementType == AdTypes.Banner) Apply(rule.bannerAction, placement);
        else StartRoutine(ShowAdWhenReady(placement, rule.goodsToGetOnCompleteVideo));
    }

    IEnumerator<Wait> ShowAdWhenReady(Placement placement, List<GoodForVideoRewards> goods)
    {
        while (!IsReady(placement.placementID)) yield return Wait.Seconds(ReadinessInterval);
        ShowAdFromButton(placement, goods);
    }

    /// <summary>Arms a rule again once its conditions are seen not to hold.</summary>
    static IEnumerator<Wait> VerifyAction(AdsWithGameActionSettings rule)
    {
        while (!rule.canShowAdAgain && rule.Holds) yield return Wait.Seconds(RearmInterval);
        rule.canShowAdAgain = true;
    }

    /// <summary>Fires once when all of its conditions hold, and again only after they have stopped holding.</summary>
    public class AdsWithGameActionSettings
    {
        /// <summary>The placement's number in the ads settings.</summary>
        public int placementID;

        /// <summary>For a banner placement.</summary>
        public BannerAction bannerAction;

        /// <summary>For a rewarded placement.</summary>
        public List<GoodForVideoRewards> goodsToGetOnCompleteVideo = [new()];

        /// <summary>All must hold. By default: the player has lost the level.</summary>
        public List<PlayerStateCondition> conditionsToShowAds = [new(DefaultStates.PlayerHasLostTheLevel)];

        /// <summary>An interstitial shows on every n-th firing; with 0, never.</summary>
        public int frequencyToShowInterstitial = 1;

        /// <summary>Firings since its last interstitial.</summary>
        public int frequencyShowedInterstitials;

        /// <summary>The rule is armed.</summary>
        public bool canShowAdAgain = true;

        internal bool Holds => PlayerStateCondition.AllConditionsAreMet(conditionsToShowAds);
    }
}
