using System.Numerics;
using Sanguo.Engine;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>Shared pieces of the row templates: the card behind a row and labels placed against its edges.</summary>
public static class MenuRows
{
    /// <summary>A row root of a size with its paper card (which catches the wheel and drags for the list).</summary>
    public static GameObject Root(string name, Vector2 size)
    {
        var row = GameObject.Create<RectTransform>(name);
        row.Layer = Layers.NameToLayer("UI");
        Rect(row).SetSize(size);
        Image(row, MenuSprites.Sized("RowCard", size, MenuArt.RowCard), Color.White, raycastTarget: true);
        return row;
    }

    /// <summary>
    /// A label node anchored at a corner of its parent: <paramref name="anchor"/> is both the anchor and the
    /// pivot, so <paramref name="offset"/> runs inwards from that corner.
    /// </summary>
    public static Label Text(string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size, string text, float fontSize,
        Color color, TextAnchor alignment = TextAnchor.MiddleLeft)
    {
        var go = Node(name, parent);
        Rect(go).Place(anchor, anchor, anchor, offset, size);
        var label = Label(go, text, fontSize, color);
        label.Alignment = alignment;
        label.MinFontSize = 14f;
        return label;
    }

    /// <summary>An empty node filling its parent (the "Text", "Image" and "Button" groups of the rows).</summary>
    public static GameObject Group(string name, GameObject parent)
    {
        var go = Node(name, parent);
        Rect(go).Stretch();
        return go;
    }

    /// <summary>An image node anchored at a corner of its parent, like <see cref="Text"/>.</summary>
    public static Image Picture(string name, GameObject parent, Vector2 anchor, Vector2 offset, Vector2 size, Sprite? sprite)
    {
        var go = Node(name, parent);
        Rect(go).Place(anchor, anchor, anchor, offset, size);
        var image = Image(go, sprite, Color.White);
        image.PreserveAspect = true;
        // A picture slot the screen fills stays dark until it has a picture.
        image.Enabled = sprite is not null;
        return image;
    }
}
