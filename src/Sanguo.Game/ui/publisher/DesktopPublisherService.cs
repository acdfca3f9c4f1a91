using Sanguo.Engine;

namespace Sanguo.Game.UI.Publisher;

/// <summary>
/// The desktop stand-in of the publisher's service: advertisements are only logged; a rewarded video is a
/// short overlay with a progress bar and a close button, and its placement's listeners are told only when
/// it ran to its end. Closing it early grants nothing.
/// </summary>
public sealed class DesktopPublisherService : IPublisherService
{
    private readonly Dictionary<string, List<Action>> _listeners = new(StringComparer.Ordinal);
    private RewardedVideoOverlay? _showing;

    /// <summary>Seconds of real time a rewarded video lasts.</summary>
    public float VideoSeconds { get; set; } = 5f;

    /// <summary>The rewarded video on screen, if any.</summary>
    public RewardedVideoOverlay? Showing => _showing.IsAlive() ? _showing : null;

    /// <inheritdoc />
    public void ShowInterstitial() => Log.Info("插页广告（桌面版不显示）");

    /// <inheritdoc />
    public void ShowInterstitialVideo() => Log.Info("插页视频广告（桌面版不显示）");

    /// <inheritdoc />
    public void ShowRewardBox(string argument) => Log.Info("奖励盒子广告（桌面版不显示）");

    /// <inheritdoc />
    public void ShowRewardedVideo(string placementId)
    {
        if (Showing is not null)
        {
            Log.Info("激励视频正在播放，忽略新的请求: " + placementId);
            return;
        }

        Log.Info("激励视频开始: " + placementId);
        _showing = RewardedVideoOverlay.Open(placementId, VideoSeconds, Complete);
    }

    /// <inheritdoc />
    public void AddRewardListener(string placementId, Action listener)
    {
        if (!_listeners.TryGetValue(placementId, out var list))
        {
            list = new List<Action>();
            _listeners.Add(placementId, list);
        }

        list.Add(listener);
    }

    /// <inheritdoc />
    public void RemoveRewardListener(string placementId, Action listener)
    {
        if (_listeners.TryGetValue(placementId, out var list))
        {
            list.Remove(listener);
        }
    }

    /// <inheritdoc />
    public void HideVerificationPanel() => Log.Info("桌面版没有实名验证面板");

    private void Complete(string placementId)
    {
        Log.Info("激励视频播放完毕: " + placementId);
        if (!_listeners.TryGetValue(placementId, out var list))
        {
            return;
        }

        // A listener may remove itself while being told.
        foreach (var listener in list.ToArray())
        {
            try
            {
                listener();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
