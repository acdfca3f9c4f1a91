using System.Numerics;
using Sanguo.Desktop.Text;
using Sanguo.Engine;
using Color = Sanguo.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// The drawing core: draws the engine's vector shapes at a 2D affine transform (local units to window
/// pixels, y down) with a tint. Used for UI images, sprites in the world, skeleton attachments and
/// animated sprites. Only valid between the host's begin and end of a frame. Steady drawing does not
/// allocate: tessellation reuses this instance's buffers, and a concave outline's triangulation is kept per
/// point array, so pictures must not change their point arrays in place (build new shapes instead).
/// </summary>
public sealed class ShapeRenderer
{
    private readonly TextRenderer _text;
    private readonly PolygonTriangulator _triangulator = new();
    private readonly StrokeTessellator _stroker = new();
    private readonly List<Vector2> _ring = new(256);
    private readonly List<int> _indices = new(768);
    private readonly List<Vector2> _triangles = new(1024);
    private readonly List<Vector2> _screen = new(256);
    private readonly List<RlColor> _colours = new(256);

    // Concave outlines are clipped into ears once per point array (pictures are built once and drawn often).
    private static readonly System.Runtime.CompilerServices.ConditionalWeakTable<Vector2[], int[]> _earCache = new();

    /// <summary>Creates the renderer over the text renderer it uses for text shapes.</summary>
    public ShapeRenderer(TextRenderer text) => _text = text;

    /// <summary>The text renderer (for UI labels).</summary>
    public TextRenderer Text => _text;

    /// <summary>Draws a picture's shapes back to front.</summary>
    public void Draw(VectorPicture picture, in Matrix3x2 transform, Color tint)
    {
        var shapes = picture.Shapes;
        for (int i = 0; i < shapes.Count; i++)
        {
            Draw(shapes[i], transform, tint);
        }
    }

    /// <summary>
    /// Draws a sprite's picture at a time into a transform that maps the sprite's pixel box (y down,
    /// origin top left) to the window.
    /// </summary>
    public void DrawSprite(Sprite sprite, float seconds, in Matrix3x2 boxToScreen, Color tint)
    {
        Draw(sprite.PictureAt(seconds), boxToScreen, tint);
    }

    /// <summary>Transform placing a sprite's box into a window rectangle (stretching it to fit).</summary>
    public static Matrix3x2 BoxToRect(Vector2 boxSize, Vector2 rectMin, Vector2 rectSize)
    {
        float sx = boxSize.X > 0 ? rectSize.X / boxSize.X : 0f;
        float sy = boxSize.Y > 0 ? rectSize.Y / boxSize.Y : 0f;
        return Matrix3x2.CreateScale(sx, sy) * Matrix3x2.CreateTranslation(rectMin);
    }

    /// <summary>Draws one shape.</summary>
    public void Draw(Shape shape, in Matrix3x2 transform, Color tint)
    {
        if (tint.A <= 0f)
        {
            return;
        }

        float scale = MathF.Sqrt(MathF.Abs(transform.GetDeterminant()));
        if (!(scale > 1e-6f) || !float.IsFinite(scale))
        {
            return;
        }

        switch (shape)
        {
            case PolygonShape p:
                FillPolygon(p.Points, p.Paint, transform, tint);
                Outline(p.Points, p.Paint, transform, tint);
                break;
            case EllipseShape e:
                _ring.Clear();
                ShapeOutlines.Ellipse(e.Center, e.Radius, ShapeOutlines.SegmentsFor(MathF.Max(MathF.Abs(e.Radius.X), MathF.Abs(e.Radius.Y)) * scale), _ring);
                FillConvexRing(e.Center, e.Paint, transform, tint);
                OutlineRing(e.Paint, transform, tint);
                break;
            case RoundRectShape r:
                _ring.Clear();
                int corner = Math.Clamp(ShapeOutlines.SegmentsFor(r.CornerRadius * scale) / 4, 1, 16);
                ShapeOutlines.RoundRect(r.Min, r.Size, r.CornerRadius, corner, _ring);
                FillConvexRing(r.Min + r.Size * 0.5f, r.Paint, transform, tint);
                OutlineRing(r.Paint, transform, tint);
                break;
            case StrokeShape s:
                DrawStroke(s, transform, tint);
                break;
            case TextShape t:
                DrawText(t, transform, tint);
                break;
        }
    }

    /// <summary>Fills a triangle given in window pixels, one colour per corner.</summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, Color ca, Color cb, Color cc)
    {
        Gpu.Begin(Gpu.WhiteTexture, 3);
        Gpu.Vertex(a, Gpu.ToRl(ca));
        Gpu.Vertex(b, Gpu.ToRl(cb));
        Gpu.Vertex(c, Gpu.ToRl(cc));
        Gpu.End();
    }

