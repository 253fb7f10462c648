using Placement = QLMSpace.QLM_AdsSettingsForNetworkAds.Placement;

namespace QLMSpace;

/// <summary>
/// Shows the advertisements that ad buttons and game actions ask for, and grants the goods of a rewarded video that was
/// watched to its end. Put one in the first scene, with its rewards window as a child; it serves the whole run.
/// </summary>
public partial class QLM_AdsManagerForNetworkAds : ServiceManager<QLM_AdsManagerForNetworkAds>, IAdListener
{
    public enum BannerAction { Show, Hide }

    const float AvailabilityInterval = 0.33f;

    /// <summary>Interstitial clicks counted over all ad buttons.</summary>
    public static int frequencyShowedInterstitialVideos;

    /// <summary>The game's key at the advertising service, on Android and on every platform but iOS.</summary>
    public string appKeyAndroid = "";

    public string appKeyIOS = "";
    [RunTime] public string final_appKey = "";

    /// <summary>Asks the advertising service for test ads.</summary>
    public bool enableTestMode = true;

    /// <summary>Optional: shows the service's events on screen.</summary>
    public Text? debugText;

    /// <summary>Rules that show an ad when the player's states meet their conditions.</summary>
    public List<AdsWithGameActionSettings> adsWithGameAction = [new()];

    [RunTime] public List<GoodForVideoRewards>? specificGoodsToGetOnCompleteVideo = [new()];
    public bool showWindowWhenRewardsAreAwarded = true;
    public WindowForRewards windowForRewards = new();
    [RunTime] public List<QLM_ShowNetworkAdsOnButtonPress> buttonsOfScene = [];
    [RunTime] public bool hasInitialized;
    [RunTime] public Placement? lastPlacementShown;

    bool isVerifyingButtons;

    static IAdService? Service => Run.Current.Host.Ads;

    /// <summary>Those of the present scene in hierarchy order, active or not. Objects kept across loads belong to no scene.</summary>
    public static List<T> FindObjectsIncludingDisabled<T>() where T : class =>
    [
        .. Scene.Roots.Where(root => !root.GameObject.IsKept)
            .SelectMany(root => root.GameObject.GetComponentsInChildren<T>(includeInactive: true)),
    ];

    /// <summary>Plays a rewarded or interstitial video. A request for one that is not ready is dropped.</summary>
    public void ShowAdFromButton(Placement placement, List<GoodForVideoRewards>? goods)
    {
        if (!IsReady(placement.placementID) || Service?.StateOf(placement.placementID) != AdPlacementState.Ready) return;
        specificGoodsToGetOnCompleteVideo = placement.placementType == AdTypes.RewardedVideo ? goods : null;
        lastPlacementShown = placement;
        Service.Show(placement.placementID);
    }

    /// <summary>Logs a text, and appends it to <see cref="debugText"/>.</summary>
    public void TestDebug(string textToAdd)
    {
        if (debugText.Exists()) debugText.text += $"{textToAdd} || ";
        Log.Info(textToAdd);
    }

    /// <summary>
    /// Like <see cref="TestDebug"/> for what the service does by itself as the game starts, which only a designer looking at
    /// the ads wants to read: it goes to the log on the editor platform only.
    /// </summary>
    void StartUpDebug(string textToAdd)
    {
        if (debugText.Exists()) debugText.text += $"{textToAdd} || ";
        if (Application.IsEditor) Log.Info(textToAdd);
    }

    void IAdListener.OnAdReady(string placementId) => StartUpDebug($"Network Ads Ready for Placement: {placementId}");

    void IAdListener.OnAdError(string message) => TestDebug($"Network Ads Error: {message}");

    void IAdListener.OnAdStarted(string placementId) => TestDebug($"Network Ads Did Start for Placement ID: {placementId}");

    void IAdListener.OnAdFinished(string placementId, AdResult result)
    {
        TestDebug($"Network Ads Did Finish for Placement ID: {placementId} with result: {result}");
        if (result != AdResult.Finished || lastPlacementShown?.placementType != AdTypes.RewardedVideo) return;
        if (specificGoodsToGetOnCompleteVideo is not { } goods) return;
        lastPlacementShown = null;
        GiveGoodsToPlayer(goods);
        TestDebug("Rewards given sucessfully");
    }

    private protected override void TakeCharge() =>
        final_appKey = Application.Platform == PlatformKind.Ios ? appKeyIOS : appKeyAndroid;

    protected override void OnEnable() => Scene.Loaded.Add(OnSceneLoaded);

    protected override void OnDisable() => Scene.Loaded.Remove(OnSceneLoaded);

    protected override void OnBegin()
    {
        if (Service is { IsSupported: true } service)
        {
            service.AddListener(this);
            service.Initialize(final_appKey, enableTestMode);
            foreach (var placement in QLM_AdsSettingsForNetworkAds.instance.placements)
                if (placement.placementType == AdTypes.Banner) StartRoutine(LoadBanner(service, placement));
        }
        if (showWindowWhenRewardsAreAwarded) PrepareRewardsWindow();
        hasInitialized = true;
    }

    static bool IsReady(string placementId) => Service?.IsReady(placementId) == true;

    void OnSceneLoaded(string scene)
    {
        buttonsOfScene = FindObjectsIncludingDisabled<QLM_ShowNetworkAdsOnButtonPress>();
        if (!isVerifyingButtons) StartRoutine(VerifyAdForButtons());
    }

    IEnumerator<Wait> VerifyAdForButtons()
    {
        isVerifyingButtons = true;
        while (true)
        {
            foreach (var button in buttonsOfScene)
                if (hasInitialized && button.Exists())
                    button.ObjectShownWhileAvailable.SetActiveIfExists(IsAvailable(button.Placement));
            yield return Wait.Seconds(AvailabilityInterval);
        }
    }

    static bool IsAvailable(Placement placement) =>
        placement.placementType == AdTypes.Banner ? IsBannerLoaded : IsReady(placement.placementID);
}
