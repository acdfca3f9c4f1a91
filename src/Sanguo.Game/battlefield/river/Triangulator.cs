using System.Numerics;

namespace Sanguo.Game.Battlefield.River;

/// <summary>
/// Ear-clipping triangulation of a simple polygon. The outline is walked counter-clockwise whatever its
/// corner order; a polygon it cannot finish (self-crossing, degenerate) yields the triangles found so far.
/// </summary>
public class Triangulator
{
    private readonly List<Vector2> m_points = new();
    private int[] _work = Array.Empty<int>();

    public Triangulator(IEnumerable<Vector2> points)
    {
        m_points.AddRange(points);
    }

    public Triangulator()
    {
    }

    /// <summary>Replaces the corners without allocating once the buffers have grown.</summary>
    public void SetPoints(ReadOnlySpan<Vector2> points)
    {
        m_points.Clear();
        foreach (var p in points)
        {
            m_points.Add(p);
        }
    }

    /// <summary>Corner indices, three per triangle, in the order the ears were cut.</summary>
    public int[] Triangulate()
    {
        var indices = new List<int>();
        Triangulate(indices);
        return indices.ToArray();
    }

    /// <summary>The same, appended to a caller's list.</summary>
    public void Triangulate(List<int> indices)
    {
        int n = m_points.Count;
        if (n < 3)
        {
            return;
        }

        if (_work.Length < n)
        {
            _work = new int[n];
        }

        var V = _work;
        if (Area() > 0f)
        {
            for (int i = 0; i < n; i++)
            {
                V[i] = i;
            }
        }
        else
        {
            for (int i = 0; i < n; i++)
            {
                V[i] = n - 1 - i;
            }
        }

        int m = n;
        int budget = 2 * m;
        for (int v = m - 1; m > 2;)
        {
            if (budget <= 0)
            {
                return;
            }

            int u = v;
            if (u >= m)
            {
                u = 0;
            }

            v = u + 1;
            if (v >= m)
            {
                v = 0;
            }

            int w = v + 1;
            if (w >= m)
            {
                w = 0;
            }

            budget--;
            if (Snip(u, v, w, m, V))
            {
                indices.Add(V[u]);
                indices.Add(V[v]);
                indices.Add(V[w]);
                for (int s = v, t = v + 1; t < m; s++, t++)
                {
                    V[s] = V[t];
                }

                m--;
                budget = 2 * m;
            }
        }
    }

    /// <summary>Signed area: positive for counter-clockwise corners.</summary>
    public float Area()
    {
        int n = m_points.Count;
        float a = 0f;
        for (int p = n - 1, q = 0; q < n; p = q++)
        {
            var pv = m_points[p];
            var qv = m_points[q];
            a += pv.X * qv.Y - qv.X * pv.Y;
        }

        return a * 0.5f;
    }

    /// <summary>Whether corners V[u], V[v], V[w] form an ear: convex and holding no other remaining corner.</summary>
    public bool Snip(int u, int v, int w, int n, int[] V)
    {
        var a = m_points[V[u]];
        var b = m_points[V[v]];
        var c = m_points[V[w]];
        if ((b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) < float.Epsilon)
        {
            return false;
        }

        for (int p = 0; p < n; p++)
        {
            if (p == u || p == v || p == w)
            {
                continue;
            }

            if (InsideTriangle(a, b, c, m_points[V[p]]))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>Whether P lies inside or on the counter-clockwise triangle ABC.</summary>
    public static bool InsideTriangle(Vector2 A, Vector2 B, Vector2 C, Vector2 P)
    {
        float c1 = (C.X - B.X) * (P.Y - B.Y) - (C.Y - B.Y) * (P.X - B.X);
        float c2 = (A.X - C.X) * (P.Y - C.Y) - (A.Y - C.Y) * (P.X - C.X);
        float c3 = (B.X - A.X) * (P.Y - A.Y) - (B.Y - A.Y) * (P.X - A.X);
        return c1 >= 0f && c2 >= 0f && c3 >= 0f;
    }
}
