using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.UI;

/// <summary>Short-hands for building UI trees in template builders (layout at 1920 x 1080, y up).</summary>
public static class UiBuild
{
    /// <summary>Ink colour of text on parchment.</summary>
    public static readonly Color InkText = Color.Hex("#2a1c14");

    /// <summary>Parchment colour of text on lacquer.</summary>
    public static readonly Color PaperText = Color.Hex("#f6e7c6");

    /// <summary>A screen-space root canvas.</summary>
    public static GameObject RootCanvas(string name, int sortOrder)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.Layer = Layers.NameToLayer("UI");
        go.AddComponent<Canvas>().SortOrder = sortOrder;
        return go;
    }

    /// <summary>A screen panel filling its parent, with its own canvas as the show/hide switch.</summary>
    public static GameObject Panel(string name, GameObject parent)
    {
        var go = Node(name, parent);
        Rect(go).Stretch();
        go.AddComponent<Canvas>();
        return go;
    }

    /// <summary>An empty UI node under a parent.</summary>
    public static GameObject Node(string name, GameObject parent)
    {
        var go = GameObject.Create<RectTransform>(name);
        go.Layer = parent.Layer;
        go.Transform.SetParent(parent.Transform, false);
        return go;
    }

    /// <summary>A node placed by one anchor point: its pivot sits <paramref name="offset"/> away from the anchor.</summary>
    public static GameObject Placed(string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size)
    {
        var go = Node(name, parent);
        Rect(go).Place(anchor, anchor, new Vector2(0.5f, 0.5f), offset, size);
        return go;
    }

    /// <summary>An image on a node; pictures do not catch the pointer unless asked.</summary>
    public static Image Image(GameObject go, Sprite? sprite, Color color, bool raycastTarget = false)
    {
        var image = go.AddComponent<Image>();
        image.Sprite = sprite;
        image.Color = color;
        image.RaycastTarget = raycastTarget;
        return image;
    }

    /// <summary>A label filling a node.</summary>
    public static Label Label(GameObject go, string text, float fontSize, Color color)
    {
        var label = go.AddComponent<Label>();
        label.Text = text;
        label.FontSize = fontSize;
        label.Color = color;
        return label;
    }

    /// <summary>A child node filling its parent, carrying a label (the "Text" child of buttons and seals).</summary>
    public static Label TextChild(GameObject parent, string text, float fontSize, Color color)
    {
        var go = Node("Text", parent);
        Rect(go).Stretch();
        return Label(go, text, fontSize, color);
    }

    /// <summary>The rect transform of a UI node.</summary>
    public static RectTransform Rect(GameObject go) => (RectTransform)go.Transform;
}
