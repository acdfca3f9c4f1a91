/*
 * Builds the encyclopedia screen as a tree of nodes in its empty state, before a card has been
 * picked. Build makes the title scroll, the list frame and the description area, then hands one
 * shared CardInfoPanel node to BuildPortrait for the left part and BuildTexts for the right. The
 * portrait starts as a silhouette with blank seals and hidden badges, and the texts start with
 * hints or empty strings. BuildTexts creates its labels first and registers them with a
 * ParagraphFlow afterwards, which stacks them in the order they were added.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.Art.Sprites;
using Sanguo.Game.UI.Menu;
using Sanguo.Game.UI.Widgets;
using static Sanguo.Game.Content.UI.Menu.MenuRows;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Menu;

/// <summary>
/// The "Instruction" panel, the encyclopedia: the roster "CardList/Info/List/ScrollView/Viewport/Content" at
/// the left and the description "CardList/Info/Describe/CardInfoPanel" at the right — a portrait frame
/// "Iamge/bk" (the seal large behind the figure, the small seal, the role badges of "Image_角色") and the
/// texts of "Text".
/// </summary>
public static class InstructionPanel
{
    /// <summary>The eight role badges, in the order of their nodes.</summary>
    public static readonly string[] Roles = { "统帅", "乐师", "护卫", "特殊", "猛将", "神射", "谋士", "道具" };

    /// <summary>
    /// Y grows upwards in the UI, so offsets from this corner are negative to go down.
    /// </summary>
    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        MenuWidgets.ScreenScroll(panel, "武将图鉴");
        var cardList = Placed("CardList", panel, Centre, MenuWidgets.ContentCentre, MenuWidgets.ContentSize);
        var info = Group("Info", cardList);
        // The list is 490 wide around -495, so it ends at -250; Describe, 960 wide around 250,
        // starts at -230. That leaves a gap of 20, so widening one side means moving the other.
        MenuWidgets.ScrollList("List", info, new Vector2(-495f, 0f), new Vector2(490f, 740f), 1, CardOptionEntry.Size.Y, new Vector2(0f, 8f));
        var describe = Placed("Describe", info, Centre, new Vector2(250f, 0f), new Vector2(960f, 740f));
        var infoPanel = Group("CardInfoPanel", describe);
        BuildPortrait(infoPanel);
        BuildTexts(infoPanel);
    }

    private static void BuildPortrait(GameObject infoPanel)
    {
        var frame = Node("Iamge", infoPanel);
        Rect(frame).Place(TopLeft, TopLeft, TopLeft, new Vector2(0f, 0f), new Vector2(380f, 740f));
        var bk = Group("bk", frame);
        Image(bk, MenuSprites.Load(MenuSprites.PortraitFrame), Color.White);

        // Created before the figure so that it lies behind it, and faint at 0.16 so that it does
        // not compete with it. It has no sprite until a card supplies one.
        var back = Picture("Image_CharacterIcon_B", bk, Centre, new Vector2(0f, 60f), new Vector2(330f, 330f), null);
        back.Color = Color.White.WithAlpha(0.16f);
        var figure = Picture("Figure", bk, Centre, new Vector2(0f, -6f), new Vector2(330f, 400f), null);
        // Both images are assigned before ShowSilhouette is called, so the view is already wired
        // when it sets the opening look.
        var figureView = figure.GameObject.AddComponent<CardFigure>();
        figureView.Figure = figure;
        figureView.Backdrop = back;
        figureView.ShowSilhouette();
        Picture("Image_CharacterIcon_F", bk, TopLeft, new Vector2(22f, -22f), new Vector2(96f, 96f), null);

        var roles = Node("Image_角色", bk);
        Rect(roles).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(240f, 84f));
        // The badges all fill the same 240 x 84 box and start inactive, so showing one means
        // hiding the one shown before. The role string serves as node name suffix, caption, colour
        // key and sprite path at once; changing an entry of Roles changes all four.
        foreach (var role in Roles)
        {
            var badge = Node("T_" + role, roles);
            Rect(badge).Stretch();
            Image(badge, MenuSprites.Load(MenuSprites.RoleBadge), RoleColorOf(role));
            var text = TextChild(badge, role, 44f, PaperText);
            text.Bold = true;
            text.Wrap = false;
            // The anchors span the whole badge, so the size is a difference from it: 240 - 120 by
            // 84 - 26 gives a text box of 120 x 58, shifted 34 to the right to leave room for the
            // medal.
            Rect(text.GameObject).Place(Vector2.Zero, Vector2.One, Centre, new Vector2(34f, 2f), new Vector2(-120f, -26f));
            var medal = Picture("Medal", badge, new Vector2(0f, 0.5f), new Vector2(-10f, 0f), new Vector2(92f, 92f), Resources.Load<Sprite>("Art/Role/" + role));
            medal.PreserveAspect = true;
            badge.SetActive(false);
        }
    }

    private static void BuildTexts(GameObject infoPanel)
    {
        var texts = Group("Text", infoPanel);
        // The left edge clears the 380 wide portrait frame plus a gap of 30. Of the 960 of
        // Describe this leaves 550, enough for the 540 wide column.
        Rect(texts).OffsetMin = new Vector2(410f, 0f);
        var ink = MenuPalette.Ink;
        var soft = MenuPalette.InkSoft;
        var name = Text("T名称", texts, TopLeft, new Vector2(0f, -6f), new Vector2(540f, 70f), "武将图鉴", 56f, ink);
        name.Bold = true;
        name.Wrap = false;
        var job = Paragraph(texts, "T职业介绍", "从左侧名册中选择武将、士兵或器物，查看其属性、技能与羁绊。");

        // Three cells of 170 with gaps of 15 fill the column exactly: 370 + 170 = 540. They share
        // one row, so they are passed to the flow in a single AddFixed call below.
        var health = Text("T血量", texts, TopLeft, new Vector2(0f, -196f), new Vector2(170f, 44f), string.Empty, 30f, ink);
        var attack = Text("T攻击", texts, TopLeft, new Vector2(185f, -196f), new Vector2(170f, 44f), string.Empty, 30f, ink);
        var speed = Text("T攻速", texts, TopLeft, new Vector2(370f, -196f), new Vector2(170f, 44f), string.Empty, 30f, ink);
        health.Wrap = attack.Wrap = speed.Wrap = false;

        var skillTitle = Section(texts, "技能");
        var skill = Paragraph(texts, "T技能介绍", "主动技能的效果与冷却。");
        // The same text as the skill above: kept for the screen, not shown twice.
        Text("T技能附加效果", texts, TopLeft, new Vector2(0f, -296f), new Vector2(540f, 150f), string.Empty, 27f, soft, TextAnchor.UpperLeft)
            .GameObject.SetActive(false);
        var campTitle = Section(texts, "阵营羁绊");
        var camp = Paragraph(texts, "T阵营羁绊", "同阵营的人物同时在场时点亮的羁绊。");
        var specialTitle = Section(texts, "特殊羁绊");
        var special = Paragraph(texts, "T特殊羁绊", "特定人物组合同时在场时点亮的羁绊。");

        // One column at one text size, each paragraph as tall as its text.
        var flow = texts.AddComponent<ParagraphFlow>();
        // The first number is the gap above an entry, the second its height, which repeats the
        // height the label was created with; change both together. Gaps and fixed heights add up
        // to 326, so the four paragraphs have 414 of the panel's 740 before they run past its
        // bottom.
        flow.AddFixed(6f, 70f, Rect(name.GameObject));
        flow.AddParagraph(8f, job);
        flow.AddFixed(14f, 44f, Rect(health.GameObject), Rect(attack.GameObject), Rect(speed.GameObject));
        flow.AddFixed(16f, 40f, skillTitle);
        flow.AddParagraph(4f, skill);
        flow.AddFixed(18f, 40f, campTitle);
        flow.AddParagraph(4f, camp);
        flow.AddFixed(18f, 40f, specialTitle);
        flow.AddParagraph(4f, special);
        // Called after the last entry is added, so that the opening hints are already laid out as
        // one complete column.
        flow.Arrange();
    }

    /// <summary>
    /// Makes a body text of the column. The zero offset and the height of 40 are only starting
    /// values, since the flow positions the label and sizes it to its text. The label itself is
    /// returned because AddParagraph needs the text, not just the rectangle.
    /// </summary>
    private static Label Paragraph(GameObject texts, string name, string text)
    {
        var label = Text(name, texts, TopLeft, Vector2.Zero, new Vector2(540f, 40f), text, 27f, MenuPalette.InkSoft, TextAnchor.UpperLeft);
        label.LineSpacing = 1.35f;
        return label;
    }

    /// <summary>
    /// Takes the colour of the first entry in RoleBadgeArt.Roles whose name equals the role
    /// exactly. A role without an entry there gets grey instead of failing, so a mismatch between
    /// the two tables shows up only as a grey badge.
    /// </summary>
    private static Color RoleColorOf(string role)
    {
        foreach (var (name, colour) in RoleBadgeArt.Roles)
        {
            if (name == role)
            {
                return Color.Hex(colour);
            }
        }

        return Color.Gray;
    }

    /// <summary>
    /// Makes a one-line heading in seal red. Its height of 40 is the one given to AddFixed, and it
    /// returns the rectangle because a fixed entry does not depend on its text.
    /// </summary>
    private static RectTransform Section(GameObject texts, string caption)
    {
        var label = Text("Section_" + caption, texts, TopLeft, Vector2.Zero, new Vector2(540f, 40f), "【" + caption + "】", 30f, MenuPalette.SealRed);
        label.Bold = true;
        label.Wrap = false;
        return Rect(label.GameObject);
    }
}
