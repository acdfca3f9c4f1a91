using System.Numerics;
using Sanguo.Engine;
using RlColor = Raylib_cs.Color;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// Attachment pictures turned into triangles once, in bone space: fills (with their gradients as vertex
/// colours) and outlines. Skeleton attachments never change, so a figure's frame only transforms and
/// copies vertices. Text shapes are kept aside for the shape renderer.
/// </summary>
public sealed class SkeletonMeshes
{
    /// <summary>Screen pixels per skeleton unit that the tessellation is detailed for (a figure about 140 px tall).</summary>
    public const float DetailPixelsPerUnit = 16f;

    private readonly Dictionary<VectorPicture, Mesh> _meshes = new(ReferenceEqualityComparer.Instance);
    private readonly PolygonTriangulator _triangulator = new();
    private readonly StrokeTessellator _stroker = new();
    private readonly List<Vector2> _ring = new(128);
    private readonly List<int> _indices = new(384);
    private readonly List<Vector2> _triangles = new(1024);

    /// <summary>One tessellated picture: three vertices per triangle, a colour per vertex, and its text shapes.</summary>
    public sealed class Mesh
    {
        internal Mesh(Vector2[] points, RlColor[] colors, TextShape[] texts)
        {
            Points = points;
            Colors = colors;
            Texts = texts;
        }

        /// <summary>Triangle corners in bone space.</summary>
        public Vector2[] Points { get; }

        /// <summary>Colour of each corner.</summary>
        public RlColor[] Colors { get; }

        /// <summary>Text shapes, drawn after the triangles.</summary>
        public TextShape[] Texts { get; }
    }

    /// <summary>Number of pictures tessellated so far.</summary>
    public int Count => _meshes.Count;

    /// <summary>The mesh of a picture, made on first use.</summary>
    public Mesh Get(VectorPicture picture)
    {
        if (!_meshes.TryGetValue(picture, out var mesh))
        {
            mesh = Build(picture);
            _meshes.Add(picture, mesh);
        }

        return mesh;
    }

    private Mesh Build(VectorPicture picture)
    {
        var points = new List<Vector2>();
        var colors = new List<RlColor>();
        var texts = new List<TextShape>();
        foreach (var shape in picture.Shapes)
        {
            switch (shape)
            {
                case PolygonShape p:
                    Fill(p.Points, p.Paint, points, colors);
                    Outline(p.Points, p.Paint, points, colors);
                    break;
                case EllipseShape e:
                    int segments = ShapeOutlines.SegmentsFor(MathF.Max(MathF.Abs(e.Radius.X), MathF.Abs(e.Radius.Y)) * DetailPixelsPerUnit, 8);
                    if (Underlay(e.Paint, out var ring, out float grow))
                    {
                        // Opaque fill: the outline is the same ellipse grown by half the line, drawn beneath
                        // the fill shrunk by half the line (two fans instead of a fan and a stroke).
                        Fill(EllipseRing(e.Center, e.Radius + new Vector2(grow), segments), new Paint(ring), points, colors);
                        Fill(EllipseRing(e.Center, Vector2.Max(e.Radius - new Vector2(grow), Vector2.Zero), segments), e.Paint, points, colors);
                        break;
                    }

                    var ellipse = EllipseRing(e.Center, e.Radius, segments);
                    Fill(ellipse, e.Paint, points, colors);
                    Outline(ellipse, e.Paint, points, colors);
                    break;
                case RoundRectShape r:
                    int corner = Math.Clamp(ShapeOutlines.SegmentsFor(r.CornerRadius * DetailPixelsPerUnit) / 4, 1, 6);
                    if (Underlay(r.Paint, out var edge, out float half) && r.Size.X > 2f * half && r.Size.Y > 2f * half)
                    {
                        Fill(BoxRing(r.Min - new Vector2(half), r.Size + new Vector2(2f * half), r.CornerRadius + half, corner), new Paint(edge), points, colors);
                        Fill(BoxRing(r.Min + new Vector2(half), r.Size - new Vector2(2f * half), MathF.Max(0f, r.CornerRadius - half), corner), r.Paint, points, colors);
                        break;
                    }

                    var box = BoxRing(r.Min, r.Size, r.CornerRadius, corner);
                    Fill(box, r.Paint, points, colors);
                    Outline(box, r.Paint, points, colors);
                    break;
                case StrokeShape s:
                    if (s.Paint.Outline is Color o && s.Paint.OutlineWidth > 0f)
                    {
                        Stroke(s.Points, s.Width + 2f * s.Paint.OutlineWidth, s.Closed, o, points, colors);
                    }

                    Stroke(s.Points, s.Width, s.Closed, s.Paint.Fill, points, colors);
                    break;
                case TextShape t:
                    texts.Add(t);
                    break;
            }
        }

        return new Mesh(points.ToArray(), colors.ToArray(), texts.ToArray());
    }

