/*
 * Checks what the menu tells the player after an action: the notice banner, the guide window and
 * the captions of achievement rows. Tests that depend on stored data write the save or settings
 * file first; where a row must show that data, they call Restart so that the menu is built from
 * it. The browser is replaced by a list that records addresses, or by nothing at all, so no page
 * is really opened.
 */
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;
using Sanguo.Game.UI.Menu;

namespace Sanguo.Tests.Ui;

/// <summary>Actions of the menu that used to be refused or done in silence now say what happened.</summary>
public sealed class MenuNoticeTests : MenuFixture
{
    private const string Rows = "Shop/ShopItemList/ScrollView/Viewport/Content";

    /// <summary>
    /// The doubled dollar sign makes single braces literal JSON and double ones the insertion. The
    /// address goes in unescaped, so it must not hold quotes or backslashes.
    /// </summary>
    private static void SetGuideAddress(string address) =>
        File.WriteAllText(SettingsFile.Path, $$"""{"GuideVideoAddress":"{{address}}"}""");

    [Fact]
    public void A_purchase_plays_its_sound_and_names_what_was_bought()
    {
        SaveManager.Instance!.Shop!.SaveCoinCount(500);
        // Boots on the saved 500 coins. Nodes must be looked up after this, since the menu root is
        // a new object.
        Restart();
        Click("Main/Button/Shop");
        // Drops the sound of the tablet click, so the list compared below holds the purchase
        // alone.
        Sounds.Clear();
        var row = Node(Rows).Transform.GetChild(0);
        string item = row.Find("Text/Name")!.GameObject.GetComponent<Label>()!.Text;

        row.Find("Button/Button_Buy")!.GameObject.GetComponent<Button>()!.Click();
        World.Step();

        Assert.Equal(new[] { "购买" }, Sounds);
        Assert.Equal("已购得「" + item + "」", Notice.Text);
    }

    [Fact]
    public void Claiming_the_supplies_says_what_they_give_and_the_notice_fades_in_real_time()
    {
        // With the time scale at zero, a banner that counted game time would stay up for good and
        // fail the last assertion.
        Time.TimeScale = 0f;
        Click("Main/sl");

        Assert.Equal((true, "军资已领取：此后每场战斗开局多得 5 枚铜币"), (Notice.Showing, Notice.Text));
        for (int i = 0; i < 60 * 3; i++)
        {
            World.Step();
        }

        Assert.False(Notice.Showing);
    }

    [Fact]
    public void With_no_video_page_the_video_seal_opens_the_guide_with_the_tables_bonds_and_a_tip_per_hero()
    {
        var opened = new List<string>();
        Application.UrlOpener = opened.Add;

        Click("Main/tz");

        var guide = Get<GuideWindow>("Guide");
        Assert.Empty(opened);
        Assert.True(guide.IsOpen);
        Assert.Equal("玩法", guide.Page);
        Click("Guide/Button/Tab_羁绊");
        Assert.Equal(("羁绊", true, false), (guide.Page, Node("Guide/Pages/羁绊").ActiveSelf, Node("Guide/Pages/玩法").ActiveSelf));
        var cards = DataManager.Instance!.SOData_Card!.CardDataList;
        // Bonds are joined by a blank line in the label, so splitting on it gives their number; a
        // blank line inside a bond's own text would throw the count off.
        Assert.Equal(GuideWindow.Bonds(cards).Count, Text("Guide/Pages/羁绊/Text").Split("\n\n").Length);
        Assert.Contains("【桃园结义】", Text("Guide/Pages/羁绊/Text"));
        Assert.Contains("【三国鼎立】", Text("Guide/Pages/羁绊/Text"));

        var tips = (Text("Guide/Pages/武将/Left") + "\n" + Text("Guide/Pages/武将/Right")).Split('\n');
        // Leaves out the three camps that are not heroes. Each tip is cut at its first full-width
        // colon to give the name, and both sides are sorted because the tips are spread over two
        // columns. The comparison catches a missing, repeated or surplus tip alike.
        var heroes = cards.Where(c => c.Camp is not (CardType_Camp.器 or CardType_Camp.兵 or CardType_Camp.敌人)).Select(c => c.Name);
        Assert.Equal(heroes.Order(), tips.Select(t => t[..t.IndexOf('：')]).Order());

        Click("Guide/Button/Button_Close");
        Assert.False(guide.IsOpen);
    }

