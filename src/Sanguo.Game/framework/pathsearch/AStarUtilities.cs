using Sanguo.Engine;

namespace Vel.ASartPathSearch;

/// <summary>Unit steps and costs of the eight-way grid: a straight step costs 10, a diagonal one 14.</summary>
public static class AStarUtilities
{
    public const int StraightCost = 10;
    public const int DiagonalCost = 14;

    public static readonly Vector2Int left = new(-1, 0);
    public static readonly Vector2Int right = new(1, 0);
    public static readonly Vector2Int up = new(0, 1);
    public static readonly Vector2Int down = new(0, -1);
    public static readonly Vector2Int leftUp = new(-1, 1);
    public static readonly Vector2Int leftDown = new(-1, -1);
    public static readonly Vector2Int rightUp = new(1, 1);
    public static readonly Vector2Int rightDown = new(1, -1);

    /// <summary>The eight-way distance (diagonals first, then straight), not the taxicab one its name suggests.</summary>
    public static int ManhattanLen(Vector2Int p1, Vector2Int p2)
    {
        int dx = Math.Abs(p1.X - p2.X);
        int dy = Math.Abs(p1.Y - p2.Y);
        return DiagonalCost * Math.Min(dx, dy) + StraightCost * Math.Abs(dx - dy);
    }

    public static bool IsLine(Vector2Int a, Vector2Int b) => a.X == b.X || a.Y == b.Y;
}
