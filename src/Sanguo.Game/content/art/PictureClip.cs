/*
 * Builds a new picture holding what lies within an axis-aligned box and leaves the source picture
 * as it was. Shapes that fit whole are passed on unchanged, which keeps ellipses and rounded
 * rectangles as such. Those that do not fit are first outlined as point lists and then cut by
 * AddPolygon, one box edge at a time through Cut. Strokes take a separate path, being split into
 * runs of inside points, and text is either kept whole or dropped.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art;

/// <summary>Cuts a picture to a rectangle (portraits must not spill out of their card).</summary>
internal static class PictureClip
{
    public static VectorPicture ToBox(VectorPicture source, Vector2 min, Vector2 max)
    {
        var result = new VectorPicture();
        foreach (var shape in source.Shapes)
        {
            switch (shape)
            {
                case PolygonShape p:
                    AddPolygon(result, p.Points, p.Paint, min, max);
                    break;
                // The guarded case must stay ahead of the plain one, which takes the ellipses that
                // cross or lie outside the box.
                case EllipseShape e when Inside(e.Center - e.Radius, e.Center + e.Radius, min, max):
                    result.Add(e);
                    break;
                case EllipseShape e:
                    var ring = new List<Vector2>();
                    ShapeOutlines.Ellipse(e.Center, e.Radius, 32, ring);
                    AddPolygon(result, ring.ToArray(), e.Paint, min, max);
                    break;
                case RoundRectShape r when Inside(r.Min, r.Min + r.Size, min, max):
                    result.Add(r);
                    break;
                case RoundRectShape r:
                    var box = new List<Vector2>();
                    ShapeOutlines.RoundRect(r.Min, r.Size, r.CornerRadius, 4, box);
                    AddPolygon(result, box.ToArray(), r.Paint, min, max);
                    break;
                case StrokeShape s:
                    AddStroke(result, s, min, max);
                    break;
                // Text is judged by its centre alone and cannot be cut; a centre exactly on an
                // edge counts as outside.
                case TextShape t when t.Center.X > min.X && t.Center.X < max.X && t.Center.Y > min.Y && t.Center.Y < max.Y:
                    result.Add(t);
                    break;
            }
        }

        return result;
    }

    /// <summary>
    /// Compares the bare geometry, edges included; outline width is not counted.
    /// </summary>
    private static bool Inside(Vector2 a, Vector2 b, Vector2 min, Vector2 max) =>
        a.X >= min.X && a.Y >= min.Y && b.X <= max.X && b.Y <= max.Y;

    private static void AddPolygon(VectorPicture into, Vector2[] points, Paint paint, Vector2 min, Vector2 max)
    {
        // Sutherland–Hodgman against the four edges.
        var poly = new List<Vector2>(points);
        // Each cut works on the result of the one before. The division is never by zero, because a
        // crossing is asked for only when a and b lie on opposite sides: with min.X = 0, a.X = -1
        // and b.X = 3, t is 0.25 and the new x is 0.
        poly = Cut(poly, p => p.X >= min.X, (a, b) => At(a, b, (min.X - a.X) / (b.X - a.X)));
        poly = Cut(poly, p => p.X <= max.X, (a, b) => At(a, b, (max.X - a.X) / (b.X - a.X)));
        poly = Cut(poly, p => p.Y >= min.Y, (a, b) => At(a, b, (min.Y - a.Y) / (b.Y - a.Y)));
        poly = Cut(poly, p => p.Y <= max.Y, (a, b) => At(a, b, (max.Y - a.Y) / (b.Y - a.Y)));
        // A polygon wholly outside ends up empty, and fewer than three points enclose no area.
        if (poly.Count >= 3)
        {
            into.Add(new PolygonShape(poly.ToArray(), paint));
        }
    }

    private static Vector2 At(Vector2 a, Vector2 b, float t) => a + (b - a) * t;

    private static List<Vector2> Cut(List<Vector2> poly, Func<Vector2, bool> inside, Func<Vector2, Vector2, Vector2> cross)
    {
        var output = new List<Vector2>();
        for (int i = 0; i < poly.Count; i++)
        {
            var cur = poly[i];
            // Wraps round, so the first point is paired with the last and the closing edge is cut
            // too. An empty list skips the loop, so the modulo never sees a zero count.
            var prev = poly[(i + poly.Count - 1) % poly.Count];
            bool ci = inside(cur), pi = inside(prev);
            if (ci)
            {
                if (!pi)
                {
                    // On entering, the crossing goes in before the current point, which keeps the
                    // outline in order.
                    output.Add(cross(prev, cur));
                }

                output.Add(cur);
            }
            else if (pi)
            {
                output.Add(cross(prev, cur));
            }
        }

        return output;
    }

    private static void AddStroke(VectorPicture into, StrokeShape s, Vector2 min, Vector2 max)
    {
        // Keep runs of points inside the box (an approximation good enough for thin lines).
        var run = new List<Vector2>();
        var pts = s.Points;
        for (int i = 0; i < pts.Length; i++)
        {
            var p = pts[i];
            if (p.X >= min.X && p.X <= max.X && p.Y >= min.Y && p.Y <= max.Y)
            {
                run.Add(p);
                continue;
            }

            Flush(into, run, s);
        }

        Flush(into, run, s);
    }

    private static void Flush(VectorPicture into, List<Vector2> run, StrokeShape s)
    {
        // A single point makes no line, so a lone inside point is dropped.
        if (run.Count >= 2)
        {
            into.Add(new StrokeShape(run.ToArray(), s.Width, false, s.Paint));
        }

        // The list is reused for the next run; the shape already holds its own array from ToArray.
        run.Clear();
    }
}
