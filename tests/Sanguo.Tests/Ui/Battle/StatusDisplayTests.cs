/*
 * Checks what the battle screen shows about the player's run: the card information panel, the
 * level strip, the hearts and the bond column. A test first calls ReadyForPlayer from the fixture,
 * then changes state through a card, a played level or a field on Flow, and reads the scene back
 * by node path. The helpers at the bottom turn groups of sibling nodes into lists of the names
 * that are switched on, so one comparison covers both the nodes that must show and those that must
 * not. Paths and captions have to match the scene text exactly.
 */
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.UI.Play;

namespace Sanguo.Tests.Ui.Battle;

public sealed class StatusDisplayTests : BattleScreenFixture
{
    private const string Strip = Status + "/P_进度条/";
    private const string Hearts = Status + "/P_血量/";

    /// <summary>
    /// The rows imply totals of 1, 2 and 4 experience for levels 1, 2 and 3, and the line shows the
    /// total less what is held: level 3 with 3 experience gives 4 - 3 = 1.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 1)]
    [InlineData(2, 0, 2)]
    [InlineData(2, 1, 1)]
    [InlineData(3, 1, 3)]
    [InlineData(3, 3, 1)]
    public void The_experience_line_counts_what_the_next_level_still_needs(int level, int experience, int needed)
    {
        ReadyForPlayer();
        // Level and experience are set on a new CardData built from the row, not on the row object
        // in the shared table.
        var card = new CardData(Table().First(c => c.Name == "关羽")) { CurrentLevel = level, CurrentLevelExperience = experience };

        MainScreen.SetCardInfoPanel(card);

        Assert.Equal("距离升级所需经验：" + needed, Text(Info + "/Text/Text_经验"));
        Assert.Equal("等级：" + level, Text(Info + "/Text/Text_等级"));
    }

    [Fact]
    public void The_information_panel_writes_every_figure_and_shows_the_one_badge_of_the_role()
    {
        ReadyForPlayer();
        var card = Table().First(c => c.Name == "诸葛亮");

        MainScreen.SetCardInfoPanel(card);

        Assert.Equal("生命值：" + card.Health, Text(Info + "/Text/Text_生命值"));
        Assert.Equal("攻击力：" + card.Attack, Text(Info + "/Text/Text_攻击"));
        // The invariant culture fixes the decimal point, so the expected text does not vary with
        // the machine's regional settings.
        Assert.Equal("攻击速度：" + card.AttackSpeed.ToString(System.Globalization.CultureInfo.InvariantCulture), Text(Info + "/Text/Text_攻速"));
        Assert.Equal("技能冷却时间：" + card.ActiveSkillCd, Text(Info + "/Text/Text_技能CD"));
        Assert.Equal("技能伤害：" + card.ActiveSkillAttack, Text(Info + "/Text/Text_技能伤害"));
        Assert.Equal(card.Name, Text(Info + "/Text_名字"));
        Assert.Equal(card.SkillDescribe, Text(Info + "/Text_技能描述"));
        Assert.Equal(card.CardDescribe, Text(Info + "/Text_描述"));
        Assert.Equal(card.T_阵营羁绊, Text(Info + "/Text_阵营羁绊"));
        Assert.Equal(card.T_特殊羁绊, Text(Info + "/Text_特殊羁绊"));
        Assert.Same(card.Icon.Sprite, Get<Image>(Info + "/CharacterImage").Sprite);
        // Badge nodes are named "I_" plus the enum name of the role, so renaming a role or a node
        // breaks the match.
        Assert.Equal(new[] { "I_" + card.Role }, Badges());

        // The panel still carries the badge of the card before. An empty list therefore needs two
        // things: no badge for this role, and the old one switched off.
        MainScreen.SetCardInfoPanel(new CardData(card) { Role = CardType_Role.霸王 });
        Assert.Empty(Badges());
    }

    [Fact]
    public void The_level_strip_marks_level_1_then_level_2_after_a_win_and_turns_to_its_second_half_at_level_9()
    {
        ReadyForPlayer();
        Assert.Equal(new[] { "1" }, Marked("LevelList_1_8", "Select"));
        Assert.Empty(Marked("LevelList_1_8", "Complete"));
        Assert.False(Active(Strip + "LevelList_9_16"));

        WinLevel();
        RunBanner();
        Assert.Equal(2, Flow.CurrentGameLevel);
        Assert.Equal(new[] { "2" }, Marked("LevelList_1_8", "Select"));
        Assert.Equal(new[] { "1" }, Marked("LevelList_1_8", "Complete"));

        // Starting from level 2, seven skips reach level 9 if each advances one level. The banner
        // runs after every click, before the level is read again.
        while (Flow.CurrentGameLevel < 9)
        {
            Player.Click(Skip);
            RunBanner();
        }

        Assert.False(Active(Strip + "LevelList_1_8"));
        Assert.True(Active(Strip + "LevelList_9_16"));
        Assert.Equal(new[] { "9" }, Marked("LevelList_9_16", "Select"));
        Assert.Empty(Marked("LevelList_9_16", "Complete"));
        // ActiveSelf reads the node's own switch, so the mark can be checked although its parent
        // half is hidden. Marks on the first half must be kept up even when the strip turns over.
        Assert.True(Node(Strip + "LevelList_1_8/8/Complete").ActiveSelf, "level 8 is completed on the hidden half");
        Assert.Equal("群雄讨董 · 第9关", Text(Status + "/P_关卡/Text_关卡"));
    }

