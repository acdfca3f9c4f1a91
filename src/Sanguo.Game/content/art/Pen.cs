/*
 * Collects shapes into one VectorPicture through chained calls: each drawing method turns its
 * coordinates into a shape, hands it to Add and gets the same pen back. Fill makes paint from the
 * pen's current LineColor and LineWidth, while Flat and Gradient leave those settings out. The
 * static helpers Arc, Star and Concat produce flat x, y arrays, which Poly, Line and Loop turn
 * into vectors through Points. Picture hands out the live object, so later calls on the pen still
 * add to it.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art;

/// <summary>
/// Short-hand for building vector pictures in the house style: every filled shape gets an ink outline
/// unless asked otherwise. Works in whatever units the caller uses (skeleton units or sprite pixels).
/// </summary>
internal sealed class Pen
{
    private readonly VectorPicture _picture = new();

    public Pen(float line) => LineWidth = line;

    /// <summary>Outline width for filled shapes.</summary>
    public float LineWidth { get; set; }

    /// <summary>Outline colour.</summary>
    public Color LineColor { get; set; } = Ink.Line;

    public VectorPicture Picture => _picture;

    public static Vector2 V(float x, float y) => new(x, y);

    /// <summary>
    /// Reads LineColor and LineWidth at the moment of the call, so changing either affects only
    /// paints made afterwards.
    /// </summary>
    public Paint Fill(Color c) => new(c, null, LineColor, LineWidth);

    public Paint Fill(Color top, Color bottom) => new(top, bottom, LineColor, LineWidth);

    public static Paint Flat(Color c) => Paint.Solid(c);

    public static Paint Gradient(Color top, Color bottom) => Paint.Gradient(top, bottom);

    public Pen Add(Shape shape)
    {
        _picture.Add(shape);
        return this;
    }

    public Pen Circle(float x, float y, float r, Color c) => Add(new EllipseShape(V(x, y), V(r, r), Fill(c)));

    public Pen Ellipse(float x, float y, float rx, float ry, Color c) => Add(new EllipseShape(V(x, y), V(rx, ry), Fill(c)));

    public Pen Ellipse(float x, float y, float rx, float ry, Paint p) => Add(new EllipseShape(V(x, y), V(rx, ry), p));

    /// <summary>
    /// Uses Flat paint, so the pen's outline settings do not reach it, unlike Circle.
    /// </summary>
    public Pen Dot(float x, float y, float r, Color c) => Add(new EllipseShape(V(x, y), V(r, r), Flat(c)));

    public Pen Poly(Color c, params float[] xy) => Add(new PolygonShape(Points(xy), Fill(c)));

    public Pen Poly(Paint p, params float[] xy) => Add(new PolygonShape(Points(xy), p));

    /// <summary>A rounded rectangle from its lower-left corner (y up) or top-left (y down), as the caller's units run.</summary>
    public Pen Box(float x, float y, float w, float h, float radius, Color c) => Add(new RoundRectShape(V(x, y), V(w, h), radius, Fill(c)));

    public Pen Box(float x, float y, float w, float h, float radius, Paint p) => Add(new RoundRectShape(V(x, y), V(w, h), radius, p));

    public Pen Line(Color c, float width, params float[] xy) => Add(new StrokeShape(Points(xy), width, false, Flat(c)));

    public Pen Loop(Color c, float width, params float[] xy) => Add(new StrokeShape(Points(xy), width, true, Flat(c)));

    public Pen Text(string text, float x, float y, float size, Color c) => Add(new TextShape(text, V(x, y), size, Flat(c)));

    /// <summary>Points along a circular arc (degrees, counter-clockwise in y-up units).</summary>
    public static float[] Arc(float cx, float cy, float r, float fromDeg, float toDeg, int steps)
    {
        // Both ends are included, so steps segments need steps + 1 points: 200 to 340 degrees in 4
        // steps gives 200, 235, 270, 305 and 340, ten floats in all. steps must be at least 1, or
        // the angle becomes 0 / 0.
        var xy = new float[(steps + 1) * 2];
        for (int i = 0; i <= steps; i++)
        {
            float a = (fromDeg + (toDeg - fromDeg) * i / steps) * MathF.PI / 180f;
            xy[i * 2] = cx + r * MathF.Cos(a);
            xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }

        return xy;
    }

    /// <summary>A star or burst polygon.</summary>
    public static float[] Star(float cx, float cy, float outer, float inner, int points, float rotationDeg = 90f)
    {
        // Two vertices per point of the star, two floats per vertex.
        var xy = new float[points * 4];
        for (int i = 0; i < points * 2; i++)
        {
            float r = i % 2 == 0 ? outer : inner;
            // Vertices sit 180 / points degrees apart, alternating outer and inner: 5 points from
            // 90 degrees give an outer tip at 90, a notch at 126 and the next tip at 162.
            float a = (rotationDeg + i * 180f / points) * MathF.PI / 180f;
            xy[i * 2] = cx + r * MathF.Cos(a);
            xy[i * 2 + 1] = cy + r * MathF.Sin(a);
        }

        return xy;
    }

    public static float[] Concat(params float[][] parts)
    {
        int n = 0;
        foreach (var p in parts)
        {
            n += p.Length;
        }

        var all = new float[n];
        int at = 0;
        foreach (var p in parts)
        {
            p.CopyTo(all, at);
            at += p.Length;
        }

        return all;
    }

    /// <summary>
    /// An odd count throws, since the last x would have no y; an empty array gives an empty result.
    /// </summary>
    public static Vector2[] Points(float[] xy)
    {
        if (xy.Length % 2 != 0)
        {
            throw new ArgumentException("Points come in x, y pairs.", nameof(xy));
        }

        var pts = new Vector2[xy.Length / 2];
        for (int i = 0; i < pts.Length; i++)
        {
            pts[i] = new Vector2(xy[i * 2], xy[i * 2 + 1]);
        }

        return pts;
    }
}
