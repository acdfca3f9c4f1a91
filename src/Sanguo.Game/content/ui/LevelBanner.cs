using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI;

/// <summary>
/// The level banner "MainPlay/Level_Update" of the battle root: a lacquer ribbon with a gold edge and its
/// caption in "Text", waiting above the screen until the battle moves it to the centre.
/// </summary>
public static class LevelBanner
{
    public const string Name = "Level_Update";

    private static readonly Color Gold = Color.Hex("#e0b44c");
    private static readonly Color Lacquer = Color.Hex("#6b1d17");
    private static readonly Color LacquerDark = Color.Hex("#3e100c");

    /// <summary>Adds the banner to the battle panel.</summary>
    public static GameObject Build(GameObject mainPlay)
    {
        var banner = Placed(Name, mainPlay, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(1100f, 300f));
        var edge = Node("Edge", banner);
        Rect(edge).Stretch();
        Image(edge, null, Gold);
        var band = Node("Band", banner);
        var bandRect = Rect(band);
        bandRect.Stretch();
        bandRect.OffsetMin = new Vector2(8f, 8f);
        bandRect.OffsetMax = new Vector2(-8f, -8f);
        Image(band, null, Lacquer);
        var caption = TextChild(banner, string.Empty, 88f, Gold);
        caption.Bold = true;
        caption.OutlineColor = LacquerDark;
        caption.OutlineWidth = 3f;
        banner.Transform.LocalPosition = GamePlayManager.BannerUp;
        return banner;
    }
}
