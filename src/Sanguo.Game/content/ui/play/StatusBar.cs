/*
 * Builds the node tree of the battle screen's status displays in its starting state. Build lays a
 * wash along the top edge, then a stretched parent that four helpers fill: hearts, level strip,
 * level title and bond column. Rings, completed seals and bond tags are created switched off, so
 * showing them is a matter of activating existing nodes. The bond column alone reacts afterwards:
 * its StackLayout reports the number of rows through a callback that resizes and repaints the
 * sheet.
 */
using System.Globalization;
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.UI.Widgets;
using static Sanguo.Game.Content.UI.Play.PlayWidgets;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// "P_Finghting", the status displays along the top of the battle screen: the base-health hearts "P_血量" at the
/// left, the level strip "P_进度条" (two halves of eight medallions) in the middle, the level's name and weather
/// "P_关卡" at the right, and the bond column "P_羁绊" down the left edge. Nothing here catches the pointer.
/// </summary>
public static class StatusBar
{
    /// <summary>The six bond labels, node name and caption (the node of 江东双壁 is named "T_汉东双壁").</summary>
    public static readonly (string Node, string Caption)[] Bonds =
    {
        ("T_三国鼎立", "三国鼎立"), ("T_红颜劫", "红颜劫"), ("T_汉东双壁", "江东双壁"),
        ("T_宿命对决", "宿命对决"), ("T_官渡双雄", "官渡双雄"), ("T_桃园结义", "桃园结义"),
    };

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 TopCentre = new(0.5f, 1f);
    private static readonly Vector2 TopRight = new(1f, 1f);
    /// <summary>
    /// Offset of the plaques' centres from the top edge: with a height of 70 they reach from 9 to
    /// 79 below it.
    /// </summary>
    private const float BarY = -44f;
    private const float BarHeight = 70f;
    /// <summary>
    /// Distance between medallion centres; the strip's plaque, its line and the icon positions all
    /// derive from it.
    /// </summary>
    private const float IconStep = 66f;

    /// <summary>Adds "P_Finghting" to the battle panel.</summary>
    public static GameObject Build(GameObject mainPlay)
    {
        var wash = Node("TopWash", mainPlay);
        // Anchored to both top corners, so the width of 0 means no difference from the parent's
        // width; only the height of 170 is fixed.
        Rect(wash).Place(TopLeft, TopRight, TopCentre, Vector2.Zero, new Vector2(0f, 170f));
        Image(wash, PlayArt.TopWash(new Vector2(1920f, 170f)), Color.White);

        var status = Node("P_Finghting", mainPlay);
        Rect(status).Stretch();
        Hearts(status);
        LevelStrip(status);
        LevelTitle(status);
        BondColumn(status);
        return status;
    }

    private static void Hearts(GameObject status)
    {
        // Centred at x = 190 with a width of 280, the plaque starts at 50, in line with the left
        // edge of the bond column.
        var plaque = Plaque("P_血量", status, TopLeft, new Vector2(190f, BarY), new Vector2(280f, BarHeight));
        var caption = Caption("Caption", plaque, new Vector2(-84f, 2f), new Vector2(80f, 44f), "大营", 30f, MenuPalette.SealRed);
        caption.Bold = true;
        caption.Wrap = false;
        var heart = Resources.Load<Sprite>("Art/UI/Heart");
        for (int i = 1; i <= 3; i++)
        {
            // The hearts are named "1" to "3" and sit at x = -26, 28 and 82, right of the caption.
            var image = Image(Placed(i.ToString(CultureInfo.InvariantCulture), plaque, Centre, new Vector2(-26f + (i - 1) * 54f, 2f), new Vector2(50f, 50f)),
                heart, Color.White);
            image.PreserveAspect = true;
        }
    }

    private static void LevelStrip(GameObject status)
    {
        // Seven steps separate eight medallions, 7 × 66 = 462; the extra 96 leaves 48 beyond the
        // centre of each outer one.
        var plaque = Plaque("P_进度条", status, TopCentre, new Vector2(0f, BarY), new Vector2(IconStep * 7f + 96f, BarHeight));
        var line = Placed("Line", plaque, Centre, new Vector2(0f, 2f), new Vector2(IconStep * 7f, 4f));
        Image(line, null, MenuPalette.Ink.WithAlpha(0.55f));
        Half(plaque, "LevelList_1_8", 1);
        Half(plaque, "LevelList_9_16", 9);
    }

