using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using static Sanguo.Game.Content.UI.Play.PlayWidgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// The "Paue" panel: a veil over the frozen battle, a sheet with its title plaque, the volume block
/// "Panel/MusicVolume" and a row of "Button/Button_Close" (resume), "Button/Button_Restart" and
/// "Button/Button_ReturnMenu".
/// </summary>
public static class PausePanel
{
    private static readonly Vector2 SheetSize = new(1320f, 800f);
    private static readonly Vector2 ButtonSize = new(320f, 96f);

    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        Veil(panel, 0.55f);
        Sheet(panel, SheetSize, "暂停");
        VolumePanel.Build(panel, new Vector2(0f, 50f));
        var buttons = Node("Button", panel);
        Rect(buttons).Stretch();
        Tablet("Button_Close", buttons, Centre, new Vector2(-370f, -250f), ButtonSize, "继续战斗", 40f, jade: true);
        Tablet("Button_Restart", buttons, Centre, new Vector2(0f, -250f), ButtonSize, "重新开始", 40f);
        Tablet("Button_ReturnMenu", buttons, Centre, new Vector2(370f, -250f), ButtonSize, "返回主菜单", 40f);
    }

    /// <summary>A dialog sheet centred on the panel with the menu's title plaque over its top edge.</summary>
    public static void Sheet(GameObject panel, Vector2 size, string title)
    {
        var sheet = Placed("Sheet", panel, Centre, Vector2.Zero, size);
        Image(sheet, PlayArt.Dialog(size), Color.White, raycastTarget: true);
        var plaque = Placed("Title", panel, Centre, new Vector2(0f, size.Y * 0.5f - 10f), MenuArt.PlaqueSize);
        Image(plaque, MenuSprites.Load(MenuSprites.Plaque), Color.White);
        var caption = TextChild(plaque, title, 50f, Color.Hex("#f6dc9a"));
        caption.Bold = true;
        caption.Wrap = false;
        caption.ShadowColor = Color.Black.WithAlpha(0.55f);
        Rect(caption.GameObject).Place(Vector2.Zero, Vector2.One, Centre, new Vector2(0f, 2f), new Vector2(-110f, -34f));
    }
}
