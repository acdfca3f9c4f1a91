/*
 * Checks what a level puts on the board: the enemy wave read from the level table, reinforcements,
 * and the random resource tiles. Tests set the level on the flow, ask the wave manager to place
 * it, step the world once and compare the wave list with the table row. Both the wave and the
 * tiles are compared with the living objects in the world, so leftovers from an earlier placement
 * would show. Some tests change the table row or the cells first to force a shortage or a
 * forbidden troop.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Grid;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.Waves;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Battlefield;

public sealed class WaveTests : PlayFixture
{
    /// <summary>
    /// Entry i names the unit counted by entry i of Counts, so the two lists must keep the same
    /// order. The first six may come at any level, the rest only from level 9, and the split at
    /// index 6 is used below.
    /// </summary>
    private static readonly string[] Kinds =
    {
        "黄巾_长枪兵_锄头", "黄巾_长枪兵", "黄巾_弓兵", "黄巾_投石兵", "黄巾_盾兵", "BOSS张角",
        "西凉_长枪兵", "西凉_弓兵", "西凉_死士", "西凉_盾兵", "西凉_投石兵", "BOSS董卓",
    };

    /// <summary>
    /// Hands out the table's own row, so a test can change counts before placing a wave. Single
    /// throws if a level has no row or more than one.
    /// </summary>
    private static Level_Data Row(int level) => DataManager.Instance!.SOData_Level!.Level_Data_List.Single(r => r.level_ID == level);

    private static int[] Counts(Level_Data r) =>
        new[] { r.S_黄巾_长枪兵_锄头, r.S_黄巾_长枪兵, r.S_黄巾_弓兵, r.S_黄巾_投石兵, r.S_黄巾_盾兵, r.BOSS张角, r.S_西凉_长枪兵, r.S_西凉_弓兵, r.S_西凉_死士, r.S_西凉_盾兵, r.S_西凉_投石兵, r.BOSS董卓 };

    private static List<string> WaveNames() => Waves.Wave.Select(e => e.GetComponent<Sanguo.Game.Characters.CharacterData>()!.CharacterName).ToList();

    /// <summary>
    /// The level must be set before the update, which reads it to choose the row. The step
    /// afterwards lets the object changes settle before a test counts units.
    /// </summary>
    private static void PlaceWave(int level)
    {
        Flow.CurrentGameLevel = level;
        Waves.UpdateEnemyLevel();
        World.Step();
    }

    public static IEnumerable<object[]> Levels() => Enumerable.Range(1, 16).Select(l => new object[] { l });

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_wave_places_the_level_tables_counts_in_its_order_each_enemy_on_its_own_enemy_cell(int level)
    {
        PlaceWave(level);

        var counts = Counts(Row(level));
        // Each name is repeated by its count, which yields the full wave in table order. Below
        // level 9 the last six kinds count as zero even if the row holds a number.
        var expected = Kinds.SelectMany((k, i) => Enumerable.Repeat(k, i < 6 || level >= 9 ? counts[i] : 0)).ToList();
        Assert.Equal(expected, WaveNames());
        var cells = Waves.Wave.Select(e => e.Transform.Position).ToList();
        Assert.All(cells, p => Assert.True(p.X >= PlacementRules.EnemyHalfMinX, $"enemy at {p}"));
        Assert.Equal(cells.Count, cells.Distinct().Count());
        Assert.All(cells, p => Assert.Contains(Placement.Cells, c => c.Transform.Position == p));
        Assert.Equal(Waves.Wave.Count, Enemies().Count);
    }

    [Fact]
    public void The_bosses_come_at_levels_8_and_16_and_no_xiliang_troop_comes_before_level_9_whatever_the_row_says()
    {
        // The row for level 8 is given troops that are not allowed yet, so their absence must come
        // from the level rule and not from an empty row.
        Row(8).S_西凉_长枪兵 = 2;
        Row(8).BOSS董卓 = 1;

        PlaceWave(8);
        Assert.Contains("BOSS张角", WaveNames());
        Assert.DoesNotContain(WaveNames(), n => n.StartsWith("西凉", StringComparison.Ordinal) || n == "BOSS董卓");

        PlaceWave(9);
        Assert.Contains(WaveNames(), n => n.StartsWith("西凉", StringComparison.Ordinal));
        PlaceWave(16);
        Assert.Contains("BOSS董卓", WaveNames());
    }

    [Fact]
    public void With_too_few_walkable_enemy_cells_the_wave_is_reported_and_placed_on_the_walkable_ones()
    {
        var walkable = new[] { new Vector3(5f, 0f, 2f), new Vector3(6f, 0f, 6f) };
        // The enemy half has 4 by 8 = 32 cells, of which only the two listed stay walkable.
        for (int x = 4; x < 8; x++)
        {
            for (int z = 0; z < 8; z++)
            {
                ASartMapManager.Instance!.TryGetCell(new Vector3(x, 0f, z), out var grid);
                grid!.IsWalkable = walkable.Contains(new Vector3(x, 0f, z));
            }
        }

        PlaceWave(1);

        Assert.Contains(EnemyLevelManager.TooFewCellsWarning, Log.Texts(LogKind.Warning));
        // Exactly two enemies are placed, one on each cell. Sorting by X makes the comparison
        // independent of placement order, and the two X values differ.
        Assert.Equal(walkable.OrderBy(p => p.X), Waves.Wave.Select(e => e.Transform.Position).OrderBy(p => p.X));
    }

    [Fact]
    public void Reinforcements_join_the_wave_on_enemy_cells()
    {
        int before = Waves.Wave.Count;

        Waves.PlaceResource(5, "黄巾_长枪兵");
        World.Step();

        Assert.Equal(before + 5, Waves.Wave.Count);
        // Reinforcements are appended, so skipping the earlier count leaves just the five new
        // units.
        Assert.All(Waves.Wave.Skip(before), e =>
        {
            Assert.Equal("黄巾_长枪兵", e.GetComponent<Sanguo.Game.Characters.CharacterData>()!.CharacterName);
            Assert.True(e.Transform.Position.X >= PlacementRules.EnemyHalfMinX);
        });
        Assert.Equal(before + 5, Enemies().Count);
    }

    [Fact]
    public void A_lost_level_is_placed_again_from_scratch()
    {
        RunBanner();
        var first = Enemies();
        var names = WaveNames();
        // Killing one enemy before the loss means the replayed wave can only match the saved names
        // if it is rebuilt, not carried over.
        first[0].ApplyDirectDamage(1e7f);

        LoseLevel();
        RunBanner();

        Assert.Equal(1, Flow.CurrentGameLevel);
        Assert.All(first, e => Assert.False(e.IsAlive()));
        Assert.Equal(names, WaveNames());
        Assert.Equal(names.Count, Enemies().Count);
    }

    [Fact]
    public void Each_level_lays_two_forests_three_camps_and_a_village_on_cells_right_of_the_bench()
    {
        // Placement is random, so it is repeated twenty times to make a rule broken only now and
        // then likely to show.
        for (int i = 0; i < 20; i++)
        {
            Placement.UpdateRandomResources();
            World.Step();
            var tiles = Placement.RandomResources;
            Assert.Equal(new[] { "RandomResources_SL", "RandomResources_SL", "RandomResources_YZ", "RandomResources_YZ", "RandomResources_YZ", "RandomResources_CZ" }, tiles.Select(t => t.Tag));
            Assert.All(tiles, t => Assert.True(t.Transform.Position.X >= 0f));
            Assert.Equal(6, tiles.Select(t => t.Transform.Position).Distinct().Count());
            foreach (var tile in tiles)
            {
                var kind = RandomResourcesController.Kinds.Single(k => k.Tag == tile.Tag);
                Assert.Equal(kind.TileType, tile.GetComponent<RandomResourcesController>()!.tileType);
                // A tile holds a child for each kind. Listing the active ones must give just the
                // child of its own kind.
                Assert.Equal(new[] { kind.ChildName }, RandomResourcesController.Kinds.Select(k => k.ChildName).Where(n => tile.Transform.Find(n)!.GameObject.ActiveSelf));
            }
        }

        // After twenty rounds only the last six tiles are alive, so each update removes the
        // previous ones.
        Assert.Equal(6, World.Objects.Count(o => o.IsAlive() && o.GetComponent<RandomResourcesController>() is not null));
    }

    [Fact]
    public void With_fewer_board_cells_than_tiles_the_shortage_is_an_error_and_every_cell_left_gets_one()
    {
        // Keeps four board cells where six tiles are wanted. The bench cells, with negative X, are
        // left alone and must not be used to fill the gap.
        foreach (var cell in Placement.Cells.Where(c => c.Transform.Position.X >= 0f).Skip(4))
        {
            World.Destroy(cell.GameObject);
        }

        World.Step();
        // Drops earlier messages so that the error found below can only come from this update.
        Log.Clear();
        Placement.UpdateRandomResources();

        Assert.Contains(PlacementManager.TooFewCellsError, Log.Texts(LogKind.Error));
        Assert.Equal(4, Placement.RandomResources.Count);
        Assert.All(Placement.RandomResources, t => Assert.True(t.Transform.Position.X >= 0f));
    }
}
