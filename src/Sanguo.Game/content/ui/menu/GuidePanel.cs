using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UI.Menu;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The "Guide" overlay of the menu root, the in-game 攻略: a parchment scroll with three tabs ("Button/Tab_玩法",
/// "Tab_羁绊", "Tab_武将") over their pages ("Pages/…"). It has its own canvas, off until the tz seal opens it.
/// </summary>
public static class GuidePanel
{
    /// <summary>The tabs, in order.</summary>
    public static readonly string[] Tabs = { "玩法", "羁绊", "武将" };

    private static readonly Vector2 Centre = new(0.5f, 0.5f);
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Adds the overlay to a UI root; build it after the screen panels so it covers them.</summary>
    public static GuideWindow Build(GameObject root)
    {
        var panel = Panel("Guide", root);
        MenuWidgets.ScreenScroll(panel, "攻略");
        var buttons = panel.Transform.Find("Button")!.GameObject;
        var pages = Placed("Pages", panel, Centre, new Vector2(0f, -90f), new Vector2(1440f, 640f));
        for (int i = 0; i < Tabs.Length; i++)
        {
            MenuWidgets.Tablet("Tab_" + Tabs[i], buttons, Centre, new Vector2(-230f + 230f * i, 300f), new Vector2(200f, 64f), Tabs[i],
                MenuSprites.CloseTablet, 32f);
            var page = Group(Tabs[i], pages);
            page.SetActive(i == 0);
        }

        Body("Text", pages.Transform.Find("玩法")!.GameObject, Vector2.Zero, new Vector2(1400f, 640f), GuideTexts.HowToPlay, 31f, 1.5f);
        Body("Text", pages.Transform.Find("羁绊")!.GameObject, Vector2.Zero, new Vector2(1400f, 640f), string.Empty, 31f, 1.5f);
        // A hero a line, in two columns.
        var heroes = pages.Transform.Find("武将")!.GameObject;
        Body("Left", heroes, Vector2.Zero, new Vector2(690f, 640f), string.Empty, 27f, 2f);
        Body("Right", heroes, new Vector2(720f, 0f), new Vector2(690f, 640f), string.Empty, 27f, 2f);

        var window = panel.AddComponent<GuideWindow>();
        panel.GetComponent<Canvas>()!.Enabled = false;
        return window;
    }

    private static GameObject Group(string name, GameObject parent)
    {
        var go = Node(name, parent);
        Rect(go).Stretch();
        return go;
    }

    private static void Body(string name, GameObject parent, Vector2 offset, Vector2 size, string text, float fontSize, float lineSpacing)
    {
        var go = Node(name, parent);
        Rect(go).Place(TopLeft, TopLeft, TopLeft, offset + new Vector2(20f, 0f), size);
        var label = Label(go, text, fontSize, MenuPalette.Ink);
        label.Alignment = TextAnchor.UpperLeft;
        label.LineSpacing = lineSpacing;
        label.MinFontSize = 20f;
    }
}
