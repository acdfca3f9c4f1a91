/*
 * Drives the menu through its visible nodes and checks them against the saved maps, the
 * leaderboard and the shop. Saved data is changed first and the menu then restarted, so that the
 * screens are built from the new save. Results are read back as label texts, active flags and
 * sprites, together with the campaign manager's own answers and its logged warnings.
 */
using Sanguo.Engine;
using Sanguo.Game.Campaign;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.UI.Campaign;
using Sanguo.Tests.Ui;

namespace Sanguo.Tests.Campaign;

/// <summary>What the campaign shows in the menu: map strengths, the player's leaderboard line, the camp's rack.</summary>
public sealed class CampaignMenuTests : MenuFixture
{
    private const string Table = "Leaderboard/Table/";

    /// <summary>
    /// Loads the saved maps, lets the caller edit the list, writes it back and restarts; without
    /// the restart the menu would still show what it had already read.
    /// </summary>
    private void ChangeMaps(Action<List<GameMapData>> change)
    {
        var save = SaveManager.Instance!.Map!;
        var data = save.LoadData();
        change(data.maps);
        save.SaveData(data);
        Restart();
    }

    private static (string Rank, string Name, string Score, bool Highlight) Line(int rank)
    {
        var row = "Leaderboard/Table/Rank_" + rank;
        return (Text(row + "/Text/Rank"), Text(row + "/Text/Name"), Text(row + "/Text/Score"), Node(row + "/Highlight").ActiveSelf);
    }

    [Theory]
    [InlineData(1, "敌军强度 ×1.00")]
    [InlineData(2, "敌军强度 ×1.15")]
    [InlineData(3, "敌军强度 ×1.15")]
    [InlineData(4, "敌军强度 ×1.30")]
    [InlineData(7, "敌军强度 ×1.75")]
    public void Each_map_card_shows_how_much_stronger_its_enemies_are(int id, string expected) =>
        Assert.Equal(expected, Text("Map/MapList/" + id + "/Text/Strength"));

    /// <summary>
    /// The board always has 11 lines, ten fixed names and the player. A score of 0 falls below the
    /// lowest fixed one, 55,180, and lands on 11, while 120000 beats them all.
    /// </summary>
    [Theory]
    [InlineData(0, 11)]
    [InlineData(70000, 7)]
    [InlineData(98600, 2)]
    [InlineData(120000, 1)]
    public void The_leaderboard_shows_the_players_best_score_as_one_highlighted_line_at_its_rank(int best, int rank)
    {
        ChangeMaps(maps =>
        {
            // A second map holds half the score to show that the best counts, not the sum: 98600
            // plus 49300 would take rank 1 instead of 2.
            maps[0].HighestScore = best / 2;
            maps[2].HighestScore = best;
        });

        Assert.Equal((rank.ToString(), LeaderboardStanding.PlayerName, best.ToString("N0"), true), Line(rank));
        Assert.Equal(11, Enumerable.Range(1, 11).Count(r => Node(Table + "Rank_" + r).ActiveSelf));
        Assert.Single(Enumerable.Range(1, 11), r => Line(r).Highlight);
        if (rank > 1)
        {
            Assert.Equal(("1", "卧龙先生"), (Line(1).Rank, Line(1).Name));
        }

        if (rank < 11)
        {
            Assert.Equal(("11", "飞将军", "55,180"), (Line(11).Rank, Line(11).Name, Line(11).Score));
            Assert.Equal((rank + 1).ToString(), Line(rank + 1).Rank);
        }
    }

    [Fact]
    public void A_saved_map_the_table_does_not_know_is_kept_and_logged_and_counts_for_nothing()
    {
        ChangeMaps(maps => maps.Add(new GameMapData("蓬莱仙岛", new List<string>()) { Id = 99, IsLocked = false, IsUnlock = true, HighestScore = 150000 }));

        Assert.Contains(CampaignManager.UnknownSavedMapWarning + "蓬莱仙岛", Log.Texts(LogKind.Warning));
        Assert.NotNull(SaveManager.Instance!.Map!.GetData_MapDataByName("蓬莱仙岛"));
        Assert.Equal("涿郡", CampaignManager.Instance!.FurthestOpenMap());
        Assert.Equal(0, LeaderboardStanding.BestScore());
        Assert.Equal(LeaderboardStanding.PlayerName, Line(11).Name);
    }

    [Fact]
    public void A_run_is_never_asked_for_on_a_map_the_table_does_not_know()
    {
        // Opening 颍川 makes the expected outcome distinct: the refused choice leaves that map
        // chosen with its strength of 1.15, not the 1.00 of the first map.
        ChangeMaps(maps => maps.Single(m => m.MapName == "颍川").IsLocked = false);

        Assert.False(CampaignManager.Instance!.ChooseMap("蓬莱仙岛"));

        Assert.Equal("颍川", CampaignManager.Instance.ChosenMap);
        Assert.Contains(Log.Texts(LogKind.Warning), t => t.StartsWith(CampaignManager.UnknownMapWarning + "蓬莱仙岛", StringComparison.Ordinal));
        Assert.Equal(1.15f, CampaignManager.EnemyStrength);
    }

    [Fact]
    public void A_collectible_bought_in_the_shop_stands_on_the_camp_rack_when_the_main_screen_returns()
    {
        Assert.False(Node("Main/CampShelf/Rack").ActiveSelf);
        SaveManager.Instance!.Shop!.SetData_IncreaseCurrentCoin(200);
        Restart();

        Click("Main/Button/Shop");
        var content = Node("Shop/ShopItemList/ScrollView/Viewport/Content").Transform;
        // The row is found by its label, so the test does not depend on the order of goods in the
        // shop.
        var row = Enumerable.Range(0, content.ChildCount).Select(content.GetChild).Single(r => r.Find("Text/Name")!.GameObject.GetComponent<Label>()!.Text == "锦囊");
        row.Find("Button/Button_Buy")!.GameObject.GetComponent<Button>()!.Click();
        Click("Shop/Button/Button_Close");
        // The rack is read one step after the shop closes, once the main screen is back.
        World.Step();

        var rack = Node("Main/CampShelf").GetComponent<CampShelfView>()!;
        Assert.Equal(new[] { "锦囊" }, rack.Shown);
        Assert.True(Node("Main/CampShelf/Rack").ActiveSelf);
        // Compares by reference: the rack must show the very sprite that loading this path
        // returns. The second slot stays hidden because one item is owned.
        Assert.Same(Resources.Load<Sprite>("Art/Shop/锦囊"), Get<Image>("Main/CampShelf/Rack/Item_0").Sprite);
        Assert.False(Node("Main/CampShelf/Rack/Item_1").ActiveSelf);
    }
}