    [Fact]
    public void A_lost_level_takes_a_heart_away()
    {
        ReadyForPlayer();
        Assert.Equal(new[] { "1", "2", "3" }, ShownHearts());

        LoseLevel();
        RunBanner();

        Assert.Equal(2, Flow.CurrentHealth);
        Assert.Equal(new[] { "1", "2" }, ShownHearts());
    }

    /// <summary>
    /// A health of 4 shows no hearts at all instead of being cut down to three, so the display does
    /// not clamp the value.
    /// </summary>
    [Theory]
    [InlineData(0, new string[0])]
    [InlineData(1, new[] { "1" })]
    [InlineData(3, new[] { "1", "2", "3" })]
    [InlineData(4, new string[0])]
    public void Hearts_follow_the_base_health_and_none_show_outside_one_to_three(int health, string[] shown)
    {
        ReadyForPlayer();
        // The field is written directly, without a lost level, so the hearts are refreshed by an
        // explicit call before they are read.
        Flow.CurrentHealth = health;
        MainScreen.UpdateHealthUI();
        Assert.Equal(shown, ShownHearts());
    }

    [Fact]
    public void The_bond_column_shows_exactly_the_active_bonds_and_its_hint_when_there_are_none()
    {
        ReadyForPlayer();
        string column = Status + "/P_羁绊/Image/";
        Assert.True(Active(column + "Empty"));

        // Only the flags are set here; no refresh method is called. The column has to pick the
        // change up while the two frames run.
        Flow.IsPartner_桃园结义 = true;
        Flow.IsPartner_江东双壁 = true;
        HeadlessHost.Run(2);

        Assert.True(Active(column + "Text/T_桃园结义"));
        // The node for the flag IsPartner_江东双壁 is named T_汉东双壁. The lookup goes by the node's
        // name, so the two spellings must stay different here.
        Assert.True(Active(column + "Text/T_汉东双壁"));
        Assert.False(Active(column + "Text/T_三国鼎立"));
        Assert.False(Active(column + "Empty"));
        Assert.Contains("桃园结义", Text(MainPlay + "/P_羁绊提示/Text"));

        Flow.IsPartner_桃园结义 = false;
        Flow.IsPartner_江东双壁 = false;
        HeadlessHost.Run(2);
        Assert.True(Active(column + "Empty"));
    }

    /// <summary>
    /// Returns, in child order, the names of the level nodes whose marker child is on. Every child
    /// of the half must own a child with the marker's name, or the lookup fails. It reads
    /// ActiveSelf, so it also works on a hidden half.
    /// </summary>
    private static List<string> Marked(string half, string marker)
    {
        var list = Node(Strip + half).Transform;
        var marked = new List<string>();
        for (int i = 0; i < list.ChildCount; i++)
        {
            if (list.GetChild(i).Find(marker)!.GameObject.ActiveSelf)
            {
                marked.Add(list.GetChild(i).GameObject.Name);
            }
        }

        return marked;
    }

    /// <summary>
    /// Keeps the fixed order 1, 2, 3, which lets the tests compare the result with a plain array.
    /// </summary>
    private static string[] ShownHearts() => new[] { "1", "2", "3" }.Where(h => Node(Hearts + h).ActiveSelf).ToArray();

    private static string[] Badges()
    {
        var roles = Node(Info + "/Image_Role").Transform;
        var shown = new List<string>();
        for (int i = 0; i < roles.ChildCount; i++)
        {
            if (roles.GetChild(i).GameObject.ActiveSelf)
            {
                shown.Add(roles.GetChild(i).GameObject.Name);
            }
        }

        return shown.ToArray();
    }

    /// <summary>
    /// Hands out the rows held by the running DataManager, so the game must already have loaded its
    /// card table.
    /// </summary>
    private static List<CardData> Table() => Sanguo.Game.Managers.DataManager.Instance!.SOData_Card!.CardDataList;
}
