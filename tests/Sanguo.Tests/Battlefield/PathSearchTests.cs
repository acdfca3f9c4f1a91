/*
 * Checks the A* search on boards from GridFixture: step costs, the choice between equal routes,
 * blocked corners, failed searches and reuse. SearchOver hands the map to the search before Find
 * is called, and the tests then read the returned path, the closed nodes or the captured log
 * lines.
 */
using Sanguo.Engine;
using Vel.ASartPathSearch;

namespace Sanguo.Tests.Battlefield;

public sealed class PathSearchTests
{
    public PathSearchTests() => World.Reset();

    private static AStar SearchOver(params (int X, int Y)[] blocked)
    {
        var search = new AStar();
        search.SetEnv(GridFixture.Build(blocked));
        return search;
    }

    /// <summary>
    /// From (7, 0) to (5, 7) takes two diagonal and five straight steps: 2 x 14 + 5 x 10 = 78.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 5, 50)]
    [InlineData(0, 0, 3, 3, 42)]
    [InlineData(7, 0, 5, 7, 78)]
    public void On_an_open_grid_straight_steps_cost_10_and_diagonal_steps_14(int sx, int sy, int ex, int ey, int cost)
    {
        var search = SearchOver();
        var start = new Vector2Int(sx, sy);
        var end = new Vector2Int(ex, ey);

        var path = search.Find(start, end)!;

        Assert.Equal(cost, search.closeDic[end].gCost);
        // Despite its name, ManhattanLen counts diagonals: (0, 0) to (3, 3) gives 42, not 60,
        // which equals the true cost on an open grid.
        Assert.Equal(AStarUtilities.ManhattanLen(start, end), cost);
        Assert.Equal(start, path[0]);
        Assert.Equal(end, path[^1]);
        // A diagonal step advances both axes, so the longer axis sets the number of steps, and the
        // start cell adds one.
        Assert.Equal(Math.Max(Math.Abs(ex - sx), Math.Abs(ey - sy)) + 1, path.Count);
    }

    [Theory]
    // Around a wall cell two routes cost the same; the neighbour tried first wins.
    [InlineData(3, 3, 5, 3, 4, 3, 4, 2)]
    [InlineData(3, 3, 3, 5, 3, 4, 2, 4)]
    public void Equal_cost_routes_are_settled_by_neighbour_order(int sx, int sy, int ex, int ey, int wx, int wy, int mx, int my)
    {
        var search = SearchOver((wx, wy));

        var path = search.Find(new Vector2Int(sx, sy), new Vector2Int(ex, ey));

        // Passing the wall at (4, 3) by (4, 2) or by (4, 4) costs 28 either way; (4, 2) comes
        // earlier among the neighbours of (3, 3).
        Assert.Equal(new[] { new Vector2Int(sx, sy), new Vector2Int(mx, my), new Vector2Int(ex, ey) }, path);
    }

    [Fact]
    public void A_path_never_cuts_between_two_blocked_cells()
    {
        // The target (1, 1) is itself open, but the only direct step to it runs between the two
        // blocked cells.
        var search = SearchOver((1, 0), (0, 1));

        var path = search.Find(new Vector2Int(0, 0), new Vector2Int(1, 1));

        Assert.Null(path);
    }

    /// <summary>
    /// Each row holds the blocked cells, start, end, expected log line and path length. A blocked
    /// end is accepted when it is also the start, giving a path of one cell and no log; in the last
    /// row (7, 7) is open but all its neighbours are blocked.
    /// </summary>
    public static TheoryData<(int, int)[], int, int, int, int, string?, int> Failures => new()
    {
        { Array.Empty<(int, int)>(), 0, 0, 8, 0, "终点不在地图范围内", 0 },
        { new[] { (4, 4) }, 0, 0, 4, 4, "终点是障碍物且不是起点", 0 },
        { new[] { (4, 4) }, 4, 4, 4, 4, null, 1 },
        { new[] { (6, 7), (7, 6), (6, 6) }, 0, 0, 7, 7, "未找到路径或目标不可达", 0 },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void Unreachable_ends_give_no_path_and_say_why(
        (int, int)[] blocked, int sx, int sy, int ex, int ey, string? line, int length)
    {
        var search = SearchOver(blocked);
        using var log = new LogCapture();

        var path = search.Find(new Vector2Int(sx, sy), new Vector2Int(ex, ey));

        Assert.Equal(length, path?.Count ?? 0);
        if (line is null)
        {
            Assert.Empty(log.Texts(LogKind.Info));
        }
        else
        {
            Assert.Equal(new[] { line }, log.Texts(LogKind.Info));
        }
    }

    [Fact]
    public void A_search_object_can_be_reused_and_forgets_the_previous_search()
    {
        var search = SearchOver();
        // This path follows the diagonal through (2, 2), so nodes left over from it would disturb
        // the second search, which starts there.
        search.Find(new Vector2Int(0, 0), new Vector2Int(7, 7));

        var path = search.Find(new Vector2Int(2, 2), new Vector2Int(2, 4));

        Assert.Equal(new[] { new Vector2Int(2, 2), new Vector2Int(2, 3), new Vector2Int(2, 4) }, path);
    }
}
