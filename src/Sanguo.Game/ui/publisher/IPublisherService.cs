namespace Sanguo.Game.UI.Publisher;

/// <summary>
/// What the game asks of the publisher's advertising and verification service. Every call is
/// fire-and-forget; the only answer is the completion notice of a rewarded video, which a service sends
/// only after the video ran to its end.
/// </summary>
public interface IPublisherService
{
    /// <summary>An interstitial advertisement.</summary>
    void ShowInterstitial();

    /// <summary>An interstitial video advertisement.</summary>
    void ShowInterstitialVideo();

    /// <summary>The reward-box placement.</summary>
    void ShowRewardBox(string argument);

    /// <summary>A rewarded video for a placement; its listeners hear of it when it was watched to the end.</summary>
    void ShowRewardedVideo(string placementId);

    /// <summary>Listens for completion notices of a placement.</summary>
    void AddRewardListener(string placementId, Action listener);

    /// <summary>Stops listening for a placement.</summary>
    void RemoveRewardListener(string placementId, Action listener);

    /// <summary>Hides the service's verification loading panel and its on-screen log.</summary>
    void HideVerificationPanel();
}
