using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using static Sanguo.Game.Content.UI.Play.PlayWidgets;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// "TipPanel", the copper dialog of the store: a veil, a lacquer-framed sheet with "TipText", the two video
/// offers "Button_GetCoin" and "Button_Video", and "Button_Close".
/// </summary>
public static class TipDialog
{
    private static readonly Vector2 SheetSize = new(860f, 470f);

    /// <summary>Adds the dialog (hidden by the screen at start) to the Ready overlay.</summary>
    public static GameObject Build(GameObject ready)
    {
        var tip = UiBuild.Node("TipPanel", ready);
        UiBuild.Rect(tip).Stretch();
        Veil(tip, 0.5f);
        var sheet = UiBuild.Placed("Sheet", tip, Centre, Vector2.Zero, SheetSize);
        UiBuild.Image(sheet, PlayArt.Dialog(SheetSize), Color.White, raycastTarget: true);
        var coin = UiBuild.Placed("Coin", tip, Centre, new Vector2(0f, 150f), new Vector2(72f, 72f));
        UiBuild.Image(coin, MenuSprites.Load(MenuSprites.Coin), Color.White);
        var text = Caption("TipText", tip, new Vector2(0f, 52f), new Vector2(700f, 100f), "看视频获取铜币或者刷新卡池？", 40f, MenuPalette.Ink);
        text.Bold = true;
        Tablet("Button_GetCoin", tip, Centre, new Vector2(-185f, -70f), new Vector2(330f, 92f), "看视频得10铜币", 32f, jade: true);
        Tablet("Button_Video", tip, Centre, new Vector2(185f, -70f), new Vector2(330f, 92f), "看视频免费刷新", 32f, jade: true);
        Tablet("Button_Close", tip, Centre, new Vector2(0f, -172f), new Vector2(200f, 76f), "取消", 32f);
        return tip;
    }
}
