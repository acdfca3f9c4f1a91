/*
 * Checks that the achievement screen draws its trophies from the saved unlock flags. Each test
 * edits the loaded save, writes it back and calls Restart before reading the rows, so that the
 * screen under test is built from the changed data. Rows are then read through their node paths
 * below Rows.
 */
using Sanguo.Engine;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Ui;

public sealed class AchievementScreenTests : MenuFixture
{
    private const string Rows = "Achievement/AchievementList/ScrollView/Viewport/Content";

    [Theory]
    [InlineData(false, false, false, "0", "尚未获得奖杯")]
    [InlineData(true, false, false, "1", "已获铜杯")]
    [InlineData(false, true, false, "02", "已获银杯")]
    [InlineData(false, false, true, "03", "已获金杯")]
    public void A_row_shows_the_trophies_of_the_saved_tier(bool tier1, bool tier2, bool tier3, string icons, string caption)
    {
        var saves = SaveManager.Instance!.Achievement!;
        var data = saves.LoadData();
        // All three flags are written, so the result does not depend on what the save held before.
        var saved = data.AchievementDataList.Single(a => a.Name == "黄巾克星");
        (saved.unlocked_Level_1, saved.unlocked_Level_2, saved.unlocked_Level_3) = (tier1, tier2, tier3);
        saves.SaveData(data);
        Restart();

        var row = Enumerable.Range(0, Node(Rows).Transform.ChildCount).Select(i => Node(Rows).Transform.GetChild(i))
            .Single(r => r.Find("Text/Name")!.GameObject.GetComponent<Label>()!.Text == "黄巾克星");
        // Joins the indices of the active icons: Icon_0 and Icon_2 showing gives "02", so a
        // wrongly lit extra icon fails the comparison too.
        var shown = string.Concat(Enumerable.Range(0, 4).Where(l => row.Find("Image/Icon_" + l)!.GameObject.ActiveSelf));

        Assert.Equal(icons, shown);
        Assert.Equal(caption, row.Find("Text/Tier")!.GameObject.GetComponent<Label>()!.Text);
        Assert.Equal("击败张角：铜杯1、银杯5、金杯10", row.Find("Text/Description")!.GameObject.GetComponent<Label>()!.Text);
        Assert.Same(Resources.Load<Sprite>("Art/Achievement/Trophy_3"), row.Find("Image/Icon_3")!.GameObject.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void An_achievement_missing_from_the_save_keeps_the_template_trophy()
    {
        var saves = SaveManager.Instance!.Achievement!;
        var data = saves.LoadData();
        data.AchievementDataList.RemoveAll(a => a.Name == "百战百胜");
        data.AchievementDataList.Single(a => a.Name == "斩将夺旗").unlocked_Level_1 = true;
        saves.SaveData(data);
        Restart();

        var content = Node(Rows).Transform;
        // The expected count comes from the configured list, not the save, so the removed entry
        // must still have its row. The two rows below are picked by index and depend on the order
        // of the rows.
        Assert.Equal(DataManager.Instance!.SOData_Achievement!.AchievementDataList.Count, content.ChildCount);
        Assert.Equal((true, false), (content.GetChild(0).Find("Image/Icon_0")!.GameObject.ActiveSelf, content.GetChild(0).Find("Image/Icon_1")!.GameObject.ActiveSelf));
        Assert.Equal((false, true), (content.GetChild(1).Find("Image/Icon_0")!.GameObject.ActiveSelf, content.GetChild(1).Find("Image/Icon_1")!.GameObject.ActiveSelf));
    }
}