    /// <summary>Fills a triangle given in window pixels in one colour.</summary>
    public void FillTriangle(Vector2 a, Vector2 b, Vector2 c, RlColor color)
    {
        if (color.A == 0)
        {
            return;
        }

        Gpu.Begin(Gpu.WhiteTexture, 3);
        Gpu.Vertex(a, color);
        Gpu.Vertex(b, color);
        Gpu.Vertex(c, color);
        Gpu.End();
    }

    /// <summary>Fills an axis-aligned rectangle in window pixels.</summary>
    public void FillRect(Vector2 min, Vector2 size, Color color)
    {
        var c = Gpu.ToRl(color);
        var max = min + size;
        Gpu.Begin(Gpu.WhiteTexture, 6);
        Gpu.Vertex(min, c);
        Gpu.Vertex(new Vector2(min.X, max.Y), c);
        Gpu.Vertex(max, c);
        Gpu.Vertex(min, c);
        Gpu.Vertex(max, c);
        Gpu.Vertex(new Vector2(max.X, min.Y), c);
        Gpu.End();
    }

    /// <summary>Draws a polyline of a width in window pixels.</summary>
    public void DrawPolyline(ReadOnlySpan<Vector2> points, float width, bool closed, Color color)
    {
        _triangles.Clear();
        _stroker.Tessellate(points, width, closed, _triangles);
        EmitTriangles(Matrix3x2.Identity, Gpu.ToRl(color));
    }

    private void FillPolygon(Vector2[] points, in Paint paint, in Matrix3x2 m, Color tint)
    {
        if (points.Length < 3 || paint.Fill.A <= 0f && (paint.Fill2?.A ?? 0f) <= 0f)
        {
            return;
        }

        var gradient = new Gradient(paint, tint, points, m);
        Project(points, m, gradient);
        if (PolygonTriangulator.IsConvex(points))
        {
            EmitFan(0);
            return;
        }

        if (!_earCache.TryGetValue(points, out var ears))
        {
            _indices.Clear();
            _triangulator.Triangulate(points, _indices);
            ears = _indices.ToArray();
            _earCache.AddOrUpdate(points, ears);
        }

        Gpu.Begin(Gpu.WhiteTexture, ears.Length);
        for (int i = 0; i < ears.Length; i++)
        {
            Gpu.Vertex(_screen[ears[i]], _colours[ears[i]]);
        }

        Gpu.End();
    }

    // Window positions and colours of a ring of local points, each transformed once.
    private void Project(ReadOnlySpan<Vector2> points, in Matrix3x2 m, in Gradient gradient)
    {
        _screen.Clear();
        _colours.Clear();
        foreach (var p in points)
        {
            _screen.Add(Vector2.Transform(p, m));
            _colours.Add(gradient.At(p.Y));
        }
    }

    // A fan over the projected ring: from its point <paramref name="first"/>, two triangles per quad.
    private void EmitFan(int first)
    {
        int n = _screen.Count;
        var a = _screen[first];
        var ca = _colours[first];
        Gpu.Begin(Gpu.WhiteTexture, n * 2);
        int k = 1;
        for (; k + 2 < n; k += 2)
        {
            int i1 = (first + k) % n, i2 = (first + k + 1) % n, i3 = (first + k + 2) % n;
            Gpu.Quad(a, ca, _screen[i1], _colours[i1], _screen[i2], _colours[i2], _screen[i3], _colours[i3]);
        }

        if (k + 1 < n)
        {
            int i1 = (first + k) % n, i2 = (first + k + 1) % n;
            Gpu.Vertex(a, ca);
            Gpu.Vertex(_screen[i1], _colours[i1]);
            Gpu.Vertex(_screen[i2], _colours[i2]);
        }

        Gpu.End();
    }

