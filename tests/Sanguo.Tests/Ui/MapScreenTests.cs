/*
 * Checks the map screen of the menu: the state shown on each map's panel, the enter button and the
 * route drawn between the maps. A menu root reads the saved maps when it is built and keeps those
 * values, so tests write the save first and then restart to see the effect. Save does both steps;
 * one test separates them to show that the old panels stay unchanged until the restart. Routes and
 * successor lists come from the map names stored in each saved map.
 */
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.States;
using Sanguo.Game.UI.Menu;

namespace Sanguo.Tests.Ui;

public sealed class MapScreenTests : MenuFixture
{
    /// <summary>Changes the saved map of an id (or removes it), then restarts so that a new menu root reads it.</summary>
    private void Save(int id, Action<GameMapData>? change)
    {
        var maps = SaveManager.Instance!.Map!;
        var data = maps.LoadData();
        // Single throws if the id is missing or occurs twice, so a wrong id stops the test here
        // and not at a puzzling label later.
        var map = data.maps.Single(m => m.Id == id);
        if (change is null)
        {
            data.maps.Remove(map);
        }
        else
        {
            change(map);
        }

        maps.SaveData(data);
        Restart();
    }

    private static string Card(int id) => "Map/MapList/" + id;

    /// <summary>
    /// Reads the node's own switch, so a panel can be checked without opening the map screen first.
    /// </summary>
    private static bool Shown(string path) => Node(path).ActiveSelf;

    /// <summary>
    /// The three flags are shown independently, as the last row has two pictures on at once. The
    /// enter button needs unlocked or complete; complete alone is enough, as the third row shows.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, "LockedState:True", "UnlockState:False", "CompleteState:False", false)]
    [InlineData(false, true, false, "LockedState:False", "UnlockState:True", "CompleteState:False", true)]
    [InlineData(false, false, true, "LockedState:False", "UnlockState:False", "CompleteState:True", true)]
    [InlineData(false, true, true, "LockedState:False", "UnlockState:True", "CompleteState:True", true)]
    public void A_map_panel_shows_the_saved_state_pictures_texts_and_enter_button(bool locked, bool unlocked, bool complete,
        string lockedText, string unlockText, string completeText, bool enter)
    {
        Save(3, m => (m.IsLocked, m.IsUnlock, m.IsComplete, m.HighestScore, m.IsGetBounty) = (locked, unlocked, complete, 1250, true));

        Assert.Equal((locked, unlocked, complete), (Shown(Card(3) + "/Image/Locked"), Shown(Card(3) + "/Image/Unlock"), Shown(Card(3) + "/Image/Complete")));
        Assert.Equal((lockedText, unlockText, completeText), (Text(Card(3) + "/Text/LockedState"), Text(Card(3) + "/Text/UnlockState"), Text(Card(3) + "/Text/CompleteState")));
        Assert.Equal(enter, Shown(Card(3) + "/Button/Enter"));
        Assert.Equal(("3", "青州", "HighestScore:1250", "GetBountyState:True"),
            (Text(Card(3) + "/Text/ID"), Text(Card(3) + "/Text/Name"), Text(Card(3) + "/Text/Score"), Text(Card(3) + "/Text/GetBountyState")));
    }

    /// <summary>
    /// Map 7 has no successor, and its line keeps the blank after the colon.
    /// </summary>
    [Theory]
    [InlineData(1, "NextMap: 颍川, 青州")]
    [InlineData(7, "NextMap: ")]
    public void The_next_maps_are_listed_after_the_blank(int id, string expected) => Assert.Equal(expected, Text(Card(id) + "/Text/NextMap"));

    [Fact]
    public void A_map_missing_from_the_save_keeps_the_look_of_the_panel_asset()
    {
        Save(7, null);

        Assert.Equal(("0", "地图", "LockedState:"), (Text(Card(7) + "/Text/ID"), Text(Card(7) + "/Text/Name"), Text(Card(7) + "/Text/LockedState")));
        // "NextMap: " is nine characters long, so the slice leaves only the names. Map 6 still
        // lists 长安 although that map was removed, because the successor is a name stored with map
        // 6.
        Assert.Equal("长安", Text(Card(6) + "/Text/NextMap")[9..]);
    }

