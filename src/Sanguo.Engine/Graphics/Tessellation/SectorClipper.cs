using System.Numerics;

namespace Sanguo.Engine;

/// <summary>A vertex being cut: its position, texture coordinate and colour all follow a cut edge.</summary>
public readonly record struct ClipVertex(Vector2 Position, Vector2 Uv, Color Color)
{
    /// <summary>The vertex a fraction <paramref name="t"/> of the way from <paramref name="a"/> to <paramref name="b"/>.</summary>
    public static ClipVertex Lerp(in ClipVertex a, in ClipVertex b, float t) =>
        new(Vector2.Lerp(a.Position, b.Position, t), Vector2.Lerp(a.Uv, b.Uv, t), Color.Lerp(a.Color, b.Color, t));
}

/// <summary>A convex angle of at most a half turn at an apex: the points on the inner side of both of its edges.</summary>
public readonly record struct Wedge(Vector2 Apex, Vector2 NormalA, Vector2 NormalB)
{
    /// <summary>
    /// The wedge swept from direction <paramref name="from"/> to <paramref name="to"/>, turning
    /// counter-clockwise in the axes' own sense for <paramref name="turn"/> +1 and the other way for −1.
    /// </summary>
    public static Wedge Between(Vector2 apex, Vector2 from, Vector2 to, float turn) =>
        new(apex, turn * new Vector2(-from.Y, from.X), turn * new Vector2(to.Y, -to.X));

    /// <summary>Whether a point lies inside (edges included).</summary>
    public bool Contains(Vector2 p) => Vector2.Dot(NormalA, p - Apex) >= 0f && Vector2.Dot(NormalB, p - Apex) >= 0f;
}

/// <summary>
/// Cuts triangles to a pie: a radial fill is split into at most two convex wedges and each triangle is
/// clipped to each wedge, so a picture keeps its own colours inside the pie and nothing outside it.
/// Works on caller buffers only (no allocation).
/// </summary>
public static class SectorClipper
{
    /// <summary>Largest polygon a triangle clipped to a wedge can become.</summary>
    public const int MaxClippedVertices = 5;

    /// <summary>
    /// The wedges of a fill of <paramref name="amount"/> (0–1) clockwise from twelve o'clock over a local
    /// rectangle (y up), mapped to the window by <paramref name="toScreen"/>. Edges run from the centre
    /// towards the rectangle's outline as on a clock face (an eighth reaches a corner). Returns how many
    /// of <paramref name="wedges"/> (room for two) were written; 0 means nothing is shown.
    /// </summary>
    public static int RadialFill(Rect rect, float amount, in Matrix3x2 toScreen, Span<Wedge> wedges)
    {
        float det = toScreen.GetDeterminant();
        if (!(amount > 0f) || !(rect.Width > 0f) || !(rect.Height > 0f) || !(MathF.Abs(det) > 1e-12f))
        {
            return 0;
        }

        amount = MathF.Min(amount, 1f);
        var apex = Vector2.Transform(rect.Center, toScreen);
        var radius = rect.Size * 0.5f;
        // Clockwise on the y-up face; a mirroring map (y down on screen) turns it around.
        float turn = det > 0f ? -1f : 1f;
        var top = Edge(0f, radius, toScreen);
        if (amount <= 0.5f)
        {
            wedges[0] = Wedge.Between(apex, top, Edge(amount, radius, toScreen), turn);
            return 1;
        }

        var bottom = Edge(0.5f, radius, toScreen);
        wedges[0] = Wedge.Between(apex, top, bottom, turn);
        wedges[1] = Wedge.Between(apex, bottom, Edge(amount, radius, toScreen), turn);
        return 2;
    }

    /// <summary>
    /// Clips a convex polygon to the half-plane where dot(<paramref name="normal"/>, p − <paramref name="point"/>) ≥ 0.
    /// <paramref name="output"/> needs one slot more than the polygon; returns its vertex count.
    /// </summary>
    public static int ClipHalfPlane(ReadOnlySpan<ClipVertex> polygon, Vector2 point, Vector2 normal, Span<ClipVertex> output)
    {
        int n = 0;
        for (int i = 0; i < polygon.Length; i++)
        {
            ref readonly var a = ref polygon[i];
            ref readonly var b = ref polygon[i + 1 < polygon.Length ? i + 1 : 0];
            float da = Vector2.Dot(normal, a.Position - point);
            float db = Vector2.Dot(normal, b.Position - point);
            if (da >= 0f)
            {
                output[n++] = a;
            }

            if (da > 0f && db < 0f || da < 0f && db > 0f)
            {
                output[n++] = ClipVertex.Lerp(a, b, da / (da - db));
            }
        }

        return n;
    }

    /// <summary>
    /// Clips a triangle to a wedge into a convex polygon of up to <see cref="MaxClippedVertices"/> vertices
    /// (fan it from its first vertex). Returns the vertex count, 0 when nothing of the triangle is inside.
    /// </summary>
    public static int ClipTriangle(in ClipVertex a, in ClipVertex b, in ClipVertex c, in Wedge wedge, Span<ClipVertex> output)
    {
        Span<ClipVertex> triangle = stackalloc ClipVertex[3];
        triangle[0] = a;
        triangle[1] = b;
        triangle[2] = c;
        Span<ClipVertex> half = stackalloc ClipVertex[4];
        int n = ClipHalfPlane(triangle, wedge.Apex, wedge.NormalA, half);
        if (n < 3)
        {
            return 0;
        }

        n = ClipHalfPlane(half[..n], wedge.Apex, wedge.NormalB, output);
        return n < 3 ? 0 : n;
    }

    // The direction of the pie's edge after a fraction of a turn, in window axes.
    private static Vector2 Edge(float fraction, Vector2 radius, in Matrix3x2 toScreen)
    {
        float a = MathF.PI * 0.5f - fraction * MathF.PI * 2f;
        return Vector2.TransformNormal(new Vector2(MathF.Cos(a) * radius.X, MathF.Sin(a) * radius.Y), toScreen);
    }
}
