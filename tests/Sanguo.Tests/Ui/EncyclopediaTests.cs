/*
 * Checks the card encyclopedia of the menu: a roster of cards on one side and a description panel
 * that follows the tapped entry. The constructor opens the screen, so every test starts with the
 * roster in place. Tests find an entry by its name in the roster, tap it, let the world step once
 * and then read the panel's labels, pictures and badges by node path. Roster order differs from
 * table order, so an index taken from the card table must not be used for tapping.
 */
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.UI.Menu;
using Vel.Event;

namespace Sanguo.Tests.Ui;

public sealed class EncyclopediaTests : MenuFixture
{
    /// <summary>
    /// These paths follow the node names of the scene letter by letter, including the spelling
    /// "Iamge"; a corrected spelling would find no node.
    /// </summary>
    private const string Roster = "Instruction/CardList/Info/List/ScrollView/Viewport/Content";
    private const string Info = "Instruction/CardList/Info/Describe/CardInfoPanel";
    private const string Badges = Info + "/Iamge/bk/Image_角色";

    public EncyclopediaTests()
    {
        Click("Main/Button/Instruction");
    }

    /// <summary>
    /// Looked up anew on each use, because a test can leave the menu and return to it, after which
    /// an earlier reference could point at the former screen.
    /// </summary>
    private static Transform RosterNode => Node(Roster).Transform;

    /// <summary>
    /// Reads one label from each roster entry, top to bottom, so the result's index is also the
    /// entry's child index that Tap expects.
    /// </summary>
    private static string[] Column(string label) =>
        Enumerable.Range(0, RosterNode.ChildCount).Select(i => RosterNode.GetChild(i).Find(label)!.GameObject.GetComponent<Label>()!.Text).ToArray();

    /// <summary>
    /// The step after the click gives the screen one frame to react before a test reads it.
    /// </summary>
    private static void Tap(int entry)
    {
        RosterNode.GetChild(entry).GameObject.GetComponent<Button>()!.Click();
        World.Step();
    }

    private static string[] ShownBadges() =>
        Enumerable.Range(0, Node(Badges).Transform.ChildCount).Select(i => Node(Badges).Transform.GetChild(i).GameObject)
            .Where(b => b.ActiveSelf).Select(b => b.Name).ToArray();

    /// <summary>
    /// The highlight is found by position: it must remain the first child of its entry.
    /// </summary>
    private static bool Highlighted(int entry) => RosterNode.GetChild(entry).GetChild(0).GameObject.ActiveSelf;

    [Fact]
    public void The_roster_lists_every_card_but_the_enemies_camp_by_camp_in_table_order()
    {
        var cards = DataManager.Instance!.SOData_Card!.CardDataList;
        // Camps form the outer order and the table the inner one. A card whose camp is not in
        // CampOrder drops out, which is how the enemies disappear.
        var expected = MenuState_Instructions.CampOrder.SelectMany(camp => cards.Where(c => c.Camp == camp)).ToArray();

        Assert.Equal(expected.Select(c => c.Name), Column("T_名称"));
        Assert.Equal(expected.Select(c => c.Camp.ToString()), Column("T_阵营"));
        Assert.Equal(expected.Select(c => c.Role.ToString()), Column("T_角色"));
        Assert.DoesNotContain("敌人", Column("T_阵营"));
        Assert.Empty(ShownBadges());
    }

    [Fact]
    public void A_table_listing_wei_shu_and_soldiers_is_shown_shu_first()
    {
        // The roster on screen was filled from the former table. Going to the play state and back
        // makes the menu read the new one, with a step after each event to carry out the change.
        // The order of these four rows, 魏, 兵, 蜀, 敌人, is deliberately not the display order.
        DataManager.Instance!.SOData_Card = new SOData_Card
        {
            CardDataList =
            {
                new CardData { Name = "曹操", Camp = CardType_Camp.魏 },
                new CardData { Name = "弓兵", Camp = CardType_Camp.兵 },
                new CardData { Name = "刘备", Camp = CardType_Camp.蜀 },
                new CardData { Name = "黄巾_弓兵", Camp = CardType_Camp.敌人 },
            },
        };
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        World.Step();
        VelEGameManager.ChangeToMenuState.SendEventMessage();
        World.Step();

        Assert.Equal(new[] { "刘备", "曹操", "弓兵" }, Column("T_名称"));
    }