    private void FillConvexRing(Vector2 centre, in Paint paint, in Matrix3x2 m, Color tint)
    {
        if (_ring.Count < 3 || paint.Fill.A <= 0f && (paint.Fill2?.A ?? 0f) <= 0f)
        {
            return;
        }

        var span = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_ring);
        var gradient = new Gradient(paint, tint, span, m);
        // The centre leads the ring, so the fan starts from it and closes on the ring's first point.
        Project(span, m, gradient);
        _screen.Add(_screen[0]);
        _colours.Add(_colours[0]);
        _screen.Insert(0, Vector2.Transform(centre, m));
        _colours.Insert(0, gradient.At(centre.Y));
        EmitFan(0);
    }

    private void Outline(Vector2[] points, in Paint paint, in Matrix3x2 m, Color tint)
    {
        if (paint.Outline is not Color outline || paint.OutlineWidth <= 0f || outline.A <= 0f)
        {
            return;
        }

        _triangles.Clear();
        _stroker.Tessellate(points, paint.OutlineWidth, true, _triangles);
        EmitTriangles(m, Gpu.ToRl(outline * tint));
    }

    private void OutlineRing(in Paint paint, in Matrix3x2 m, Color tint)
    {
        if (paint.Outline is not Color outline || paint.OutlineWidth <= 0f || outline.A <= 0f)
        {
            return;
        }

        _triangles.Clear();
        _stroker.Tessellate(System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_ring), paint.OutlineWidth, true, _triangles);
        EmitTriangles(m, Gpu.ToRl(outline * tint));
    }

    private void DrawStroke(StrokeShape s, in Matrix3x2 m, Color tint)
    {
        if (s.Paint.Outline is Color outline && s.Paint.OutlineWidth > 0f && outline.A > 0f)
        {
            // An outlined stroke is a wider stroke beneath.
            _triangles.Clear();
            _stroker.Tessellate(s.Points, s.Width + 2f * s.Paint.OutlineWidth, s.Closed, _triangles);
            EmitTriangles(m, Gpu.ToRl(outline * tint));
        }

        _triangles.Clear();
        _stroker.Tessellate(s.Points, s.Width, s.Closed, _triangles);
        if (s.Paint.Fill2 is null)
        {
            EmitTriangles(m, Gpu.ToRl(s.Paint.Fill * tint));
            return;
        }

        var gradient = new Gradient(s.Paint, tint, s.Points, m);
        Gpu.Begin(Gpu.WhiteTexture, _triangles.Count);
        for (int i = 0; i < _triangles.Count; i++)
        {
            var p = _triangles[i];
            Gpu.Vertex(Vector2.Transform(p, m), gradient.At(p.Y));
        }

        Gpu.End();
    }

    private void EmitTriangles(in Matrix3x2 m, RlColor color)
    {
        if (_triangles.Count == 0 || color.A == 0)
        {
            return;
        }

        Gpu.Begin(Gpu.WhiteTexture, _triangles.Count);
        for (int i = 0; i < _triangles.Count; i++)
        {
            Gpu.Vertex(Vector2.Transform(_triangles[i], m), color);
        }

        Gpu.End();
    }

    private void DrawText(TextShape t, in Matrix3x2 m, Color tint)
    {
        if (string.IsNullOrEmpty(t.Text) || t.Size <= 0f)
        {
            return;
        }

        // Text stays readable: it follows the transform's rotation and size but is never mirrored.
        var axisX = new Vector2(m.M11, m.M12);
        float det = m.GetDeterminant();
        float lenX = axisX.Length();
        if (lenX < 1e-6f)
        {
            return;
        }

        axisX /= lenX;
        if (det < 0f && axisX.X < 0f)
        {
            axisX = -axisX;
        }

        var axisY = new Vector2(-axisX.Y, axisX.X);
        float pixelSize = t.Size * MathF.Sqrt(MathF.Abs(det));
        var centre = Vector2.Transform(t.Center, m);
        float width = _text.MeasureLine(t.Text, pixelSize);
        var origin = centre - axisX * (width * 0.5f) - axisY * (pixelSize * 0.5f);
        if (t.Paint.Outline is Color outline && t.Paint.OutlineWidth > 0f && outline.A > 0f)
        {
            float w = MathF.Max(1f, t.Paint.OutlineWidth * MathF.Sqrt(MathF.Abs(det)));
            var oc = Gpu.ToRl(outline * tint);
            for (int k = 0; k < 8; k++)
            {
                float a = k * (MathF.PI / 4f);
                var offset = axisX * (MathF.Cos(a) * w) + axisY * (MathF.Sin(a) * w);
                _text.DrawLine(t.Text, origin + offset, axisX, axisY, pixelSize, oc);
            }
        }

        _text.DrawLine(t.Text, origin, axisX, axisY, pixelSize, Gpu.ToRl(t.Paint.Fill * tint));
    }

    // A vertical gradient across the shape's local extent, from Fill at the top of the screen to Fill2.
    private readonly struct Gradient
    {
        private readonly RlColor _solid;
        private readonly Color _top, _bottom;
        private readonly float _y0, _inv;
        private readonly bool _plain;

        public Gradient(in Paint paint, Color tint, ReadOnlySpan<Vector2> points, in Matrix3x2 m)
        {
            _top = paint.Fill * tint;
            _solid = Gpu.ToRl(_top);
            _plain = paint.Fill2 is null;
            _bottom = (paint.Fill2 ?? paint.Fill) * tint;
            float lo = float.MaxValue, hi = float.MinValue;
            if (!_plain)
            {
                foreach (var p in points)
                {
                    lo = MathF.Min(lo, p.Y);
                    hi = MathF.Max(hi, p.Y);
                }
            }

            // Local y that maps upwards on screen (skeletons are y-up) flips which end is the top.
            bool flipped = m.M22 < 0f;
            _y0 = flipped ? hi : lo;
            float span = (hi - lo) * (flipped ? -1f : 1f);
            _inv = MathF.Abs(span) > 1e-6f ? 1f / span : 0f;
        }

        public RlColor At(float y) => _plain ? _solid : Gpu.ToRl(Color.Lerp(_top, _bottom, (y - _y0) * _inv));
    }
}
