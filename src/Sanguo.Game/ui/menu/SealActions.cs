using Sanguo.Engine;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;
using Sanguo.Game.UI.Widgets;

namespace Sanguo.Game.UI.Menu;

/// <summary>What the two seals of a UI root do: claim the supplies (sl), open the strategy videos or the guide (tz).</summary>
public static class SealActions
{
    /// <summary>Sets the supply flag once, and says what it gives.</summary>
    public static void ClaimSupplies(GameObject root)
    {
        if (DataManager.Instance is not { } data || data.isSL)
        {
            return;
        }

        data.isSL = true;
        UiSound.Play("购买");
        NoticeBanner.Of(root)?.Show("军资已领取：此后每场战斗开局多得 5 枚铜币");
    }

    /// <summary>
    /// Opens the video page of the settings file, else <paramref name="assetAddress"/>, in the browser; with
    /// neither, the root's guide. A page that cannot be opened is said on screen.
    /// </summary>
    public static void OpenVideos(GameObject root, string assetAddress)
    {
        string address = SettingsFile.Load().GuideVideoAddress.Trim();
        if (address.Length == 0)
        {
            address = assetAddress.Trim();
        }

        if (address.Length == 0)
        {
            root.GetComponentInChildren<GuideWindow>(includeInactive: true)?.Open();
            UiSound.Play("单击");
            return;
        }

        if (!Application.OpenUrl(address))
        {
            bool web = Uri.TryCreate(address, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);
            NoticeBanner.Of(root)?.Show(web ? "无法打开攻略视频页面" : "攻略视频网址无效：只能打开 http 或 https 网址");
        }
    }
}
