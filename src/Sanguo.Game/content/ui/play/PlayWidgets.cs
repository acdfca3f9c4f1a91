using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.UI.Widgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>Building blocks of the battle screens: plaques, captions and lacquered buttons of any size.</summary>
public static class PlayWidgets
{
    /// <summary>The centre of a node, as anchor or pivot.</summary>
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>A node with a paper plaque behind it; it does not catch the pointer.</summary>
    public static GameObject Plaque(string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = Placed(name, parent, anchor, offset, size);
        Image(go, PlayArt.Plaque(size), Color.White);
        return go;
    }

    /// <summary>A label on its own node, centred at an offset from the parent's centre.</summary>
    public static Label Caption(string name, GameObject parent, Vector2 offset, Vector2 size, string text, float fontSize, Color color,
        TextAnchor alignment = TextAnchor.MiddleCenter)
    {
        var go = Placed(name, parent, Centre, offset, size);
        var label = Label(go, text, fontSize, color);
        label.Alignment = alignment;
        label.MinFontSize = 17f;
        return label;
    }

    /// <summary>
    /// A lacquered button of any size in two colours (red for most, jade for the kind ones): hover glows, press
    /// sinks; its caption is the "Text" child when <paramref name="caption"/> is not empty.
    /// </summary>
    public static GameObject Tablet(string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size, string caption, float fontSize,
        bool jade = false)
    {
        var go = Placed(name, parent, anchor, offset, size);
        var sprite = jade
            ? MenuSprites.Sized("Play/JadeTablet", size, s => MenuArt.LacqueredTablet("UI/Play/JadeTablet", s, MenuPalette.Jade, MenuPalette.JadeDark))
            : MenuSprites.Sized("Play/Tablet", size, s => MenuArt.LacqueredTablet("UI/Play/Tablet", s, MenuPalette.LacquerTop, MenuPalette.LacquerBottom));
        Image(go, sprite, Color.White, raycastTarget: true);
        go.AddComponent<Button>().Colors = ButtonFeel.LacquerColors;
        go.AddComponent<ButtonFeel>();
        if (caption.Length > 0)
        {
            var text = TextChild(go, caption, fontSize, PaperText);
            text.Bold = true;
            text.Wrap = false;
            text.MinFontSize = 17f;
            text.ShadowColor = Color.Black.WithAlpha(0.5f);
            Rect(text.GameObject).Place(Vector2.Zero, Vector2.One, Centre, new Vector2(-2f, 3f), new Vector2(-size.X * 0.14f, -size.Y * 0.3f));
        }

        return go;
    }

    /// <summary>A veil over the whole panel that dims what lies behind and catches stray clicks.</summary>
    public static GameObject Veil(GameObject panel, float alpha)
    {
        var veil = Node("Veil", panel);
        Rect(veil).Stretch();
        Image(veil, null, Color.Hex("#1e1a17").WithAlpha(alpha), raycastTarget: true);
        return veil;
    }
}
