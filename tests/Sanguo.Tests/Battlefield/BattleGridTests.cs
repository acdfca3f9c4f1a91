/*
 * Checks the battle scene's grid through world positions, the press-to-block tool that TesterTools
 * switches on, and the single targeting manager. The tests read the scene through Map and Cells(),
 * which queries the live world afresh at each call, and send presses as clicks on ground points.
 * After changing TesterTools.Enabled they step the world once, so that the cells have a frame to
 * react before they are pressed or examined.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Grid;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Battlefield.Waves;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Battlefield;

/// <summary>The grid and the targeting manager as the battle scene builds them.</summary>
public sealed class BattleGridTests : PlaySceneFixture
{
    public BattleGridTests()
        : base(3)
    {
    }

    private static ASartMapManager Map => ASartMapManager.Instance!;

    /// <summary>
    /// Destroyed objects are filtered out before the component lookup, and OfType drops the nulls
    /// from objects that carry no cell.
    /// </summary>
    private static List<ASartCell> Cells() =>
        World.Objects.Where(o => o.IsAlive()).Select(o => o.GetComponent<ASartCell>()).OfType<ASartCell>().ToList();

    private void PressOnBoard(float x, float z) => Player.ClickWorld(new Vector3(x, 0f, z));

    [Fact]
    public void The_battle_has_one_grid_cell_on_each_of_the_64_board_cells_found_by_position()
    {
        var cells = Cells();

        Assert.Equal(64, cells.Count);
        for (int x = 0; x < 8; x++)
        {
            for (int z = 0; z < 8; z++)
            {
                Assert.True(Map.TryGetCell(new Vector3(x, 0f, z), out var cell));
                Assert.Equal(new Vector3(x, 0f, z), cell.Transform.Position);
                // The axes swap between world and grid: the cell at world x = 5, z = 3 has gridPos
                // (3, 5).
                Assert.Equal(new Vector2Int(z, x), cell.gridPos);
                Assert.True(Map.IsMoveable(cell.gridPos));
            }
        }

        // The board starts at x = 0, so x = -1.5 finds no cell, yet the position still counts as
        // walkable; a missing cell must not be read as a blocked one.
        Assert.False(Map.TryGetCell(new Vector3(-1.5f, 0f, 3f), out _));
        Assert.True(Map.IsWalkableAt(new Vector3(-1.5f, 0f, 3f)));
    }

    [Fact]
    public void The_tester_tools_are_off_and_a_player_pressing_on_the_board_blocks_no_cell()
    {
        Assert.False(TesterTools.Enabled);

        PressOnBoard(5f, 3f);
        PressOnBoard(2f, 4f);

        Assert.All(Cells(), c => Assert.True(c.IsWalkable));
        Assert.All(Cells(), c => Assert.False(c.GetComponent<Collider>()!.Enabled));
        Assert.All(Cells(), c => Assert.False(c.cellRenderer!.Enabled));
    }

    [Fact]
    public void With_the_tester_tools_on_a_press_blocks_a_cell_which_then_refuses_an_enemy_and_stays_shown_in_grey()
    {
        TesterTools.Enabled = true;
        World.Step();
        Assert.All(Cells(), c => Assert.True(c.cellRenderer!.Enabled));

        PressOnBoard(5f, 3f);

        Assert.True(Map.TryGetCell(new Vector3(5f, 0f, 3f), out var cell));
        Assert.False(cell.IsWalkable);
        Assert.False(Map.IsWalkableAt(new Vector3(5f, 0f, 3f)));
        Assert.True(Map.IsWalkableAt(new Vector3(5f, 0f, 4f)));
        // The neighbour at z = 4 is open and the total is one, so a press changes the cell under
        // it and nothing around it.
        Assert.Single(Cells(), c => !c.IsWalkable);

        TesterTools.Enabled = false;
        World.Step();
        // Switching the tools off hides open cells again, while a blocked cell keeps its renderer
        // on and its obstacle colour.
        Assert.True(cell.cellRenderer!.Enabled);
        Assert.Equal(cell.obstacleColor, cell.cellRenderer.Material.Color);
        Assert.False(Map.TryGetCell(new Vector3(5f, 0f, 4f), out var open) && open.cellRenderer!.Enabled);
        Assert.DoesNotContain(Log.Entries, e => e.Kind == LogKind.Error);
    }

    [Fact]
    public void Cells_a_tester_blocks_never_receive_an_enemy_of_the_next_wave()
    {
        // The two open cells have different x values, listed in ascending order, so the wave
        // sorted by x can be compared with this array directly.
        var open = new[] { new Vector3(5f, 0f, 2f), new Vector3(6f, 0f, 6f) };
        TesterTools.Enabled = true;
        World.Step();
        for (int x = 4; x < 8; x++)
        {
            for (int z = 0; z < 8; z++)
            {
                if (!open.Contains(new Vector3(x, 0f, z)))
                {
                    PressOnBoard(x, z);
                }
            }
        }

        TesterTools.Enabled = false;
        EnemyLevelManager.Instance!.UpdateEnemyLevel();
        World.Step();

        // The loops cover 4 x 8 = 32 cells and skip the two open ones, which leaves 30 blocked.
        Assert.Equal(30, Cells().Count(c => !c.IsWalkable));
        Assert.Equal(open, EnemyLevelManager.Instance.Wave.Select(e => e.Transform.Position).OrderBy(p => p.X));
        Assert.Contains(EnemyLevelManager.TooFewCellsWarning, Log.Texts(LogKind.Warning));
    }

    [Fact]
    public void The_battle_has_one_targeting_manager_and_a_second_one_removes_itself()
    {
        var manager = AttackPointUnifiedManager.Instance;
        Assert.True(manager.IsAlive());
        Assert.Equal(AttackPointUnifiedManager.ObjectName, manager!.Name);

        var second = new GameObject("second").AddComponent<AttackPointUnifiedManager>();
        // The extra manager needs this frame to notice the existing instance and for its removal
        // to take effect.
        World.Step();

        Assert.Same(manager, AttackPointUnifiedManager.Instance);
        Assert.False(second.GameObject.IsAlive());
    }
}
