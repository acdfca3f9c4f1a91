/*
 * Builds the hero information panel off screen and gives it the move component that brings it into
 * view. Build places the seal and name, then RoleBadges stacks one hidden badge per role, Figures
 * lays out the number grid, and Section and Body alternate to form the four text blocks. Texts
 * start empty and the seal disabled, to be filled through their node names. Vertical positions are
 * fixed by hand, so a taller block means moving those below it.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.Art.Sprites;
using Sanguo.Game.Content.UI.Menu;
using Sanguo.Game.UI.Play;
using static Sanguo.Game.Content.UI.Menu.MenuRows;
using static Sanguo.Game.Content.UI.UiBuild;

namespace Sanguo.Game.Content.UI.Play;

/// <summary>
/// "P_详细信息", the information panel of the card or hero in the player's hand: its seal "CharacterImage", name,
/// role badge ("Image_Role/I_…"), the figures of "Text" (health, attack, attack speed, skill cooldown and
/// damage, level, experience to the next level), and the skill, description and bond texts. It waits beyond
/// the right edge and slides in while something is held.
/// </summary>
public static class HeroInfoPanel
{
    /// <summary>Size of the panel.</summary>
    public static readonly Vector2 Size = new(560f, 880f);

    /// <summary>
    /// Used for both the starting offset and the travel, so the resting place stays the same if it
    /// changes.
    /// </summary>
    private const float Slide = 620f;
    private static readonly Vector2 TopLeft = new(0f, 1f);

    /// <summary>Adds the panel to the Ready overlay.</summary>
    public static GameObject Build(GameObject ready)
    {
        var right = new Vector2(1f, 0.5f);
        // The centre starts at 620 - 280 - 30 = 310 right of the screen edge, so the left side is
        // 30 out of view. Moving 620 left puts the centre at -310 and leaves a margin of 30 on the
        // right.
        var panel = Placed("P_详细信息", ready, right, new Vector2(Slide - Size.X * 0.5f - 30f, -20f), Size);
        Image(panel, PlayArt.Plaque(Size), Color.White);
        var slide = panel.AddComponent<UIAnimation_Move>();
        slide._isInfo = true;
        slide.isLeftMoving = true;
        slide.moveDistance = Slide;
        slide.duration = 0.3f;

        var icon = Node("CharacterImage", panel);
        // Anchors and pivot are all the top left corner, so the offset runs from corner to corner,
        // with y negative downwards.
        Rect(icon).Place(TopLeft, TopLeft, TopLeft, new Vector2(32f, -30f), new Vector2(128f, 128f));
        Image(icon, null, Color.White).Enabled = false;

        var name = Text("Text_名字", panel, TopLeft, new Vector2(180f, -36f), new Vector2(350f, 62f), string.Empty, 46f, MenuPalette.Ink);
        name.Bold = true;
        name.Wrap = false;
        RoleBadges(panel);
        Figures(panel);

        // Each body starts 40 below its heading and ends 8 above the next one: here 380 + 108 =
        // 488, then 496. The last ends at 854 of the panel's 880.
        Section(panel, "技能", -340f);
        Body("Text_技能描述", panel, -380f, 108f);
        Section(panel, "介绍", -496f);
        Body("Text_描述", panel, -536f, 92f);
        Section(panel, "阵营羁绊", -636f);
        Body("Text_阵营羁绊", panel, -676f, 62f);
        Section(panel, "特殊羁绊", -746f);
        Body("Text_特殊羁绊", panel, -786f, 68f);
        return panel;
    }

    /// <summary>
    /// Badges fill the same rectangle on top of one another, so only one should be active at a
    /// time.
    /// </summary>
    private static void RoleBadges(GameObject panel)
    {
        var roles = Node("Image_Role", panel);
        Rect(roles).Place(TopLeft, TopLeft, TopLeft, new Vector2(180f, -104f), new Vector2(220f, 60f));
        foreach (var (role, colour) in RoleBadgeArt.Roles)
        {
            var badge = Node("I_" + role, roles);
            Rect(badge).Stretch();
            Image(badge, MenuSprites.Load(MenuSprites.RoleBadge), Color.Hex(colour));
            var text = TextChild(badge, role, 32f, PaperText);
            text.Bold = true;
            text.Wrap = false;
            // Stretched anchors with a negative size shrink the label to 110 by 42 inside the 220
            // by 60 badge; the shift of 26 keeps it clear of the medal on the left.
            Rect(text.GameObject).Place(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(26f, 2f), new Vector2(-110f, -18f));
            var medal = Picture("Medal", badge, new Vector2(0f, 0.5f), new Vector2(-8f, 0f), new Vector2(66f, 66f), Resources.Load<Sprite>("Art/Role/" + role));
            medal.PreserveAspect = true;
            badge.SetActive(false);
        }
    }

    // The figures in two columns; the experience line spans both.
    private static void Figures(GameObject panel)
    {
        var texts = Node("Text", panel);
        // Covers the whole panel, so the offsets below still count from the panel's top left
        // corner.
        Rect(texts).Stretch();
        var ink = MenuPalette.Ink;
        Figure("Text_生命值", texts, 0, 0, ink);
        Figure("Text_攻击", texts, 1, 0, ink);
        Figure("Text_攻速", texts, 0, 1, ink);
        Figure("Text_等级", texts, 1, 1, ink);
        Figure("Text_技能CD", texts, 0, 2, ink);
        Figure("Text_技能伤害", texts, 1, 2, ink);
        // Sits in row 3 of the grid, at -290, and is 490 wide: the column step of 250 plus a cell
        // of 240. It ends at 326, above the first heading at 340.
        var experience = Text("Text_经验", texts, TopLeft, new Vector2(34f, -176f - 3 * 38f), new Vector2(490f, 36f), string.Empty, 26f, MenuPalette.SealRed);
        experience.Wrap = false;
    }

    /// <summary>
    /// Column and row count from 0; column 1, row 2 lands at (284, -252).
    /// </summary>
    private static void Figure(string name, GameObject texts, int column, int row, Color colour) =>
        Text(name, texts, TopLeft, new Vector2(34f + column * 250f, -176f - row * 38f), new Vector2(240f, 36f), string.Empty, 25f, colour).Wrap = false;

    /// <summary>
    /// The caption serves as both shown text and node name, so captions must differ to keep the
    /// names unique.
    /// </summary>
    private static void Section(GameObject panel, string caption, float y)
    {
        var label = Text("Section_" + caption, panel, TopLeft, new Vector2(34f, y), new Vector2(490f, 38f), "【" + caption + "】", 28f, MenuPalette.SealRed);
        label.Bold = true;
        label.Wrap = false;
    }

    /// <summary>
    /// Aligned to the top so short text stays next to its heading; the height is fixed by the
    /// caller.
    /// </summary>
    private static void Body(string name, GameObject panel, float y, float height) =>
        Text(name, panel, TopLeft, new Vector2(34f, y), new Vector2(490f, height), string.Empty, 24f, MenuPalette.InkSoft, TextAnchor.UpperLeft);
}
