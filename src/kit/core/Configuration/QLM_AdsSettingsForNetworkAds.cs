namespace QLMSpace;

public enum AdTypes { RewardedVideo, InterstitialVideo, Banner }

/// <summary>The places at which the game can show advertisements.</summary>
public class QLM_AdsSettingsForNetworkAds : ConfigurationAsset<QLM_AdsSettingsForNetworkAds>
{
    /// <summary>An ad button that follows this frequency shows its interstitial only on every n-th press.</summary>
    public int frequencyToShowInterstitialVideosWithButton = 1;

    /// <summary>By placement id.</summary>
    public List<Placement> placements = [new("video", AdTypes.InterstitialVideo), new("rewardedVideo", AdTypes.RewardedVideo)];

    /// <summary>
    /// An id that the list lacks gives the first placement, or one with the defaults when none is listed, after a warning once
    /// for the component whose field holds the id, or for this file when no component asks.
    /// </summary>
    /// <param name="owner">That component; by default, the one that asks.</param>
    public Placement GetPlacementWithID(int id, Component? owner = null)
    {
        if (placements.HasIndex(id)) return placements[id];
        FieldCheck.IsId(owner ?? Log.Subject ?? this, "placementID", id, placements.Count, $"the placements of {File}",
            placements.Count > 0 ? "the first is used" : "one with the defaults is used");
        return placements.Count > 0 ? placements[0] : new("", AdTypes.InterstitialVideo);
    }

    public string[] GetPlacementIDs() => [.. placements.Select(placement => placement.placementID)];

    /// <summary>One place for an advertisement. Ad buttons and rules name it by its position in the list.</summary>
    public class Placement(string placementID, AdTypes placementType)
    {
        public enum BannerPos { BOTTOM_CENTER, BOTTOM_RIGHT, BOTTOM_LEFT, CENTER, TOP_CENTER, TOP_RIGHT, TOP_LEFT }

        public AdTypes placementType = placementType;

        /// <summary>Its name at the advertising service.</summary>
        public string placementID = placementID;

        public BannerPos bannerPosition;

        public Placement() : this("", AdTypes.RewardedVideo) { }
    }
}
