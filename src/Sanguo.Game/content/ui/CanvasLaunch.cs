using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI;

/// <summary>Builds the start-up splash "Canvas_Launch": the backdrop under a parchment veil, the title and a loading line.</summary>
public static class CanvasLaunch
{
    /// <summary>The root of a new instance.</summary>
    public static GameObject Build()
    {
        var root = RootCanvas("Canvas_Launch", 100);
        var background = Node("Background", root);
        Rect(background).Stretch();
        Image(background, UiTemplates.Sprite(UiTemplates.LandscapeSprite), Color.White);
        var veil = Node("Veil", root);
        Rect(veil).Stretch();
        Image(veil, null, Color.Hex("#f1e3c4").WithAlpha(0.7f));

        var title = Placed("Title", root, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(980f, 260f));
        Label(title, "三国棋阵", 180f, InkText).Wrap = false;
        var loading = Placed("Loading", root, new Vector2(0.5f, 0.5f), new Vector2(0f, -120f), new Vector2(600f, 60f));
        Label(loading, "加载中……", 40f, InkText.WithAlpha(0.75f)).Wrap = false;
        return root;
    }
}
