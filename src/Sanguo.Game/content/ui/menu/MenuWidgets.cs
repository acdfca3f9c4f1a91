using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UI.Widgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>The controls of the menu screens: lacquered tablets, the parchment scroll of a screen, scroll lists.</summary>
public static class MenuWidgets
{
    /// <summary>Centre of the screens' content area, relative to the panel centre.</summary>
    public static readonly Vector2 ContentCentre = new(0f, -40f);

    /// <summary>Size of the screens' content area inside the scroll's border.</summary>
    public static readonly Vector2 ContentSize = new(1480f, 740f);

    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>
    /// A button drawn as a tablet: the picture catches the pointer, glows when hovered and sinks when
    /// pressed; its caption is the "Text" child.
    /// </summary>
    public static GameObject Tablet(string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption,
        string sprite, float fontSize)
    {
        var go = Placed(name, parent, anchor, offset, size);
        Image(go, MenuSprites.Load(sprite), Color.White, raycastTarget: true);
        var button = go.AddComponent<Button>();
        button.Colors = ButtonFeel.LacquerColors;
        go.AddComponent<ButtonFeel>();
        var text = TextChild(go, caption, fontSize, PaperText);
        text.Bold = true;
        text.Wrap = false;
        text.MinFontSize = 14f;
        text.ShadowColor = Color.Black.WithAlpha(0.5f);
        Rect(text.GameObject).Place(Vector2.Zero, Vector2.One, Centre, new Vector2(-2f, 3f), new Vector2(-size.X * 0.16f, -size.Y * 0.3f));
        return go;
    }

    /// <summary>The red "关闭" tablet, named "Button_Close", at an offset from its parent's top-right corner.</summary>
    public static GameObject CloseButton(GameObject parent, Vector2 offsetFromTopRight) =>
        Tablet("Button_Close", parent, Vector2.One, offsetFromTopRight, MenuArt.SmallTabletSize, "关闭", MenuSprites.CloseTablet, 30f);

    /// <summary>
    /// The furniture of a screen panel: a veil that dims the backdrop and catches stray clicks, the parchment
    /// scroll, the title plaque and "Button/Button_Close" at the scroll's top right.
    /// </summary>
    public static void ScreenScroll(GameObject panel, string title)
    {
        var veil = Node("Veil", panel);
        Rect(veil).Stretch();
        Image(veil, null, Color.Hex("#1e1a17").WithAlpha(0.45f), raycastTarget: true);

        var scroll = Placed("Scroll", panel, Centre, Vector2.Zero, MenuArt.ScrollSize);
        Image(scroll, MenuSprites.Load(MenuSprites.Scroll), Color.White, raycastTarget: true);

        var plaque = Placed("Title", panel, Centre, new Vector2(0f, 418f), MenuArt.PlaqueSize);
        Image(plaque, MenuSprites.Load(MenuSprites.Plaque), Color.White);
        var caption = TextChild(plaque, title, 50f, Color.Hex("#f6dc9a"));
        caption.Bold = true;
        caption.Wrap = false;
        caption.ShadowColor = Color.Black.WithAlpha(0.55f);
        Rect(caption.GameObject).Place(Vector2.Zero, Vector2.One, Centre, new Vector2(0f, 2f), new Vector2(-110f, -34f));

        var buttons = Placed("Button", panel, Centre, Vector2.Zero, MenuArt.ScrollSize);
        CloseButton(buttons, new Vector2(-150f, -88f));
    }

