using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// Turns a polyline of constant width into triangles: mitred joins, bevelled where a miter would be longer
/// than <see cref="MiterLimit"/> half-widths, flat ends on open lines. Adjacent pieces share edges and do
/// not overlap, so translucent strokes blend evenly. Reuses its buffers; one instance per drawing thread.
/// </summary>
public sealed class StrokeTessellator
{
    /// <summary>Longest miter, in half-widths, before a join is bevelled.</summary>
    public const float MiterLimit = 2.6f;

    private readonly List<Vector2> _points = new(64);
    private readonly List<Corner> _corners = new(64);

    private struct Corner
    {
        public Vector2 InL, InR, OutL, OutR;
        public bool Bevel;
        public Vector2 BevelA, BevelB, BevelInner;
    }

    /// <summary>Appends the stroke's triangles (three vertices each) to <paramref name="triangles"/>.</summary>
    public void Tessellate(ReadOnlySpan<Vector2> points, float width, bool closed, List<Vector2> triangles)
    {
        float h = width * 0.5f;
        if (!(h > 0f))
        {
            return;
        }

        _points.Clear();
        foreach (var p in points)
        {
            if (_points.Count == 0 || Vector2.DistanceSquared(_points[^1], p) > 1e-12f)
            {
                _points.Add(p);
            }
        }

        if (closed && _points.Count > 1 && Vector2.DistanceSquared(_points[0], _points[^1]) <= 1e-12f)
        {
            _points.RemoveAt(_points.Count - 1);
        }

        int n = _points.Count;
        if (n < 2)
        {
            return;
        }

        closed &= n >= 3;
        _corners.Clear();
        for (int i = 0; i < n; i++)
        {
            _corners.Add(MakeCorner(i, n, h, closed));
        }

        int segments = closed ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            var a = _corners[i];
            var b = _corners[(i + 1) % n];
            triangles.Add(a.OutL);
            triangles.Add(a.OutR);
            triangles.Add(b.InR);
            triangles.Add(a.OutL);
            triangles.Add(b.InR);
            triangles.Add(b.InL);
        }

        foreach (var c in _corners)
        {
            if (c.Bevel)
            {
                triangles.Add(c.BevelInner);
                triangles.Add(c.BevelA);
                triangles.Add(c.BevelB);
            }
        }
    }

    private Corner MakeCorner(int i, int n, float h, bool closed)
    {
        var p = _points[i];
        bool hasIn = closed || i > 0;
        bool hasOut = closed || i < n - 1;
        var c = new Corner();
        Vector2 dIn = hasIn ? Vector2.Normalize(p - _points[(i + n - 1) % n]) : default;
        Vector2 dOut = hasOut ? Vector2.Normalize(_points[(i + 1) % n] - p) : default;
        Vector2 nIn = new(-dIn.Y, dIn.X), nOut = new(-dOut.Y, dOut.X);
        if (!hasIn)
        {
            c.OutL = c.InL = p + nOut * h;
            c.OutR = c.InR = p - nOut * h;
            return c;
        }

        if (!hasOut)
        {
            c.OutL = c.InL = p + nIn * h;
            c.OutR = c.InR = p - nIn * h;
            return c;
        }

        var m = nIn + nOut;
        float mLen = m.Length();
        if (mLen < 1e-4f)
        {
            // The line doubles back: square it off on both sides.
            c.InL = p + nIn * h;
            c.InR = p - nIn * h;
            c.OutL = p + nOut * h;
            c.OutR = p - nOut * h;
            return c;
        }

        m /= mLen;
        float scale = 1f / MathF.Max(Vector2.Dot(m, nOut), 1e-4f);
        float lenIn = Vector2.Distance(p, _points[(i + n - 1) % n]);
        float lenOut = Vector2.Distance(p, _points[(i + 1) % n]);
        // The inner miter point must not run past the shorter of the two segments.
        float innerLen = MathF.Min(h * scale, MathF.Sqrt(h * h + MathF.Min(lenIn, lenOut) * MathF.Min(lenIn, lenOut)));
        float turn = dIn.X * dOut.Y - dIn.Y * dOut.X;
        bool outerLeft = turn < 0f;
        var outerMiter = p + (outerLeft ? m : -m) * (h * scale);
        var inner = p + (outerLeft ? -m : m) * innerLen;
        if (scale <= MiterLimit)
        {
            var left = outerLeft ? outerMiter : inner;
            var right = outerLeft ? inner : outerMiter;
            c.InL = c.OutL = left;
            c.InR = c.OutR = right;
            return c;
        }

        c.Bevel = true;
        c.BevelInner = inner;
        if (outerLeft)
        {
            c.InL = p + nIn * h;
            c.OutL = p + nOut * h;
            c.InR = c.OutR = inner;
            c.BevelA = c.InL;
            c.BevelB = c.OutL;
        }
        else
        {
            c.InR = p - nIn * h;
            c.OutR = p - nOut * h;
            c.InL = c.OutL = inner;
            c.BevelA = c.InR;
            c.BevelB = c.OutR;
        }

        return c;
    }
}
