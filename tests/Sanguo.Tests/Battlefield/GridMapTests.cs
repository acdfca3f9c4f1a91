/*
 * Covers the grid map's neighbour, coordinate and obstacle queries, and the pressing of a single
 * cell. The map tests mostly use boards from GridFixture, while the press tests put one cell in
 * front of a camera and feed pointer input through whole frames. Both classes reset the world
 * first; the press tests also change static state, the UI raycast hook and the tester switch,
 * which Dispose sets back.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Grid;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Battlefield;

public sealed class GridMapTests
{
    public GridMapTests() => World.Reset();

    private static Vector2Int[] Cells(params (int X, int Y)[] cells) => cells.Select(c => new Vector2Int(c.X, c.Y)).ToArray();

    [Fact]
    public void Neighbours_come_column_by_column_and_a_corner_has_only_three()
    {
        var map = GridFixture.Build();

        Assert.Equal(Cells((0, 1), (1, 0), (1, 1)), map.GetArroundCell(new Vector2Int(0, 0)));
        // Grid x runs in the outer order and y in the inner one, with the centre left out. The
        // path search settles equal routes by neighbour order, so changing this order changes
        // paths.
        Assert.Equal(
            Cells((2, 2), (2, 3), (2, 4), (3, 2), (3, 4), (4, 2), (4, 3), (4, 4)),
            map.GetArroundCell(new Vector2Int(3, 3)));
    }

    /// <summary>
    /// (4, 3) and (3, 4) are the two cells flanking the diagonal from (3, 3) to (4, 4); one of them
    /// blocked still lets the step through.
    /// </summary>
    [Theory]
    [InlineData(true, true, false)]
    [InlineData(true, false, true)]
    [InlineData(false, true, true)]
    public void A_diagonal_is_left_out_only_between_two_blocked_cells(bool blockSide, bool blockOtherSide, bool offered)
    {
        var blocked = new List<(int, int)>();
        if (blockSide)
        {
            blocked.Add((4, 3));
        }

        if (blockOtherSide)
        {
            blocked.Add((3, 4));
        }

        var map = GridFixture.Build(blocked.ToArray());

        Assert.Equal(offered, map.GetArroundCell(new Vector2Int(3, 3)).Contains(new Vector2Int(4, 4)));
    }

    /// <summary>
    /// World x = 2.5, z = 3.5 gives (4, 2), as 3.5 rounds to 4 and 2.5 to 2. In the last case 7.5
    /// rounds to 8, so the cell does not limit itself to the 8 x 8 range.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 3.5f, 4, 2)]
    [InlineData(0.5f, 1.5f, 2, 0)]
    [InlineData(3.4f, 6.6f, 7, 3)]
    [InlineData(-0.5f, 7.5f, 8, 0)]
    public void Grid_coordinates_are_world_z_then_world_x_with_halves_to_even(float x, float z, int gx, int gy)
    {
        var cell = new GameObject("Cell").AddComponent<ASartCell>();
        cell.Transform.Position = new Vector3(x, 0f, z);

        cell.InitializeGridCell();

        Assert.Equal(new Vector2Int(gx, gy), cell.gridPos);
    }

    [Theory]
    [InlineData(8, 0, "目标点 (8, 0) 不在地图内")]
    [InlineData(0, -1, "目标点 (0, -1) 不在地图内")]
    [InlineData(7, 7, "目标点 (7, 7) 不存在于地图字典中")]
    public void Cells_off_the_map_or_missing_are_obstacles_with_a_warning(int x, int y, string warning)
    {
        var map = GridFixture.Build();
        // The cell has to be gone before the second map is created, so that (7, 7) lies within the
        // map's range but has no entry; the other two cases are out of range.
        Component.Destroy(map.GetCell(new Vector2Int(7, 7))!.GameObject);
        World.EndFrame();
        var rebuilt = new GameObject("Map2").AddComponent<ASartMapManager>();
        using var log = new LogCapture();

        Assert.True(rebuilt.IsObstacle(new Vector2Int(x, y)));
        Assert.Equal(new[] { warning }, log.Texts(LogKind.Warning));
    }
}

public sealed class GridCellPressTests : IDisposable
{
    /// <summary>
    /// A field initialiser runs before the constructor body, so this keeps the hook as it was
    /// before the constructor replaces it.
    /// </summary>
    private readonly Func<System.Numerics.Vector2, GameObject?>? _installedHook = PointerDispatcher.UiRaycaster;

    public GridCellPressTests()
    {
        World.Reset();
        // Reports no UI element under the pointer, so that a press can reach the cell.
        PointerDispatcher.UiRaycaster = _ => null;
        new GameObject("Main Camera") { Tag = "MainCamera" }.AddComponent(new Camera());
        TesterTools.Enabled = true;
    }

    public void Dispose()
    {
        PointerDispatcher.UiRaycaster = _installedHook;
        TesterTools.Enabled = false;
    }

    /// <summary>
    /// Holds the pointer at the screen centre, in line with the cell that CellInView puts at (0, 0,
    /// 5), and steps one frame so the button state is processed.
    /// </summary>
    private static void Press(bool down)
    {
        Input.SetPointer(new System.Numerics.Vector2(Screen.Width / 2f, Screen.Height / 2f));
        Input.SetButton(0, down);
        World.Step();
    }

    private static (ASartCell Cell, SpriteRenderer Picture) CellInView()
    {
        var cellObject = new GameObject("Cell");
        cellObject.Transform.Position = new System.Numerics.Vector3(0f, 0f, 5f);
        cellObject.AddComponent(new BoxCollider());
        var picture = GameObject.Create("SpriteRenderer", GameObject.Create("Image", cellObject.Transform).Transform)
            .AddComponent<SpriteRenderer>();
        var cell = cellObject.AddComponent<ASartCell>();
        cell.InitializeTest();
        return (cell, picture);
    }

    [Fact]
    public void Pressing_a_cell_blocks_it_and_greys_its_picture_and_a_second_press_frees_it()
    {
        var (cell, picture) = CellInView();

        // The release in between makes the next down a new press; each down toggles the cell once.
        Press(true);
        Press(false);
        Assert.False(cell.IsWalkable);
        Assert.Equal(cell.obstacleColor, picture.Material.Color);

        Press(true);
        Assert.True(cell.IsWalkable);
        Assert.Equal(cell.walkableColor, picture.Material.Color);
    }

    [Fact]
    public void Without_the_tester_tools_a_press_leaves_the_cell_walkable()
    {
        // The constructor switched the tools on, so they are turned off before the cell is built.
        TesterTools.Enabled = false;
        var (cell, _) = CellInView();

        Press(true);
        Press(false);

        Assert.True(cell.IsWalkable);
    }
}