    /// <summary>
    /// A vertical list "name/ScrollView/Viewport/Content" in a box of the panel; the content lays its rows out
    /// in <paramref name="columns"/> columns. The view scrolls with the wheel and by dragging, and shows a
    /// thin bar at its right while the rows do not fit. Returns the content node.
    /// </summary>
    public static GameObject ScrollList(string name, GameObject parent, Vector2 offset, Vector2 size, int columns, float cellHeight, Vector2 spacing)
    {
        var holder = Placed(name, parent, Centre, offset, size);
        var view = Node("ScrollView", holder);
        Rect(view).Place(Vector2.Zero, Vector2.One, Centre, new Vector2(-14f, 0f), new Vector2(-28f, 0f));
        // A faint wash that also catches the wheel between rows.
        Image(view, null, MenuPalette.PaperEdge.WithAlpha(0.08f), raycastTarget: true);
        var viewport = Node("Viewport", view);
        Rect(viewport).Stretch();
        var content = Node("Content", viewport);
        Rect(content).Place(new Vector2(0f, 1f), Vector2.One, new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(0f, 0f));
        var layout = content.AddComponent<ListLayout>();
        layout.Columns = columns;
        layout.CellHeight = cellHeight;
        layout.Spacing = spacing;

        var scroll = view.AddComponent<ScrollRect>();
        scroll.Viewport = Rect(viewport);
        scroll.Content = Rect(content);
        scroll.ScrollSensitivity = cellHeight * 0.75f;

        var bar = Node("Bar", holder);
        Rect(bar).Place(new Vector2(1f, 0f), Vector2.One, new Vector2(1f, 0.5f), Vector2.Zero, new Vector2(10f, -12f));
        var track = Image(bar, null, MenuPalette.PaperEdge.WithAlpha(0.35f));
        var thumb = Node("Thumb", bar);
        Rect(thumb).Stretch();
        Image(thumb, null, MenuPalette.WoodLight.WithAlpha(0.9f));
        var indicator = bar.AddComponent<ScrollIndicator>();
        indicator.Scroll = scroll;
        indicator.Thumb = Rect(thumb);
        indicator.Track = track;
        return content;
    }

    /// <summary>
    /// An on/off switch named <paramref name="name"/>: its caption, then a box that shows a red seal while on.
    /// The whole of it catches the pointer, caption included.
    /// </summary>
    public static Toggle Switch(string name, GameObject parent, Vector2 anchor, Vector2 offset, string caption, float captionWidth)
    {
        var size = new Vector2(captionWidth + 72f, 60f);
        var go = Placed(name, parent, anchor, offset, size);
        Image(go, null, Color.Clear, raycastTarget: true);
        var label = Placed("Label", go, new Vector2(0f, 0.5f), new Vector2(captionWidth * 0.5f, 0f), new Vector2(captionWidth, 50f));
        var text = Label(label, caption, 32f, MenuPalette.Ink);
        text.Wrap = false;
        text.Alignment = TextAnchor.MiddleRight;
        var box = Placed("Box", go, new Vector2(1f, 0.5f), new Vector2(-30f, 0f), new Vector2(56f, 56f));
        var boxImage = Image(box, MenuSprites.Load(MenuSprites.SwitchBox), Color.White);
        var mark = Placed("Checkmark", box, new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(56f, 56f));
        var toggle = go.AddComponent<Toggle>();
        toggle.TargetGraphic = boxImage;
        toggle.Colors = ButtonFeel.LacquerColors;
        toggle.Checkmark = Image(mark, MenuSprites.Load(MenuSprites.SwitchMark), Color.White);
        toggle.Checkmark.Enabled = false;
        return toggle;
    }

    /// <summary>The notice "Notice" of a UI root, low in the middle of the screen; build it after the panels so it draws on top.</summary>
    public static NoticeBanner Notice(GameObject root)
    {
        var size = new Vector2(820f, 78f);
        var go = Placed("Notice", root, new Vector2(0.5f, 0f), new Vector2(0f, 150f), size);
        Image(go, MenuSprites.Sized("Pill", size, MenuArt.Pill), Color.Hex("#1e1a17").WithAlpha(0.93f));
        var text = TextChild(go, string.Empty, 34f, PaperText);
        text.Wrap = false;
        text.MinFontSize = 18f;
        Rect(text.GameObject).Place(Vector2.Zero, Vector2.One, Centre, Vector2.Zero, new Vector2(-60f, -12f));
        var banner = go.AddComponent<NoticeBanner>();
        banner.Label = text;
        banner.Group = go.AddComponent<CanvasGroup>();
        return banner;
    }
}
