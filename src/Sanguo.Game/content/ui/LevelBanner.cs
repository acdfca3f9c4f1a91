using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.Content.UI.Play;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI;

/// <summary>
/// The level banner "MainPlay/Level_Update" of the battle root: a lacquer ribbon with swallow-tailed ends and a
/// gold line, its caption in "Text" (the banner's first label), waiting above the screen until the battle
/// moves it to the centre.
/// </summary>
public static class LevelBanner
{
    public const string Name = "Level_Update";

    private static readonly Vector2 Size = new(1000f, 270f);

    /// <summary>Adds the banner to the battle panel.</summary>
    public static GameObject Build(GameObject mainPlay)
    {
        var banner = Placed(Name, mainPlay, new Vector2(0.5f, 0.5f), Vector2.Zero, Size);
        Image(banner, PlayArt.Ribbon(Size), Color.White);
        var caption = TextChild(banner, string.Empty, 84f, MenuPalette.Gold);
        caption.Bold = true;
        caption.LineSpacing = 1.15f;
        caption.OutlineColor = Color.Hex("#3e100c");
        caption.OutlineWidth = 3f;
        caption.ShadowColor = Color.Black.WithAlpha(0.45f);
        Rect(caption.GameObject).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(0f, 4f), new Vector2(-260f, -50f));
        banner.Transform.LocalPosition = GamePlayManager.BannerUp;
        return banner;
    }
}