    [Fact]
    public void Entering_an_unlocked_map_starts_the_same_battle_as_play_without_a_sound()
    {
        Click("Main/Button/Map");
        // Opening the map screen may have made a sound of its own; clearing here limits the check
        // to the enter button.
        Sounds.Clear();
        Click(Card(1) + "/Button/Enter");
        World.Step();

        Assert.True(GameManager.Instance!.IsCurrentState(GameManagerStateType.Play));
        Assert.Equal("Play", World.ActiveScene.Name);
        Assert.DoesNotContain("单击", Sounds);
    }

    [Fact]
    public void The_map_panels_keep_the_values_of_their_menu_root_until_the_next_one()
    {
        var maps = SaveManager.Instance!.Map!;
        // Completing map 1 also opens its successor, which is why map 2 has an enter button after
        // the restart.
        maps.SetData_CompleteLevel("涿郡", 900);

        Assert.Equal("CompleteState:False", Text(Card(1) + "/Text/CompleteState"));
        Restart();
        Assert.Equal(("CompleteState:True", "HighestScore:900"), (Text(Card(1) + "/Text/CompleteState"), Text(Card(1) + "/Text/Score")));
        Assert.True(Shown(Card(2) + "/Button/Enter"));
    }

    /// <summary>
    /// Complete takes precedence over unlocked in the status text, as the last row shows. The note
    /// about the reward follows the score only on completed maps; the others end after "最高分 0".
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 0, false, "未解锁", "最高分 0")]
    [InlineData(false, true, false, 0, false, "已解锁 · 可出征", "最高分 0")]
    [InlineData(false, false, true, 1250, true, "已攻克", "最高分 1250 · 奖励已领取")]
    [InlineData(false, true, true, 640, false, "已攻克", "最高分 640 · 奖励未领取")]
    public void A_map_panel_tells_the_player_its_state_in_chinese_and_keeps_the_ledger_lines_hidden(bool locked, bool unlocked, bool complete,
        int score, bool bounty, string status, string record)
    {
        Save(3, m => (m.IsLocked, m.IsUnlock, m.IsComplete, m.HighestScore, m.IsGetBounty) = (locked, unlocked, complete, score, bounty));

        Assert.Equal((status, record, "下一站：广宗"), (Text(Card(3) + "/Text/Status"), Text(Card(3) + "/Text/Record"), Text(Card(3) + "/Text/Next")));
        // These lines still carry their texts, which other tests read, but their nodes must be
        // switched off for the player.
        foreach (var line in new[] { "LockedState", "UnlockState", "CompleteState", "Score", "NextMap", "GetBountyState" })
        {
            Assert.False(Node(Card(3) + "/Text/" + line).ActiveSelf, line + " is shown to the player");
        }

        Assert.Equal("下一站：颍川、青州", Text(Card(1) + "/Text/Next"));
        Assert.Equal("下一站：终点", Text(Card(7) + "/Text/Next"));
    }

    [Fact]
    public void The_route_draws_the_forks_of_the_maps_successors_not_a_chain_by_number()
    {
        var route = Get<MapRoute>("Map/Route");

        // Each pair is the id of a map and of one successor. Map 1 forks to 2 and 3, and both lead
        // on to 4; a chain by number would have held (2, 3) instead.
        Assert.Equal(new[] { (1, 2), (1, 3), (2, 4), (3, 4), (4, 5), (5, 6), (6, 7) }, route.Steps);
        Assert.True(Get<Image>("Map/Route").Enabled);
    }

    [Fact]
    public void The_route_follows_the_successors_as_saved_and_skips_names_of_no_map()
    {
        // 长安 is map 7 and 洛阳 map 6, while 蓬莱 matches no map. Of the usual seven steps (3, 4) goes
        // and two are added, which makes the eight counted below.
        Save(3, m => m.NextMaps = new List<string> { "长安", "洛阳", "蓬莱" });

        var steps = Get<MapRoute>("Map/Route").Steps;
        Assert.Contains((3, 7), steps);
        Assert.Contains((3, 6), steps);
        Assert.DoesNotContain((3, 4), steps);
        Assert.Equal(8, steps.Count);
    }
}
