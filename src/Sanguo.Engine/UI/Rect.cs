using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// An axis-aligned rectangle: <see cref="X"/>, <see cref="Y"/> is the corner with the smaller coordinates.
/// In UI local space y points up (the corner is bottom left); in screen pixels y points down (top left).
/// </summary>
public readonly record struct Rect(float X, float Y, float Width, float Height)
{
    /// <summary>From a corner and a size.</summary>
    public Rect(Vector2 position, Vector2 size)
        : this(position.X, position.Y, size.X, size.Y)
    {
    }

    /// <summary>The corner with the smaller coordinates.</summary>
    public Vector2 Min => new(X, Y);

    /// <summary>The corner with the larger coordinates.</summary>
    public Vector2 Max => new(X + Width, Y + Height);

    /// <summary>Width and height.</summary>
    public Vector2 Size => new(Width, Height);

    /// <summary>The middle point.</summary>
    public Vector2 Center => new(X + Width * 0.5f, Y + Height * 0.5f);

    /// <summary>Largest X.</summary>
    public float XMax => X + Width;

    /// <summary>Largest Y.</summary>
    public float YMax => Y + Height;

    /// <summary>From two corners (in any order).</summary>
    public static Rect FromMinMax(Vector2 a, Vector2 b)
    {
        var min = Vector2.Min(a, b);
        var max = Vector2.Max(a, b);
        return new Rect(min, max - min);
    }

    /// <summary>Whether a point lies inside (edges included).</summary>
    public bool Contains(Vector2 point) => point.X >= X && point.X <= XMax && point.Y >= Y && point.Y <= YMax;

    /// <summary>The common part of two rectangles (zero-sized when they do not meet).</summary>
    public Rect Intersect(Rect other)
    {
        var min = Vector2.Max(Min, other.Min);
        var max = Vector2.Max(min, Vector2.Min(Max, other.Max));
        return new Rect(min, max - min);
    }

    /// <summary>The point at normalised coordinates (0..1 on each axis).</summary>
    public Vector2 PointAt(Vector2 normalized) => Min + Size * normalized;
}
