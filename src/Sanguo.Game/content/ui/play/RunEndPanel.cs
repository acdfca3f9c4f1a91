/*
 * Fills a given panel with the screen shown when a run ends, won or lost. BuildWin and BuildLose
 * differ only in the texts and ink they pass to the shared Build, which adds veil, sheet, verdict,
 * seal, result card and buttons in that order. No click handler is attached here.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using static Sanguo.Game.Content.UI.Play.PlayWidgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// The "Win" and "Lose" panels: a veil, a sheet with the verdict in large brush lettering, its seal and a line
/// below, the run's result ("RunResult"), and "Button/Button_Restart" and "Button/Button_ReturnMenu".
/// </summary>
public static class RunEndPanel
{
    private static readonly Vector2 SheetSize = new(1180f, 800f);
    private static readonly Vector2 ButtonSize = new(340f, 96f);

    /// <summary>The victory panel.</summary>
    public static void BuildWin(GameObject panel) =>
        Build(panel, "凯旋", "大获全胜", "胜", "十六关尽数攻克，天下归心！", MenuPalette.Ink);

    /// <summary>The defeat panel.</summary>
    public static void BuildLose(GameObject panel) =>
        Build(panel, "战败", "兵败城破", "败", "大营失守。胜败乃兵家常事，整顿兵马再战！", Color.Hex("#4a2a22"));

    private static void Build(GameObject panel, string title, string verdict, string seal, string line, Color ink)
    {
        Veil(panel, 0.6f);
        PausePanel.Sheet(panel, SheetSize, title);
        // The verdict is centred 70 left of the middle, so its box ends at x = -70 + 380 = 310 and
        // leaves the right side to the seal, centred at 400.
        var big = Caption("Verdict", panel, new Vector2(-70f, 190f), new Vector2(760f, 170f), verdict, 140f, ink);
        big.Wrap = false;
        big.ShadowColor = Color.Hex("#f6ecd4").WithAlpha(0.8f);
        big.ShadowOffset = new Vector2(4f, -4f);
        var stamp = Placed("Seal", panel, Centre, new Vector2(400f, 205f), MenuArt.SealSize);
        Image(stamp, MenuSprites.Load(MenuSprites.Seal), Color.White);
        TextChild(stamp, seal, 84f, PaperText);
        Caption("Line", panel, new Vector2(0f, 80f), new Vector2(960f, 50f), line, 34f, MenuPalette.InkSoft).Wrap = false;
        Campaign.RunResultCard.Build(panel, new Vector2(0f, -95f));

        // Stretched over the panel, so the button offsets still count from the panel's centre; the
        // tablets span 40 to 380 on either side, leaving a gap of 80.
        var buttons = Node("Button", panel);
        Rect(buttons).Stretch();
        Tablet("Button_Restart", buttons, Centre, new Vector2(-210f, -300f), ButtonSize, "再战一局", 40f, jade: true);
        Tablet("Button_ReturnMenu", buttons, Centre, new Vector2(210f, -300f), ButtonSize, "返回主菜单", 40f);
    }
}