    [Theory]
    [InlineData("file:///etc/passwd", true, "攻略视频网址无效：只能打开 http 或 https 网址")]
    [InlineData("javascript:alert(1)", true, "攻略视频网址无效：只能打开 http 或 https 网址")]
    [InlineData("https://video.example.org/sanguo", false, "无法打开攻略视频页面")]
    public void A_video_page_that_cannot_be_opened_is_said_on_screen_and_nothing_else_is_started(string address, bool withOpener, string notice)
    {
        // Written after the boot, so the address has to be picked up when the seal is clicked.
        SetGuideAddress(address);
        var opened = new List<string>();
        // The first two addresses fail on their scheme although an opener is ready. The third is
        // well formed and fails only because there is no opener, which gives the other notice.
        Application.UrlOpener = withOpener ? opened.Add : null;

        Click("Main/tz");

        Assert.Empty(opened);
        Assert.Equal((true, notice), (Notice.Showing, Notice.Text));
        Assert.False(Get<GuideWindow>("Guide").IsOpen);
    }

    [Fact]
    public void A_bond_cell_holding_two_bonds_gives_both_and_each_bond_is_listed_once()
    {
        var cards = new[]
        {
            new CardData { T_阵营羁绊 = "无", T_特殊羁绊 = "甲乙：甲与乙同时在场时点亮。丙丁：丙与丁同时在场时，攻击提升。" },
            new CardData { T_阵营羁绊 = "甲乙：甲与乙同时在场时点亮。", T_特殊羁绊 = string.Empty },
        };

        // Three bond texts go in and two come out: the first cell splits into two, the second card
        // repeats one of them, and 无 adds nothing. The order is that of first appearance.
        Assert.Equal(new[] { "甲乙：甲与乙同时在场时点亮。", "丙丁：丙与丁同时在场时，攻击提升。" }, GuideWindow.Bonds(cards));
    }

    [Theory]
    [InlineData(3, 0, "进度 3/10 · 铜杯", 0.3f)]
    [InlineData(12, 1, "进度 12/50 · 银杯", 0.24f)]
    [InlineData(60, 2, "进度 60/100 · 金杯", 0.6f)]
    [InlineData(130, 3, "进度 130/100 · 已满", 1f)]
    public void An_achievement_shows_its_way_to_the_next_cup(int score, int tier, string caption, float share)
    {
        // The bar shows score over the next cup's goal: 12 of 50 is 0.24. Past the last goal the
        // fill stops at 1, while the caption still shows the real 130/100.
        var saves = SaveManager.Instance!.Achievement!;
        var data = saves.LoadData();
        var achievement = data.AchievementDataList.Single(a => a.Name == "百战百胜");
        (achievement.currentScore, achievement.unlocked_Level_1, achievement.unlocked_Level_2, achievement.unlocked_Level_3) =
            (score, tier == 1, tier == 2, tier == 3);
        saves.SaveData(data);
        // The row is read from a menu booted after the save, so it shows the stored score and cup.
        Restart();

        var row = Node("Achievement/AchievementList/ScrollView/Viewport/Content").Transform.GetChild(0);
        Assert.Equal(caption, row.Find("Text/Progress")!.GameObject.GetComponent<Label>()!.Text);
        Assert.Equal(share, row.Find("Image/ProgressBar/Fill")!.GameObject.GetComponent<Image>()!.FillAmount, 3);
    }
}
