using System.Globalization;

namespace Sanguo.Engine;

/// <summary>A pair of 32-bit integers (grid cells, board coordinates), compared component-wise.</summary>
public readonly record struct Vector2Int(int X, int Y)
{
    /// <summary>(0, 0).</summary>
    public static readonly Vector2Int Zero = new(0, 0);

    /// <summary>Component-wise sum.</summary>
    public static Vector2Int operator +(Vector2Int a, Vector2Int b) => new(a.X + b.X, a.Y + b.Y);

    /// <summary>Component-wise difference.</summary>
    public static Vector2Int operator -(Vector2Int a, Vector2Int b) => new(a.X - b.X, a.Y - b.Y);

    /// <summary>"(x, y)", the form log lines show.</summary>
    public override string ToString() =>
        "(" + X.ToString(CultureInfo.InvariantCulture) + ", " + Y.ToString(CultureInfo.InvariantCulture) + ")";
}
