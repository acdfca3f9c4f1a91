using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Matrix helpers shared by layout, hit testing and the draw traversal.</summary>
internal static class UiMath
{
    /// <summary>Scale, rotation and a given local position of a transform as a row-vector matrix.</summary>
    public static Matrix4x4 LocalMatrix(Transform t, Vector3 localPosition) =>
        Matrix4x4.CreateScale(t.LocalScale) * Matrix4x4.CreateFromQuaternion(t.LocalRotation) *
        Matrix4x4.CreateTranslation(localPosition);

    /// <summary>The x/y part of a 3D transform (an orthographic view along z).</summary>
    public static Matrix3x2 ToPlane(Matrix4x4 m) => new(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);

    /// <summary>Axis-aligned bounds of a rectangle under a transform.</summary>
    public static Rect Bounds(Rect r, Matrix3x2 m)
    {
        var a = Vector2.Transform(r.Min, m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var c = Vector2.Transform(r.Max, m);
        var d = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return new Rect(min, max - min);
    }
}
