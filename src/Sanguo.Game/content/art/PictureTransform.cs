/*
 * Makes new shapes by sending each source shape's geometry through a matrix and its paint through
 * a tint. Transformed starts a fresh picture, AppendTo adds to an existing one, and both rely on
 * Transform for the single shape. Lengths without a direction, such as stroke widths, text sizes,
 * corner radii and outlines, grow by one common scale taken from the determinant.
 */
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Art;

/// <summary>
/// Copies shapes through an affine transform (skeleton poses baked into sprites, pictures placed inside
/// others). Ellipses and rounded rectangles turned or sheared by the transform become polygons.
/// </summary>
internal static class PictureTransform
{
    public static void AppendTo(VectorPicture target, VectorPicture source, Matrix3x2 m, Color tint)
    {
        foreach (var shape in source.Shapes)
        {
            target.Add(Transform(shape, m, tint));
        }
    }

    public static VectorPicture Transformed(VectorPicture source, Matrix3x2 m, Color? tint = null)
    {
        var picture = new VectorPicture();
        AppendTo(picture, source, m, tint ?? Color.White);
        return picture;
    }

    public static Shape Transform(Shape shape, Matrix3x2 m, Color tint)
    {
        // The square root of the area factor gives one scale for both axes: a uniform doubling has
        // determinant 4 and scale 2, and so has a stretch of 4 by 1. The absolute value keeps
        // mirrored matrices from giving NaN.
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var paint = Scale(shape.Paint, scale, tint);
        // True for pure scaling, mirroring and moving; a quarter turn fails it, because its M12
        // and M21 are not zero.
        bool axisAligned = MathF.Abs(m.M12) < 1e-5f && MathF.Abs(m.M21) < 1e-5f;
        switch (shape)
        {
            case PolygonShape p:
                return new PolygonShape(Points(p.Points, m), paint);
            case StrokeShape s:
                return new StrokeShape(Points(s.Points, m), s.Width * scale, s.Closed, paint);
            case TextShape t:
                return new TextShape(t.Text, Vector2.Transform(t.Center, m), t.Size * scale, paint);
            case EllipseShape e when axisAligned:
                // A mirror makes M11 or M22 negative, so the absolute value keeps the radii
                // positive.
                return new EllipseShape(Vector2.Transform(e.Center, m), new Vector2(MathF.Abs(e.Radius.X * m.M11), MathF.Abs(e.Radius.Y * m.M22)), paint);
            case EllipseShape e:
                var ring = new List<Vector2>();
                ShapeOutlines.Ellipse(e.Center, e.Radius, 28, ring);
                return new PolygonShape(Points(ring.ToArray(), m), paint);
            // Mirroring is excluded because it would turn Size negative and Min into another
            // corner; such boxes go on to the polygon case.
            case RoundRectShape r when axisAligned && m.M11 > 0f && m.M22 > 0f:
                return new RoundRectShape(Vector2.Transform(r.Min, m), r.Size * new Vector2(m.M11, m.M22), r.CornerRadius * scale, paint);
            case RoundRectShape r:
                var box = new List<Vector2>();
                ShapeOutlines.RoundRect(r.Min, r.Size, r.CornerRadius, 4, box);
                return new PolygonShape(Points(box.ToArray(), m), paint);
            default:
                return shape;
        }
    }

    /// <summary>
    /// A missing second fill or outline stays null, so tinting never adds one.
    /// </summary>
    private static Paint Scale(Paint p, float scale, Color tint) =>
        new(p.Fill * tint, p.Fill2 is { } f2 ? f2 * tint : null, p.Outline is { } o ? o * tint : null, p.OutlineWidth * scale);

    private static Vector2[] Points(Vector2[] points, Matrix3x2 m)
    {
        var result = new Vector2[points.Length];
        for (int i = 0; i < points.Length; i++)
        {
            result[i] = Vector2.Transform(points[i], m);
        }

        return result;
    }
}
