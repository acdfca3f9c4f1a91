/*
 * Checks how a grid mover finds the cell it stands on and when it replaces, keeps or drops its
 * path. Each test builds the grid before calling MoverAt, because that helper steps a frame in
 * which the mover starts up on the map.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Grid;

namespace Sanguo.Tests.Battlefield;

public sealed class GridMoverTests
{
    public GridMoverTests() => World.Reset();

    private static ASartMove MoverAt(float x, float z)
    {
        var unit = new GameObject("Unit");
        unit.Transform.Position = new Vector3(x, 0f, z);
        var mover = unit.AddComponent<ASartMove>();
        World.Step();
        return mover;
    }

    [Fact]
    public void A_mover_stands_on_the_cell_under_it_and_its_path_starts_there()
    {
        var map = GridFixture.Build();
        // z = 5.5 rounds to the even 6, so the unit stands on grid cell (6, 1).
        var mover = MoverAt(1f, 5.5f);

        mover.target_point = new Vector2Int(0, 6);
        mover.UpdataAttackPoint();

        var first = map.GetCell(mover.path![0])!;
        Assert.Equal(new Vector2Int(6, 1), mover.CurrentPos);
        Assert.Equal(new Vector3(1f, 0f, 6f), first.Transform.Position);
        Assert.Equal(0, mover.targetIndex);
        Assert.False(mover.IsComplete);
        Assert.Contains(mover, map.GetDataMoveObjectList());
    }

    [Theory]
    [InlineData(3, 3, "终点不可移动")]
    [InlineData(0, 0, "没有找到可行路径")]
    public void A_refused_path_request_keeps_the_previous_path(int tx, int ty, string line)
    {
        // (0, 0) is walled in; (3, 3) is blocked.
        GridFixture.Build((3, 3), (0, 1), (1, 0), (1, 1));
        var mover = MoverAt(5f, 5f);
        // A path must exist first; with null on both sides the Same check below would pass without
        // proving anything.
        mover.GetAndUpdateMovePath(new Vector2Int(7, 7));
        var previous = mover.path;
        using var log = new LogCapture();

        mover.GetAndUpdateMovePath(new Vector2Int(tx, ty));

        Assert.Same(previous, mover.path);
        // Only the last line is compared, since the path search can log its own reason before the
        // mover does.
        Assert.Equal(line, log.Texts(LogKind.Info).Last());
    }

    [Fact]
    public void A_mover_already_on_its_target_stops()
    {
        GridFixture.Build();
        var mover = MoverAt(2f, 4f);
        // Gives the mover a path to lose, so the null at the end shows that it was cleared; world
        // (2, 4) is grid cell (4, 2).
        mover.GetAndUpdateMovePath(new Vector2Int(0, 0));

        mover.target_point = new Vector2Int(4, 2);
        mover.UpdataAttackPoint();

        Assert.True(mover.IsComplete);
        Assert.Null(mover.path);
    }
}
