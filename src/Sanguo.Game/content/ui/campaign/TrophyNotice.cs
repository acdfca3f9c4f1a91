using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.UI.Campaign;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Campaign;

/// <summary>
/// The battle's trophy notice "Canvas_Campaign/TrophyNotice": a lacquered plaque that drops in below the top bar
/// with the trophy cup, "成就达成" and the achievement with its cup, then rises away again.
/// </summary>
public static class TrophyNotice
{
    /// <summary>Size of the plaque.</summary>
    public static readonly Vector2 Size = new(660f, 132f);

    /// <summary>Adds the notice canvas (above the battle's own) to the open scene.</summary>
    public static GameObject Build()
    {
        var root = RootCanvas("Canvas_Campaign", 40);
        var plaque = Placed("TrophyNotice", root, new Vector2(0.5f, 1f), new Vector2(0f, Size.Y), Size);
        Image(plaque, MenuSprites.Sized("TrophyNotice", Size, s => MenuArt.LacqueredTablet("UI/Campaign/TrophyNotice", s, MenuPalette.LacquerTop, MenuPalette.LacquerBottom)),
            Color.White);
        var cup = MenuRows.Picture("Cup", plaque, new Vector2(0f, 0.5f), new Vector2(22f, 0f), new Vector2(100f, 100f), null);
        var title = MenuRows.Text("Title", plaque, new Vector2(0f, 1f), new Vector2(140f, -14f), new Vector2(480f, 40f), "成就达成", 30f, MenuPalette.Gold);
        title.Bold = true;
        var caption = MenuRows.Text("Caption", plaque, new Vector2(0f, 0f), new Vector2(140f, 18f), new Vector2(490f, 62f), string.Empty, 44f, PaperText);
        caption.Bold = true;
        caption.Wrap = false;
        caption.ShadowColor = Color.Black.WithAlpha(0.5f);

        var view = plaque.AddComponent<TrophyNoticeView>();
        view.Cup = cup;
        view.Caption = caption;
        return root;
    }
}