    private static bool Underlay(in Paint paint, out Color outline, out float half)
    {
        outline = paint.Outline ?? default;
        half = paint.OutlineWidth * 0.5f;
        return paint.Outline is not null && half > 0f && paint.Fill.A >= 1f && (paint.Fill2?.A ?? 1f) >= 1f && outline.A >= 1f;
    }

    private Vector2[] EllipseRing(Vector2 centre, Vector2 radius, int segments)
    {
        _ring.Clear();
        ShapeOutlines.Ellipse(centre, radius, segments, _ring);
        return _ring.ToArray();
    }

    private Vector2[] BoxRing(Vector2 min, Vector2 size, float radius, int corner)
    {
        _ring.Clear();
        ShapeOutlines.RoundRect(min, size, radius, corner, _ring);
        return _ring.ToArray();
    }

    private void Fill(Vector2[] ring, in Paint paint, List<Vector2> points, List<RlColor> colors)
    {
        if (ring.Length < 3 || paint.Fill.A <= 0f && (paint.Fill2?.A ?? 0f) <= 0f)
        {
            return;
        }

        _indices.Clear();
        if (PolygonTriangulator.IsConvex(ring))
        {
            for (int i = 1; i + 1 < ring.Length; i++)
            {
                _indices.Add(0);
                _indices.Add(i);
                _indices.Add(i + 1);
            }
        }
        else
        {
            _triangulator.Triangulate(ring, _indices);
        }

        // Skeleton space is y up: the gradient runs from Fill at the top (highest y) to Fill2.
        float lo = float.MaxValue, hi = float.MinValue;
        foreach (var p in ring)
        {
            lo = MathF.Min(lo, p.Y);
            hi = MathF.Max(hi, p.Y);
        }

        float span = hi - lo;
        var top = paint.Fill;
        var bottom = paint.Fill2 ?? paint.Fill;
        foreach (int index in _indices)
        {
            var p = ring[index];
            points.Add(p);
            colors.Add(Gpu.ToRl(paint.Fill2 is null || span <= 1e-6f ? top : Color.Lerp(top, bottom, (hi - p.Y) / span)));
        }
    }

    private void Outline(Vector2[] ring, in Paint paint, List<Vector2> points, List<RlColor> colors)
    {
        if (paint.Outline is Color outline && paint.OutlineWidth > 0f && outline.A > 0f)
        {
            Stroke(ring, paint.OutlineWidth, true, outline, points, colors);
        }
    }

    private void Stroke(Vector2[] line, float width, bool closed, Color color, List<Vector2> points, List<RlColor> colors)
    {
        if (color.A <= 0f)
        {
            return;
        }

        _triangles.Clear();
        _stroker.Tessellate(line, width, closed, _triangles);
        var c = Gpu.ToRl(color);
        foreach (var p in _triangles)
        {
            points.Add(p);
            colors.Add(c);
        }
    }
}
