using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.UI.Widgets;
using static Sanguo.Game.Content.UI.Menu.MenuRows;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The template "Prefabs/UI/Menu/CardOption", one entry of the encyclopedia's roster: a button whose first
/// child "ButtonImage" is the selection frame (hidden until chosen), the card's seal "Icon", and the labels
/// "T_阵营" (on a camp-coloured tag), "T_角色" and "T_名称".
/// </summary>
public static class CardOptionEntry
{
    /// <summary>Resource path of the template.</summary>
    public const string Path = "Prefabs/UI/Menu/CardOption";

    /// <summary>Size of an entry.</summary>
    public static readonly Vector2 Size = new(440f, 84f);

    private static readonly Vector2 Left = new(0f, 0.5f);
    private static readonly Vector2 Right = new(1f, 0.5f);

    /// <summary>The root of a new entry.</summary>
    public static GameObject Build()
    {
        var entry = Root("CardOption", Size);
        var button = entry.AddComponent<Button>();
        button.Colors = new ColorBlock(Color.White, new Color(1.06f, 1.03f, 0.96f), new Color(0.86f, 0.82f, 0.76f), ButtonFeel.LacquerColors.DisabledColor);
        var frame = Node("ButtonImage", entry);
        Rect(frame).Stretch();
        Image(frame, MenuSprites.Sized("Highlight", Size, MenuArt.Highlight), Color.White);
        frame.SetActive(false);

        Picture("Icon", entry, Left, new Vector2(22f, 0f), new Vector2(64f, 64f), null);
        var tag = Picture("CampTag", entry, Left, new Vector2(98f, 0f), new Vector2(52f, 52f), MenuSprites.Load(MenuSprites.Tag));
        tag.PreserveAspect = false;
        var camp = Text("T_阵营", entry, Left, new Vector2(98f, 0f), new Vector2(52f, 52f), string.Empty, 30f, PaperText, TextAnchor.MiddleCenter);
        camp.Bold = true;
        var name = Text("T_名称", entry, Left, new Vector2(166f, 0f), new Vector2(170f, 56f), string.Empty, 36f, MenuPalette.Ink);
        name.Bold = true;
        name.Wrap = false;
        Text("T_角色", entry, Right, new Vector2(-20f, 0f), new Vector2(90f, 44f), string.Empty, 28f, MenuPalette.InkSoft, TextAnchor.MiddleRight).Wrap = false;
        return entry;
    }
}
