/*
 * Covers the game rules behind the save managers: completing maps, buying items, changing coins
 * and scores, and updating settings. The constructor boots the game for each test, so the four
 * managers exist and their files hold initial content. A test then calls an operation and reads
 * the record back through the same manager; the map test first writes a small set of maps of its
 * own.
 */
using Sanguo.Game.Data;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Data;

public sealed class SaveOperationTests : SaveFixture
{
    /// <summary>
    /// The fixture's constructor runs first, so the fresh data folder and the log capture are ready
    /// when the game boots.
    /// </summary>
    public SaveOperationTests() => Boot();

    // Each map gets its own id, as a save file needs.
    private static void WriteMaps(params GameMapData[] maps) =>
        Saves.Map!.SaveData(new SaveData_Map { maps = maps.Select((m, i) => { m.Id = i + 1; return m; }).ToList() });

    /// <summary>
    /// Locked is derived as neither unlocked nor complete. Callers set at most one of the two
    /// flags, which leaves each map in exactly one state.
    /// </summary>
    private static GameMapData MapOf(string name, bool unlocked, bool complete, params string[] next) =>
        new(name, next.ToList()) { IsLocked = !unlocked && !complete, IsUnlock = unlocked, IsComplete = complete };

    [Fact]
    public void Completing_an_unlocked_map_unlocks_its_successors_once_and_replays_only_raise_the_best_score()
    {
        // The successors of the first map are a locked one, one already complete and a name that
        // does not exist.
        WriteMaps(MapOf("甲", true, false, "乙", "丙", "无此图"), MapOf("乙", false, false), MapOf("丙", false, true));
        var map = Saves.Map!;

        map.SetData_CompleteLevel("甲", 50);

        var data = map.LoadData();
        // Goes up by one for the completed map, not by one per successor.
        Assert.Equal(1, data.currentUnlockedMaxLevelIndex);
        Assert.Equal((false, true, 50), (data.maps[0].IsUnlock, data.maps[0].IsComplete, data.maps[0].HighestScore));
        Assert.Equal((false, true), (data.maps[1].IsLocked, data.maps[1].IsUnlock));
        // A completed successor is not turned back into a merely unlocked one.
        Assert.Equal((false, true), (data.maps[2].IsUnlock, data.maps[2].IsComplete));

        // 30 is below the best score of 50 and changes nothing, 80 replaces it, and the unknown
        // name is ignored. The index stays at 1 through both replays.
        map.SetData_CompleteLevel("甲", 30);
        map.SetData_CompleteLevel("甲", 80);
        map.SetData_CompleteLevel("不存在", 99);

        data = map.LoadData();
        Assert.Equal((1, 80), (data.currentUnlockedMaxLevelIndex, data.maps[0].HighestScore));
        Assert.Equal("乙", map.GetData_MapDataByName("乙")!.MapName);
        Assert.Null(map.GetData_MapDataByID(42));
    }

    [Fact]
    public void A_saved_record_is_a_copy_of_the_table_not_the_table_itself()
    {
        // Makes the next load build its record from the table. If the two shared map objects, the
        // completion below would show up in the table.
        SaveSystem.DeleteSaveFile(Saves.Map!.SaveFileName);
        var firstMap = DataManager.Instance!.SOData_Map!.mapDatas[0];

        Saves.Map.SetData_CompleteLevel(firstMap.MapName, 10);

        Assert.False(firstMap.IsComplete);
        Assert.False(DataManager.Instance.SOData_Map.mapDatas[1].IsUnlock);
        Assert.True(Saves.Map.GetData_MapDataByName(firstMap.MapName)!.IsComplete);
    }

    /// <summary>
    /// The item costs 120: exactly 120 is enough, 119 is not.
    /// </summary>
    [Theory]
    [InlineData(120, true, 0)]
    [InlineData(200, true, 80)]
    [InlineData(119, false, 119)]
    public void Buying_marks_the_item_and_takes_its_price_only_when_the_coins_cover_it(int coins, bool bought, int left)
    {
        var shop = Saves.Shop!;
        shop.SaveCoinCount(coins);

        shop.SetData_PurchaseShopItem("青龙偃月刀");

        Assert.Equal((bought, left), (shop.GetData_StroeItemData("青龙偃月刀")!.IsPurchased, shop.GetData_CurrentCoins()));
        shop.SetData_IncreaseCurrentCoin(500);
        shop.SetData_PurchaseShopItem("青龙偃月刀");
        shop.SetData_PurchaseShopItem("没有的东西");
        // An item already bought is not charged again, so 0 + 500 stays 500. In the refused case
        // the second try succeeds: 119 + 500 - 120 = 499. The unknown item costs nothing.
        Assert.Equal(left + 500 - (bought ? 0 : 120), shop.GetData_CurrentCoins());
    }

    [Fact]
    public void Coins_and_scores_never_go_below_zero_and_unknown_achievements_change_nothing()
    {
        Saves.Shop!.SaveCoinCount(5);
        Saves.Shop.SetData_DecreaseCurrentCoin(9);
        var achievements = Saves.Achievement!;
        // Comparing the file text shows that an unknown name changes nothing at all in the record.
        var before = File.ReadAllText(PathOf(achievements.SaveFileName));

        achievements.SetData_AccomplishmentScore_Increase("不存在", 5);
        Assert.Equal(before, File.ReadAllText(PathOf(achievements.SaveFileName)));
        achievements.SetData_AccomplishmentScore_Increase("百战百胜", 12);
        achievements.SetData_AccomplishmentScore_Decrease("百战百胜", 20);

        Assert.Equal(0, Saves.Shop.GetData_CurrentCoins());
        var saved = achievements.GetData_AccomplishmentData("百战百胜")!;
        // 12 points unlock the first level; taking 20 away stops at 0 and does not lock it again.
        Assert.Equal((0, true), (saved.currentScore, saved.unlocked_Level_1));
        Assert.Equal(0, achievements.GetData_CurrentAccomplishmentScore("不存在"));
    }

    [Fact]
    public void The_settings_file_stores_what_the_update_action_changed()
    {
        // The action changes two of the four settings, and the other two must keep their initial
        // values.
        Saves.Other!.SetData(o =>
        {
            o.MusicSoundOff_BGM = true;
            o.MusicVolume_SFX = 0.25f;
        });

        var data = Saves.Other.GetData();
        Assert.Equal((true, false, 1f, 0.25f), (data.MusicSoundOff_BGM, data.MusicSoundOff_SFX, data.MusicVolume_BGM, data.MusicVolume_SFX));
    }
}
