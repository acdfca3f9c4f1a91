using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Game.UI.Widgets;

/// <summary>
/// Flattens posed skeleton attachments into one picture in a sprite's pixel box, so a figure can be shown
/// by a UI image. Shapes are carried through an affine map: points move, widths scale, and curved shapes
/// become polygons (a turned or sheared ellipse is no longer axis-aligned).
/// </summary>
public static class PictureBaker
{
    private const int CurveSegments = 24;

    /// <summary>Appends every draw item, tinted by its slot, through <paramref name="placement"/> (skeleton units to pixels).</summary>
    public static void Add(VectorPicture target, ReadOnlySpan<SkeletonDrawItem> items, in Matrix3x2 placement)
    {
        var ring = new List<Vector2>(CurveSegments * 4);
        foreach (ref readonly var item in items)
        {
            var m = item.Transform * placement;
            foreach (var shape in item.Picture.Shapes)
            {
                var moved = Transform(shape, m, item.Tint, ring);
                if (moved is not null)
                {
                    target.Add(moved);
                }
            }
        }
    }

    /// <summary>One shape through an affine map, its colours multiplied by a tint; null for shapes that vanish.</summary>
    public static Shape? Transform(Shape shape, in Matrix3x2 m, Color tint, List<Vector2> ring)
    {
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        var paint = Tinted(shape.Paint, tint, scale);
        switch (shape)
        {
            case PolygonShape p:
                return new PolygonShape(Points(p.Points, m), paint);
            case StrokeShape s:
                return new StrokeShape(Points(s.Points, m), s.Width * scale, s.Closed, paint);
            case EllipseShape e:
                ring.Clear();
                ShapeOutlines.Ellipse(e.Center, e.Radius, CurveSegments, ring);
                return new PolygonShape(Points(ring, m), paint);
            case RoundRectShape r:
                ring.Clear();
                ShapeOutlines.RoundRect(r.Min, r.Size, r.CornerRadius, CurveSegments / 4, ring);
                return new PolygonShape(Points(ring, m), paint);
            case TextShape t:
                return new TextShape(t.Text, Vector2.Transform(t.Center, m), t.Size * scale, paint);
            default:
                return null;
        }
    }

    private static Paint Tinted(Paint paint, Color tint, float scale) => new(
        paint.Fill * tint,
        paint.Fill2 is { } f2 ? f2 * tint : null,
        paint.Outline is { } o ? o * tint : null,
        paint.OutlineWidth * scale);

    private static Vector2[] Points(IReadOnlyList<Vector2> points, in Matrix3x2 m)
    {
        var result = new Vector2[points.Count];
        for (int i = 0; i < result.Length; i++)
        {
            result[i] = Vector2.Transform(points[i], m);
        }

        return result;
    }
}
