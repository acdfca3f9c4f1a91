using System.Numerics;

namespace Sanguo.Engine;

/// <summary>An oriented box in world space: centre, three unit axes and half extents along them.</summary>
internal readonly struct Obb
{
    public readonly Vector3 Center;
    public readonly Vector3 AxisX;
    public readonly Vector3 AxisY;
    public readonly Vector3 AxisZ;
    public readonly Vector3 Half;

    public Obb(Vector3 center, Quaternion rotation, Vector3 half)
    {
        Center = center;
        AxisX = Vector3.Transform(Vector3.UnitX, rotation);
        AxisY = Vector3.Transform(Vector3.UnitY, rotation);
        AxisZ = Vector3.Transform(Vector3.UnitZ, rotation);
        Half = Vector3.Abs(half);
    }

    public Vector3 Axis(int i) => i == 0 ? AxisX : i == 1 ? AxisY : AxisZ;

    public float HalfAlong(int i) => i == 0 ? Half.X : i == 1 ? Half.Y : Half.Z;

    /// <summary>World point in the box's frame (centre at the origin, axes aligned).</summary>
    public Vector3 ToLocal(Vector3 world)
    {
        var d = world - Center;
        return new Vector3(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));
    }

    /// <summary>World direction in the box's frame.</summary>
    public Vector3 DirectionToLocal(Vector3 d) => new(Vector3.Dot(d, AxisX), Vector3.Dot(d, AxisY), Vector3.Dot(d, AxisZ));

    /// <summary>Squared distance from a point to the solid box (0 inside).</summary>
    public float DistanceSquaredTo(Vector3 world)
    {
        var p = ToLocal(world);
        var excess = Vector3.Max(Vector3.Abs(p) - Half, Vector3.Zero);
        return excess.LengthSquared();
    }

    /// <summary>Axis-aligned world box around this box.</summary>
    public Bounds Bounds
    {
        get
        {
            var ext = Vector3.Abs(AxisX) * Half.X + Vector3.Abs(AxisY) * Half.Y + Vector3.Abs(AxisZ) * Half.Z;
            return new Bounds(Center, ext * 2f);
        }
    }
}