    [Fact]
    public void Tapping_a_card_fills_the_description_marks_only_that_entry_and_shows_its_role_badge()
    {
        int liuBei = Array.IndexOf(Column("T_名称"), "刘备");
        int caoCao = Array.IndexOf(Column("T_名称"), "曹操");
        var card = DataManager.Instance!.SOData_Card!.CardDataList.Single(c => c.Name == "曹操");

        // Another card is tapped first, so the second tap has to clear that highlight and not
        // merely set its own. The sounds of the first tap are dropped before the second.
        Tap(liuBei);
        Sounds.Clear();
        Tap(caoCao);

        Assert.Equal(new[] { caoCao }, Enumerable.Range(0, RosterNode.ChildCount).Where(Highlighted));
        Assert.Equal(new[] { "T_统帅" }, ShownBadges());
        Assert.Equal(new[] { "单击" }, Sounds);
        Assert.Equal("曹操", Text(Info + "/Text/T名称"));
        Assert.Equal(card.CardDescribe, Text(Info + "/Text/T职业介绍"));
        Assert.Equal(card.SkillDescribe, Text(Info + "/Text/T技能介绍"));
        // The extra effect line is filled from SkillDescribe too, so both skill labels carry the
        // same text.
        Assert.Equal(card.SkillDescribe, Text(Info + "/Text/T技能附加效果"));
        Assert.Equal("血量" + card.Health, Text(Info + "/Text/T血量"));
        Assert.Equal(card.T_阵营羁绊, Text(Info + "/Text/T阵营羁绊"));
        Assert.Equal(card.T_特殊羁绊, Text(Info + "/Text/T特殊羁绊"));
        Assert.Same(card.Icon.Sprite, Get<Image>(Info + "/Iamge/bk/Image_CharacterIcon_F").Sprite);
    }

    [Theory]
    [InlineData(150f, 6f, 1.5f, "血量150", "攻击6", "攻速1.5")]
    [InlineData(262.5f, 12.25f, 0.8f, "血量262.5", "攻击12.25", "攻速0.8")]
    public void Stats_are_written_without_trailing_zeros(float health, float attack, float speed, string h, string a, string s)
    {
        // The panel is filled directly with a made-up card, which allows values that no table row
        // needs to have: 150 must give "150", not "150.0", and 12.25 must keep both decimals.
        var ui = Menu.GetComponent<Sanguo.Game.UI.UIManager>()!.GetStateData<MenuState_Instructions>(Sanguo.Game.UI.UIStateType.Instruction)!;
        ui.SetCardInfoPanel(new CardData { Name = "测试", Health = health, Attack = attack, AttackSpeed = speed });

        Assert.Equal((h, a, s), (Text(Info + "/Text/T血量"), Text(Info + "/Text/T攻击"), Text(Info + "/Text/T攻速")));
    }

    [Fact]
    public void An_overlord_card_shows_no_role_badge()
    {
        // Tapping another card first means that a badge left standing from it would be found by
        // the check.
        Tap(Array.IndexOf(Column("T_名称"), "关羽"));
        Tap(Array.IndexOf(Column("T_名称"), "吕布"));

        Assert.Empty(ShownBadges());
    }

