using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Splits a simple polygon (convex or concave, either winding) into triangles by ear clipping. Reuses its
/// buffers, so steady use does not allocate. Not thread-safe: one instance per drawing thread.
/// </summary>
public sealed class PolygonTriangulator
{
    private readonly List<int> _ring = new(64);

    /// <summary>
    /// Appends triangles (three indices into <paramref name="points"/> each) covering the polygon.
    /// Repeated and collinear points are skipped; a self-intersecting outline still yields triangles
    /// rather than an endless loop. Returns the number of triangles added.
    /// </summary>
    public int Triangulate(ReadOnlySpan<Vector2> points, List<int> indices)
    {
        _ring.Clear();
        for (int i = 0; i < points.Length; i++)
        {
            if (_ring.Count == 0 || Vector2.DistanceSquared(points[_ring[^1]], points[i]) > 1e-12f)
            {
                _ring.Add(i);
            }
        }

        while (_ring.Count > 1 && Vector2.DistanceSquared(points[_ring[0]], points[_ring[^1]]) <= 1e-12f)
        {
            _ring.RemoveAt(_ring.Count - 1);
        }

        if (_ring.Count < 3)
        {
            return 0;
        }

        float orientation = SignedArea(points) >= 0f ? 1f : -1f;
        int added = 0;
        int guard = 0;
        int i0 = 0;
        while (_ring.Count > 3)
        {
            int n = _ring.Count;
            bool clipped = false;
            for (int k = 0; k < n; k++)
            {
                int at = (i0 + k) % n;
                int ia = _ring[(at + n - 1) % n], ib = _ring[at], ic = _ring[(at + 1) % n];
                Vector2 a = points[ia], b = points[ib], c = points[ic];
                float turn = Cross(b - a, c - b) * orientation;
                if (MathF.Abs(turn) <= 1e-9f * (1f + (b - a).LengthSquared() + (c - b).LengthSquared()))
                {
                    // Collinear (or a spike back on itself): drop the middle point, no area lost.
                    _ring.RemoveAt(at);
                    clipped = true;
                    i0 = at;
                    break;
                }

                if (turn < 0f || AnyInside(points, ia, ib, ic, a, b, c))
                {
                    continue;
                }

                Emit(indices, ia, ib, ic);
                added++;
                _ring.RemoveAt(at);
                clipped = true;
                i0 = at;
                break;
            }

            if (!clipped || ++guard > 100_000)
            {
                // No ear: the outline crosses itself. Fan the rest so something sensible is drawn.
                for (int k = 1; k + 1 < _ring.Count; k++)
                {
                    Emit(indices, _ring[0], _ring[k], _ring[k + 1]);
                    added++;
                }

                return added;
            }
        }

        if (_ring.Count == 3)
        {
            Vector2 a = points[_ring[0]], b = points[_ring[1]], c = points[_ring[2]];
            if (MathF.Abs(Cross(b - a, c - b)) > 1e-12f)
            {
                Emit(indices, _ring[0], _ring[1], _ring[2]);
                added++;
            }
        }

        return added;
    }

    /// <summary>Twice the signed area; positive when the points run counter-clockwise in a y-up frame.</summary>
    public static float SignedArea(ReadOnlySpan<Vector2> points)
    {
        float sum = 0f;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            sum += Cross(points[j], points[i]);
        }

        return sum;
    }

    /// <summary>Whether every turn of the outline goes the same way.</summary>
    public static bool IsConvex(ReadOnlySpan<Vector2> points)
    {
        int n = points.Length;
        if (n < 3)
        {
            return false;
        }

        int sign = 0;
        for (int i = 0; i < n; i++)
        {
            var u = points[(i + 1) % n] - points[i];
            var v = points[(i + 2) % n] - points[(i + 1) % n];
            float turn = Cross(u, v);
            // Relative tolerance: rounding leaves nearly straight runs a hair off either way.
            float eps = 1e-5f * MathF.Sqrt(u.LengthSquared() * v.LengthSquared());
            int s = turn > eps ? 1 : turn < -eps ? -1 : 0;
            if (s != 0)
            {
                if (sign != 0 && s != sign)
                {
                    return false;
                }

                sign = s;
            }
        }

        return sign != 0;
    }

    private bool AnyInside(ReadOnlySpan<Vector2> points, int ia, int ib, int ic, Vector2 a, Vector2 b, Vector2 c)
    {
        for (int k = 0; k < _ring.Count; k++)
        {
            int ip = _ring[k];
            if (ip == ia || ip == ib || ip == ic)
            {
                continue;
            }

            var p = points[ip];
            if (p == a || p == b || p == c)
            {
                continue;
            }

            if (InTriangle(p, a, b, c))
            {
                return true;
            }
        }

        return false;
    }

    private static bool InTriangle(Vector2 p, Vector2 a, Vector2 b, Vector2 c)
    {
        float d1 = Cross(b - a, p - a), d2 = Cross(c - b, p - b), d3 = Cross(a - c, p - c);
        bool neg = d1 < 0 || d2 < 0 || d3 < 0;
        bool pos = d1 > 0 || d2 > 0 || d3 > 0;
        return !(neg && pos);
    }

    // Triangles keep the polygon's winding.
    private static void Emit(List<int> indices, int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(b);
        indices.Add(c);
    }

    private static float Cross(Vector2 u, Vector2 v) => u.X * v.Y - u.Y * v.X;
}