    // Eight medallions; the children of each icon are, in order: the current-level ring, the medallion with its
    // number, and the completed seal.
    private static void Half(GameObject plaque, string name, int firstLevel)
    {
        // Both halves are stretched over the same plaque and use the same eight positions, so a
        // level and the one eight later share a place.
        var list = Node(name, plaque);
        Rect(list).Stretch();
        for (int i = 0; i < 8; i++)
        {
            int level = firstLevel + i;
            // Subtracting 3.5 centres the row: i = 0 gives x = -231 and i = 7 gives 231, exactly
            // the ends of the line. The node's name is the level number, 1 to 8 or 9 to 16.
            var icon = Placed(level.ToString(CultureInfo.InvariantCulture), list, Centre, new Vector2((i - 3.5f) * IconStep, 2f), new Vector2(52f, 52f));
            // The ring is as wide as IconStep, so the rings of two neighbours would just touch.
            var ring = Placed("Select", icon, Centre, Vector2.Zero, new Vector2(66f, 66f));
            Image(ring, PlayArt.CurrentRing(new Vector2(66f, 66f)), Color.White);
            ring.SetActive(false);

            var medal = Placed("Medal", icon, Centre, Vector2.Zero, new Vector2(52f, 52f));
            Image(medal, PlayArt.Medallion(new Vector2(52f, 52f)), Color.White);
            var number = TextChild(medal, level.ToString(CultureInfo.InvariantCulture), 26f, MenuPalette.Ink);
            number.Bold = true;
            number.Wrap = false;

            // Shifted to the lower right, so part of the number stays visible; its right edge at
            // 11 + 19 = 30 stays within the icon's half step of 33.
            var done = Placed("Complete", icon, Centre, new Vector2(11f, -9f), new Vector2(38f, 38f));
            Image(done, PlayArt.DoneSeal(new Vector2(38f, 38f)), Color.White);
            var glyph = TextChild(done, "胜", 23f, PaperText);
            glyph.Bold = true;
            done.SetActive(false);
        }
    }

    private static void LevelTitle(GameObject status)
    {
        var plaque = Plaque("P_关卡", status, TopRight, new Vector2(-380f, BarY), new Vector2(330f, BarHeight));
        var title = Caption("Text_关卡", plaque, new Vector2(0f, 12f), new Vector2(290f, 34f), "黄巾之乱 · 第1关", 28f, MenuPalette.Ink);
        title.Bold = true;
        title.Wrap = false;
        var weather = Caption("Text_天气", plaque, new Vector2(0f, -17f), new Vector2(290f, 26f), "天气未明", 22f, MenuPalette.InkSoft);
        weather.Wrap = false;
    }

    private static void BondColumn(GameObject status)
    {
        var column = Node("P_羁绊", status);
        // The column reserves the height for six tags, 78 + 6 × 54 = 402, while the sheet inside
        // starts at the two-row height of 186 and changes on its own.
        Rect(column).Place(TopLeft, TopLeft, TopLeft, new Vector2(50f, -104f), new Vector2(240f, BondColumnHeight(6)));
        var sheet = Node("Image", column);
        var sheetRect = Rect(sheet);
        sheetRect.Place(TopLeft, TopLeft, TopLeft, Vector2.Zero, new Vector2(240f, BondColumnHeight(2)));
        var sheetImage = Image(sheet, null, Color.White);
        var title = Top("Title", sheet, -14f, 44f);
        var titleLabel = Label(title, "羁绊", 32f, MenuPalette.SealRed);
        titleLabel.Bold = true;
        // The placeholder ends 162 below the sheet's top, so it fits the smallest sheet of 186.
        var empty = Top("Empty", sheet, -62f, 100f);
        var emptyLabel = Label(empty, "暂无羁绊\n集齐特定武将即可激活", 23f, MenuPalette.InkSoft);
        emptyLabel.LineSpacing = 1.35f;

        var texts = Top("Text", sheet, -64f, BondRow * 6f);
        // One pill picture serves all tags: 204 is the sheet's width of 240 less the 36 taken off
        // by Top, and 46 equals the row height set on the stack.
        var pill = MenuSprites.Sized("Pill", new Vector2(204f, 46f), MenuArt.Pill);
        foreach (var (node, caption) in Bonds)
        {
            var tag = Node(node, texts);
            Image(tag, pill, MenuPalette.Jade);
            var text = TextChild(tag, caption, 27f, PaperText);
            text.Bold = true;
            text.Wrap = false;
            // Every tag starts hidden, so the column begins with no bonds shown.
            tag.SetActive(false);
        }

        var stack = texts.AddComponent<StackLayout>();
        // Row height and spacing add up to BondRow, 46 + 8 = 54, which BondColumnHeight counts per
        // row; change them together or the sheet no longer matches its tags.
        stack.RowHeight = BondRow - 8f;
        stack.Spacing = 8f;
        stack.Placeholder = empty;
        // The sheet grows with the bonds shown; its picture is painted for each height once.
        stack.Resized = rows =>
        {
            // At least two rows are counted to keep room for the placeholder: 0, 1 or 2 rows give
            // 186, 3 give 240 and 6 give 402.
            var size = new Vector2(240f, BondColumnHeight(Math.Max(2, rows)));
            sheetRect.SetSize(size);
            sheetImage.Sprite = PlayArt.Plaque(size);
        };
        // Comes last, once the tags, the placeholder and the callback are in place; the sheet has
        // no picture until the callback assigns one.
        stack.Rebuild();
    }

    private const float BondRow = 54f;

    /// <summary>
    /// The 78 covers the 64 above the first tag and 14 below the last row, whose own spacing of 8
    /// adds to that margin.
    /// </summary>
    private static float BondColumnHeight(int rows) => 78f + rows * BondRow;

    // A node across the sheet below its top edge.
    private static GameObject Top(string name, GameObject sheet, float y, float height)
    {
        var go = Node(name, sheet);
        // Anchored to both upper corners, so -36 makes the node 36 narrower than the sheet, 18 on
        // each side; y is negative to go down.
        Rect(go).Place(TopLeft, TopRight, TopCentre, new Vector2(0f, y), new Vector2(-36f, height));
        return go;
    }
}