    [Fact]
    public void A_hero_stands_in_the_portrait_as_a_moving_figure_and_a_prop_shows_its_card_picture()
    {
        // One node serves both cases, the animated hero and the still picture, so it is fetched
        // once and read again after the second tap.
        var figure = Node(Info + "/Iamge/bk/Figure");
        Tap(Array.IndexOf(Column("T_名称"), "诸葛亮"));

        var sprite = figure.GetComponent<Image>()!.Sprite!;
        Assert.True(figure.ActiveSelf && figure.GetComponent<Image>()!.Enabled);
        Assert.True(sprite.AnimationSeconds > 0f);
        Assert.NotEmpty(sprite.Picture.Shapes);
        // Compares the pose at the start with the one halfway through the animation; equal
        // outlines would mean a figure that stands still.
        Assert.NotEqual(Outline(sprite.PictureAt(0f)), Outline(sprite.PictureAt(sprite.AnimationSeconds * 0.5f)));

        Tap(Array.IndexOf(Column("T_名称"), "拒马"));
        var prop = DataManager.Instance!.SOData_Card!.CardDataList.Single(c => c.Name == "拒马");
        // A prop may have no picture. The node must then be off, and the next check expects its
        // sprite to be null as well.
        Assert.Equal(prop.Image.Sprite is not null, figure.ActiveSelf);
        Assert.Same(prop.Image.Sprite, figure.GetComponent<Image>()!.Sprite);
    }

    // The first polygon point of every shape, enough to tell two poses apart.
    private static string Outline(VectorPicture picture) =>
        string.Join(";", picture.Shapes.OfType<PolygonShape>().Select(p => p.Points[0].ToString()));

    /// <summary>
    /// Gives -1 for a name that is not in the roster, which is no valid entry to tap.
    /// </summary>
    private static int Entry(string name) => Array.IndexOf(Column("T_名称"), name);

    [Fact]
    public void A_prop_card_shows_neither_zero_stats_nor_a_seal_behind_its_picture_and_a_hero_card_shows_both()
    {
        Tap(Entry("拒马"));
        Assert.False(Node(Info + "/Text/T血量").ActiveSelf);
        Assert.False(Node(Info + "/Text/T攻速").ActiveSelf);
        // The seal is made invisible through its alpha value, so its colour has to be checked and
        // not whether the node is active.
        Assert.Equal(0f, Get<Image>(Info + "/Iamge/bk/Image_CharacterIcon_B").Color.A);

        Tap(Entry("关羽"));
        Assert.True(Node(Info + "/Text/T血量").ActiveSelf);
        Assert.True(Get<Image>(Info + "/Iamge/bk/Image_CharacterIcon_B").Color.A > 0f);
    }

    [Fact]
    public void The_description_paragraphs_share_one_text_size_and_stack_without_overlapping()
    {
        Tap(Entry("曹操"));

        // The array runs from top to bottom, and the loop relies on that order when it compares
        // each paragraph with the one before.
        var paragraphs = new[] { "T职业介绍", "T技能介绍", "T阵营羁绊", "T特殊羁绊" }.Select(n => Get<Label>(Info + "/Text/" + n)).ToArray();
        Assert.Single(paragraphs.Select(p => p.FontSize).Distinct());
        for (int i = 1; i < paragraphs.Length; i++)
        {
            var above = (RectTransform)paragraphs[i - 1].Transform;
            var below = (RectTransform)paragraphs[i].Transform;
            // Y grows upwards, so lower text has a smaller value. With the upper paragraph at -10
            // and 40 high, the next may start at -50 or below.
            Assert.True(below.AnchoredPosition.Y <= above.AnchoredPosition.Y - above.SizeDelta.Y, paragraphs[i].GameObject.Name);
        }
    }

    [Theory]
    [InlineData("投石兵")]
    [InlineData("后勤兵")]
    public void A_machine_soldier_is_drawn_with_its_machine_not_as_the_spearman(string soldier)
    {
        var cards = DataManager.Instance!.SOData_Card!.CardDataList;
        var spearman = CardFigure.FigureOf(cards.Single(c => c.Name == "长枪兵"))!;
        var figure = CardFigure.FigureOf(cards.Single(c => c.Name == soldier))!;

        // The machine must add more than five shapes to the plain spearman: if he had 20, 26 would
        // be the least that passes.
        Assert.True(figure.Picture.Shapes.Count > spearman.Picture.Shapes.Count + 5, "no machine beside the soldier");
    }
}
