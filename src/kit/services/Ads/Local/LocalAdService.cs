/*
 * Keeps a table of placements and answers each request from it, without any network. Initialize
 * fills the table from the settings, so until its posted work has run each placement is
 * NotAvailable and Show reports a failure. Results reach listeners and banner callbacks through
 * actions posted to the current run, not inside the call that asked for them. The switches belong
 * to the instance, while listeners, placements and banners sit in a state object looked up from
 * the run.
 */
namespace QLMSpace;

/// <summary>Stands in for an ad network: serves every placement of the ads settings with a placeholder drawn over the game.</summary>
public sealed class LocalAdService : IAdService
{
    /// <summary>When off, there is nothing to show for any placement.</summary>
    public bool HasFill { get; set; } = true;

    /// <summary>When on, videos fail to play and banners to load.</summary>
    public bool Fails { get; set; }

    public bool IsSupported => true;
    /// <summary>
    /// Hiding a banner removes no entry, so this stays true once a load has succeeded.
    /// </summary>
    public bool IsBannerLoaded => State.LoadedBanners.Count > 0;

    static RunState State => Run.Service<RunState>();

    public void AddListener(IAdListener listener) => State.Listeners.Add(listener);

    public void Initialize(string appKey, bool testMode) => Run.Current.Post(() =>
    {
        foreach (var placement in QLM_AdsSettingsForNetworkAds.instance.placements)
        {
            State.Placements[placement.placementID] = placement.placementType;
            if (HasFill) Announce(listener => listener.OnAdReady(placement.placementID));
        }
    });

    public bool IsReady(string placementId) => StateOf(placementId) == AdPlacementState.Ready;

    public AdPlacementState StateOf(string placementId)
    {
        if (!State.Placements.TryGetValue(placementId, out var type)) return AdPlacementState.NotAvailable;
        if (!HasFill) return AdPlacementState.NoFill;
        // A playing video holds back other videos but not banners, which stay Ready.
        return State.IsPlaying && type != AdTypes.Banner ? AdPlacementState.Waiting : AdPlacementState.Ready;
    }

    public void Show(string placementId)
    {
        if (Fails || !IsReady(placementId))
        {
            Announce(listener => listener.OnAdError($"The video of \"{placementId}\" could not be played."));
            Announce(listener => listener.OnAdFinished(placementId, AdResult.Failed));
            return;
        }
        // Set at once, not in the posted action, so a second Show in the same frame finds Waiting
        // and is reported as Failed.
        State.IsPlaying = true;
        bool isRewarded = State.Placements[placementId] == AdTypes.RewardedVideo;
        Run.Current.Post(() => PlaceholderVideo.Play(isRewarded, result => Finish(placementId, result)));
        Announce(listener => listener.OnAdStarted(placementId));
    }

    public void SetBannerPosition(BannerPosition position) => State.BannerPosition = position;

    public void LoadBanner(string placementId, Action loaded, Action<string> failed)
    {
        // Taken at the call, so a later SetBannerPosition does not move a banner whose load is
        // still pending.
        var position = State.BannerPosition;
        Run.Current.Post(() =>
        {
            if (Fails || !IsReady(placementId))
            {
                failed($"There is no banner for \"{placementId}\".");
                return;
            }
            State.LoadedBanners[placementId] = position;
            loaded();
        });
    }

    public void ShowBanner(string placementId, Action shown) => Run.Current.Post(() =>
    {
        if (Fails) return;
        State.Banner ??= new PlaceholderBanner();
        // A placement that was never loaded appears at the position set when this action runs.
        State.Banner.Show(State.LoadedBanners.GetValueOrDefault(placementId, State.BannerPosition));
        shown();
    });

    // Posted like showing, so that the last of several requests in one frame holds.
    public void HideBanner() => Run.Current.Post(() => State.Banner?.Hide());

    static void Finish(string placementId, AdResult result)
    {
        // The next video must not start before the listeners know how this one ended.
        Run.Current.Post(() => State.IsPlaying = false);
        Announce(listener => listener.OnAdFinished(placementId, result));
    }

    /// <summary>
    /// The list is read when the action runs, so a listener added after the announcement was posted
    /// but before then is told too.
    /// </summary>
    static void Announce(Action<IAdListener> tell) => Run.Current.Post(() => State.Listeners.ForEach(tell));

    sealed class RunState
    {
        public readonly List<IAdListener> Listeners = [];
        public readonly Dictionary<string, AdTypes> Placements = [];
        public readonly Dictionary<string, BannerPosition> LoadedBanners = [];
        public BannerPosition BannerPosition = BannerPosition.BottomCenter;
        public PlaceholderBanner? Banner;
        public bool IsPlaying;
    }
}
