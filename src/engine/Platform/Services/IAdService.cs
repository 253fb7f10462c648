namespace Quillmar.Engine;

public enum AdPlacementState { Ready, NotAvailable, Disabled, Waiting, NoFill }

public enum AdResult { Failed, Skipped, Finished }

public enum BannerPosition { TopLeft, TopCenter, TopRight, BottomLeft, BottomCenter, BottomRight, Center }

public interface IAdListener
{
    void OnAdReady(string placementId);

    void OnAdError(string message);

    void OnAdStarted(string placementId);

    void OnAdFinished(string placementId, AdResult result);
}

/// <summary>An advertising service. Its events and callbacks arrive on the main thread, in a later frame.</summary>
public interface IAdService
{
    bool IsSupported { get; }
    bool IsBannerLoaded { get; }

    void AddListener(IAdListener listener);

    void Initialize(string appKey, bool testMode);

    bool IsReady(string placementId);

    AdPlacementState StateOf(string placementId);

    /// <summary>Plays a video, whose outcome the listeners hear.</summary>
    void Show(string placementId);

    /// <summary>Holds for the banners that are loaded from now on.</summary>
    void SetBannerPosition(BannerPosition position);

    void LoadBanner(string placementId, Action loaded, Action<string> failed);

    void ShowBanner(string placementId, Action shown);

    /// <summary>The banner stays loaded.</summary>
    void HideBanner();
}
