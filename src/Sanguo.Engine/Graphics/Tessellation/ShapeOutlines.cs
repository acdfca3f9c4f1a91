using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Outlines of curved shapes as point rings, for filling and stroking.</summary>
public static class ShapeOutlines
{
    /// <summary>Segments for a curve of a given on-screen radius: smooth when large, cheap when small.</summary>
    public static int SegmentsFor(float screenRadius, int min = 10, int max = 96)
    {
        if (!(screenRadius > 0f))
        {
            return min;
        }

        // About one segment every 4 px of circumference.
        int n = (int)MathF.Ceiling(2f * MathF.PI * screenRadius / 4f);
        return Math.Clamp(n, min, max);
    }

    /// <summary>Appends an ellipse ring of <paramref name="segments"/> points, starting at angle 0.</summary>
    public static void Ellipse(Vector2 center, Vector2 radius, int segments, List<Vector2> ring)
    {
        for (int i = 0; i < segments; i++)
        {
            float a = i * (2f * MathF.PI / segments);
            ring.Add(new Vector2(center.X + MathF.Cos(a) * radius.X, center.Y + MathF.Sin(a) * radius.Y));
        }
    }

    /// <summary>
    /// Appends a rounded rectangle ring; the corner radius is clamped to half the shorter side, and
    /// <paramref name="cornerSegments"/> points are used per quarter circle (a sharp corner when the radius is 0).
    /// </summary>
    public static void RoundRect(Vector2 min, Vector2 size, float cornerRadius, int cornerSegments, List<Vector2> ring)
    {
        float w = MathF.Abs(size.X), h = MathF.Abs(size.Y);
        var lo = new Vector2(MathF.Min(min.X, min.X + size.X), MathF.Min(min.Y, min.Y + size.Y));
        float r = Math.Clamp(cornerRadius, 0f, MathF.Min(w, h) * 0.5f);
        if (r <= 1e-4f || cornerSegments < 1)
        {
            ring.Add(lo);
            ring.Add(new Vector2(lo.X + w, lo.Y));
            ring.Add(new Vector2(lo.X + w, lo.Y + h));
            ring.Add(new Vector2(lo.X, lo.Y + h));
            return;
        }

        // Corner centres, walked in the same angular direction as the ellipse ring.
        int first = ring.Count;
        float eps = 1e-4f * MathF.Max(w, h);
        Corner(ring, first, eps, new Vector2(lo.X + w - r, lo.Y + h - r), r, 0f, cornerSegments);
        Corner(ring, first, eps, new Vector2(lo.X + r, lo.Y + h - r), r, MathF.PI * 0.5f, cornerSegments);
        Corner(ring, first, eps, new Vector2(lo.X + r, lo.Y + r), r, MathF.PI, cornerSegments);
        Corner(ring, first, eps, new Vector2(lo.X + w - r, lo.Y + r), r, MathF.PI * 1.5f, cornerSegments);
        if (ring.Count - first > 1 && Vector2.Distance(ring[first], ring[^1]) <= eps)
        {
            ring.RemoveAt(ring.Count - 1);
        }
    }

    // When a side is all corner (radius = half of it) the arcs meet: skip the repeated point.
    private static void Corner(List<Vector2> ring, int first, float eps, Vector2 c, float r, float start, int segments)
    {
        for (int i = 0; i <= segments; i++)
        {
            float a = start + i * (MathF.PI * 0.5f / segments);
            var p = new Vector2(c.X + MathF.Cos(a) * r, c.Y + MathF.Sin(a) * r);
            if (ring.Count == first || Vector2.Distance(ring[^1], p) > eps)
            {
                ring.Add(p);
            }
        }
    }
}
