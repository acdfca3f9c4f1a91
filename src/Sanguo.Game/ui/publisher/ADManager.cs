using Sanguo.Engine;

namespace Sanguo.Game.UI.Publisher;

/// <summary>
/// The game's facade of the publisher's service: maps the game's advertisement calls onto the service's
/// kinds. One shared instance, created on first use; the service behind it is the desktop stand-in unless
/// a host sets another.
/// </summary>
public sealed class ADManager
{
    /// <summary>The platform on which the "black" advertisement is an interstitial video.</summary>
    public const int VideoInterstitialPlatform = 103;

    private static ADManager? _instance;

    static ADManager() => ResetRegistry.Register(nameof(ADManager), Reset);

    /// <summary>The shared instance.</summary>
    public static ADManager Instance => _instance ??= new ADManager();

    /// <summary>The service the calls go to.</summary>
    public IPublisherService Service { get; set; } = new DesktopPublisherService();

    /// <summary>The publishing platform's type; the desktop is none of the service's platforms.</summary>
    public int PlatformType { get; set; }

    /// <summary>The interstitial video on platform 103, a plain interstitial elsewhere.</summary>
    public void ShowBlackAd()
    {
        if (PlatformType == VideoInterstitialPlatform)
        {
            Service.ShowInterstitialVideo();
        }
        else
        {
            Service.ShowInterstitial();
        }
    }

    /// <summary>A plain interstitial.</summary>
    public void ShowWhiteAd() => Service.ShowInterstitial();

    /// <summary>The reward box.</summary>
    public void ShowBox() => Service.ShowRewardBox(string.Empty);

    /// <summary>A rewarded video for a placement (the battle uses "1001").</summary>
    public void ShowVideo(string placementId) => Service.ShowRewardedVideo(placementId);

    /// <summary>Listens for the completion notices of a placement.</summary>
    public void AddVideoListener(string placementId, Action listener) => Service.AddRewardListener(placementId, listener);

    /// <summary>Stops listening for a placement.</summary>
    public void RemoveVideoListener(string placementId, Action listener) => Service.RemoveRewardListener(placementId, listener);

    /// <summary>Quits through the service's exit (not called by the game).</summary>
    public void ExitApplication() => Application.Quit();

    /// <summary>Offered by the service for a home-screen shortcut (not called by the game; nothing on the desktop).</summary>
    public void CreateShortcutButton() => Log.Info("桌面版没有快捷方式按钮");

    /// <summary>Forgets the shared instance (a fresh start of the game, tests).</summary>
    internal static void Reset() => _instance = null;
}
