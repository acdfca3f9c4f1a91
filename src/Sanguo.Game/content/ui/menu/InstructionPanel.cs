using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.Art.Sprites;
using Sanguo.Game.UI.Menu;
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

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Centre = new(0.5f, 0.5f);

    /// <summary>Fills the panel.</summary>
    public static void Build(GameObject panel)
    {
        MenuWidgets.ScreenScroll(panel, "武将图鉴");
        var cardList = Placed("CardList", panel, Centre, MenuWidgets.ContentCentre, MenuWidgets.ContentSize);
        var info = Group("Info", cardList);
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

        var back = Picture("Image_CharacterIcon_B", bk, Centre, new Vector2(0f, 60f), new Vector2(330f, 330f), null);
        back.Color = Color.White.WithAlpha(0.16f);
        var figure = Picture("Figure", bk, Centre, new Vector2(0f, -6f), new Vector2(330f, 400f), null);
        var figureView = figure.GameObject.AddComponent<CardFigure>();
        figureView.Figure = figure;
        figureView.Backdrop = back;
        figureView.ShowSilhouette();
        Picture("Image_CharacterIcon_F", bk, TopLeft, new Vector2(22f, -22f), new Vector2(96f, 96f), null);

        var roles = Node("Image_角色", bk);
        Rect(roles).Place(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 30f), new Vector2(240f, 84f));
        foreach (var role in Roles)
        {
            var badge = Node("T_" + role, roles);
            Rect(badge).Stretch();
            Image(badge, MenuSprites.Load(MenuSprites.RoleBadge), RoleColorOf(role));
            var text = TextChild(badge, role, 44f, PaperText);
            text.Bold = true;
            text.Wrap = false;
            Rect(text.GameObject).Place(Vector2.Zero, Vector2.One, Centre, new Vector2(34f, 2f), new Vector2(-120f, -26f));
            var medal = Picture("Medal", badge, new Vector2(0f, 0.5f), new Vector2(-10f, 0f), new Vector2(92f, 92f), Resources.Load<Sprite>("Art/Role/" + role));
            medal.PreserveAspect = true;
            badge.SetActive(false);
        }
    }

    private static void BuildTexts(GameObject infoPanel)
    {
        var texts = Group("Text", infoPanel);
        Rect(texts).OffsetMin = new Vector2(410f, 0f);
        var ink = MenuPalette.Ink;
        var soft = MenuPalette.InkSoft;
        var name = Text("T名称", texts, TopLeft, new Vector2(0f, -6f), new Vector2(540f, 70f), "武将图鉴", 56f, ink);
        name.Bold = true;
        name.Wrap = false;
        Text("T职业介绍", texts, TopLeft, new Vector2(0f, -84f), new Vector2(540f, 100f), "从左侧名册中选择武将、士兵或器物，查看其属性、技能与羁绊。", 27f, soft,
            TextAnchor.UpperLeft);

        Text("T血量", texts, TopLeft, new Vector2(0f, -196f), new Vector2(170f, 44f), string.Empty, 30f, ink).Wrap = false;
        Text("T攻击", texts, TopLeft, new Vector2(185f, -196f), new Vector2(170f, 44f), string.Empty, 30f, ink).Wrap = false;
        Text("T攻速", texts, TopLeft, new Vector2(370f, -196f), new Vector2(170f, 44f), string.Empty, 30f, ink).Wrap = false;

        Section(texts, "技能", -254f);
        Text("T技能介绍", texts, TopLeft, new Vector2(0f, -296f), new Vector2(540f, 150f), "主动技能的效果与冷却。", 27f, soft, TextAnchor.UpperLeft);
        // The same text as the skill above: kept for the screen, not shown twice.
        Text("T技能附加效果", texts, TopLeft, new Vector2(0f, -296f), new Vector2(540f, 150f), string.Empty, 27f, soft, TextAnchor.UpperLeft)
            .GameObject.SetActive(false);

        Section(texts, "阵营羁绊", -458f);
        Text("T阵营羁绊", texts, TopLeft, new Vector2(0f, -500f), new Vector2(540f, 90f), "同阵营的人物同时在场时点亮的羁绊。", 27f, soft, TextAnchor.UpperLeft);
        Section(texts, "特殊羁绊", -598f);
        Text("T特殊羁绊", texts, TopLeft, new Vector2(0f, -640f), new Vector2(540f, 90f), "特定人物组合同时在场时点亮的羁绊。", 27f, soft, TextAnchor.UpperLeft);
    }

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

    private static void Section(GameObject texts, string caption, float y)
    {
        var label = Text("Section_" + caption, texts, TopLeft, new Vector2(0f, y), new Vector2(540f, 40f), "【" + caption + "】", 30f, MenuPalette.SealRed);
        label.Bold = true;
        label.Wrap = false;
    }
}
