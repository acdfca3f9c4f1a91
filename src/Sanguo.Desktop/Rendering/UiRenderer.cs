using System.Numerics;
using Sanguo.Desktop.Text;
using Sanguo.Engine;
using Color = Sanguo.Engine.Color;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// Draws the UI in the traversal's order: images (sprites stretched onto their rectangles, plain colour
/// otherwise, with horizontal, vertical and radial fills) and labels (the layout's lines with shadow,
/// outline and bold), clipped by masks. World-space canvases are projected through the main camera. A
/// <see cref="StaticLayer"/> subtree is painted into a texture once and drawn from it until it changes.
/// </summary>
public sealed class UiRenderer
{
    private readonly ShapeRenderer _shapes;
    private readonly TextRenderer _text;
    private readonly ClipStack _clip = new();
    private readonly List<UiDrawItem> _items = new(512);
    private readonly Wedge[] _wedges = new Wedge[2];
    private readonly LayerCache _layers = new();
    private static readonly Func<object, bool> LayerAlive = static owner => ((StaticLayer)owner).IsAlive();

    /// <summary>Creates the UI renderer.</summary>
    public UiRenderer(ShapeRenderer shapes)
    {
        _shapes = shapes;
        _text = shapes.Text;
    }

    /// <summary>Collects the UI of this frame; call once before <see cref="DrawWorldSpace"/> and <see cref="DrawScreenSpace"/>.</summary>
    public void Collect() => UiTraversal.Collect(_items);

    /// <summary>Draws world-space canvases through a camera (over the world).</summary>
    public void DrawWorldSpace(Camera? camera)
    {
        if (camera is null)
        {
            return;
        }

        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.WorldSpace && ProjectAffine(item, camera, out var m))
            {
                DrawItem(item, m);
            }
        }

        _clip.Clear();
    }

    /// <summary>Draws screen-space canvases on top of everything.</summary>
    public void DrawScreenSpace(int width, int height)
    {
        var screen = new Rect(0, 0, width, height);
        for (int i = 0; i < _items.Count; i++)
        {
            var item = _items[i];
            if (item.WorldSpace)
            {
                continue;
            }

            if (item.Layer is not null && LayerCache.Enabled && !_layers.Unavailable)
            {
                i = DrawLayer(i, screen) - 1;
                continue;
            }

            DrawOnScreen(item, screen, Matrix3x2.Identity);
        }

        _clip.Clear();
        _layers.EndFrame(LayerAlive);
    }

    // Draws a screen-space item that shows in a window area, through a window-to-target map (identity for
    // the window itself, else into a layer's texture).
    private void DrawOnScreen(in UiDrawItem item, Rect area, in Matrix3x2 toTarget)
    {
        var visible = item.Clipped ? item.Clip.Intersect(area) : area;
        var bounds = item.ScreenRect;
        if (visible.Width <= 0 || visible.Height <= 0 || bounds.XMax < visible.X || bounds.X > visible.XMax ||
            bounds.YMax < visible.Y || bounds.Y > visible.YMax)
        {
            return;
        }

        var m = item.Matrix;
        var toScreen = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        if (toTarget.IsIdentity)
        {
            _clip.Set(item.Clipped, item.Clip);
            DrawItem(item, toScreen);
            return;
        }

        // Into a layer's texture: the clip and the cut of fills move along.
        var moved = item with { Clip = Bounds(item.Clip, toTarget) };
        _clip.Set(item.Clipped, moved.Clip);
        DrawItem(moved, toScreen * toTarget);
    }

    // The items of one static layer (they follow each other in draw order) from its texture, painted first
    // when it is missing or out of date. Returns the index after the layer's last item.
    private int DrawLayer(int first, Rect screen)
    {
        var head = _items[first];
        var layer = head.Layer!;
        int end = first + 1;
        while (end < _items.Count && ReferenceEquals(_items[end].Layer, layer))
        {
            end++;
        }

        var cut = head.LayerClipped ? head.LayerClip.Intersect(screen) : screen;
        var shown = head.LayerRect.Intersect(cut);
        int x0 = (int)MathF.Floor(shown.X), y0 = (int)MathF.Floor(shown.Y);
        int x1 = (int)MathF.Ceiling(shown.XMax), y1 = (int)MathF.Ceiling(shown.YMax);
        if (x1 <= x0 || y1 <= y0 || head.LayerAlpha <= 0f)
        {
            return end;
        }

        var region = new Rect(x0, y0, x1 - x0, y1 - y0);
        var origin = new Vector2(head.LayerRect.X, head.LayerRect.Y);
        var clip = head.LayerClipped ? new Rect(head.LayerClip.X - origin.X, head.LayerClip.Y - origin.Y, head.LayerClip.Width, head.LayerClip.Height) : default;
        var key = new LayerKey(layer.Version, x1 - x0, y1 - y0, new Vector2(x0, y0) - origin, clip, LayerCache.SupersampleFor(x1 - x0, y1 - y0));
        if (_layers.NeedsPaint(layer, key) && !Paint(first, end, layer, key, region))
        {
            for (int i = first; i < end; i++)
            {
                DrawOnScreen(_items[i], screen, Matrix3x2.Identity);
            }

            return end;
        }

        _clip.Set(head.LayerClipped, head.LayerClip);
        _layers.Draw(layer, region, head.LayerAlpha);
        return end;
    }

    private bool Paint(int first, int end, StaticLayer layer, in LayerKey key, Rect region)
    {
        _clip.Clear();
        if (!_layers.BeginPaint(layer, key))
        {
            return false;
        }

        // Window pixels of the region to texture pixels; the fade above the layer is left to the drawing.
        var toTexture = Matrix3x2.CreateTranslation(-region.X, -region.Y) * Matrix3x2.CreateScale(key.Supersample);
        for (int i = first; i < end; i++)
        {
            var item = _items[i];
            float fade = 1f / item.LayerAlpha;
            var own = item with
            {
                Color = item.Color.WithAlpha(MathF.Min(1f, item.Color.A * fade)),
                Alpha = MathF.Min(1f, item.Alpha * fade),
            };
            DrawOnScreen(own, region, toTexture);
        }

        _clip.Clear();
        _layers.EndPaint(complete: !_text.Atlas.HasPending);
        return true;
    }

    private void DrawItem(in UiDrawItem item, in Matrix3x2 m)
    {
        switch (item.Graphic)
        {
            case Image image:
                DrawImage(image, item, m);
                break;
            case Label label:
                DrawLabel(label, item, m);
                break;
        }
    }

    private void DrawImage(Image image, in UiDrawItem item, in Matrix3x2 m)
    {
        if (item.Color.A <= 0f || image.FillMethod != FillMethod.None && image.FillAmount <= 0f)
        {
            return;
        }

        var rect = image.DrawRect(item.LocalRect);
        bool pie = image.FillMethod == FillMethod.Radial && image.FillAmount < 0.999f;
        if (pie)
        {
            // A radial fill cuts whatever is drawn (the sprite's own picture, or the plain colour) to the pie.
            Gpu.BeginPie(_wedges.AsSpan(0, SectorClipper.RadialFill(rect, image.FillAmount, m, _wedges)));
        }

        var filled = image.FilledRect(rect);
        if (image.Sprite is not Sprite sprite)
        {
            Fill(filled, item.Color, m);
        }
        else
        {
            DrawSprite(image, sprite, rect, filled, item, m);
        }

        if (pie)
        {
            Gpu.EndPie();
        }
    }

    private void DrawSprite(Image image, Sprite sprite, Rect rect, Rect filled, in UiDrawItem item, in Matrix3x2 m)
    {
        bool cut = image.FillMethod is FillMethod.Horizontal or FillMethod.Vertical && image.FillAmount < 0.999f;
        bool masked = item.Clipped && !item.WorldSpace;
        if (cut)
        {
            // The sprite keeps its size; the fill shows a part of it (health bars over units too).
            var shown = Bounds(filled, m);
            _clip.Set(true, masked ? item.Clip.Intersect(shown) : shown);
        }

        _shapes.DrawSprite(sprite, Time.UnscaledTime, SpriteToLocal(sprite, rect) * m, item.Color);
        if (cut)
        {
            _clip.Set(masked, item.Clip);
        }
    }

    private void Fill(Rect rect, Color color, in Matrix3x2 m)
    {
        var rl = Gpu.ToRl(color);
        var a = Vector2.Transform(new Vector2(rect.X, rect.Y), m);
        var b = Vector2.Transform(new Vector2(rect.XMax, rect.Y), m);
        var c = Vector2.Transform(new Vector2(rect.XMax, rect.YMax), m);
        var d = Vector2.Transform(new Vector2(rect.X, rect.YMax), m);
        _shapes.FillTriangle(a, b, c, rl);
        _shapes.FillTriangle(a, c, d, rl);
    }

    private void DrawLabel(Label label, in UiDrawItem item, in Matrix3x2 m)
    {
        if (label.Text.Length == 0 || item.Color.A <= 0f)
        {
            return;
        }

        var layout = label.Layout;
        float scale = MathF.Sqrt(MathF.Abs(m.GetDeterminant()));
        float px = layout.FontSize * scale;
        if (px < 1f)
        {
            return;
        }

        var axisX = Vector2.Normalize(new Vector2(m.M11, m.M12));
        var axisY = new Vector2(-axisX.Y, axisX.X);
        var main = Gpu.ToRl(item.Color);
        var shadow = label.ShadowColor is Color sc ? Gpu.ToRl(sc.WithAlpha(sc.A * item.Alpha)) : default;
        var outline = label.OutlineColor is Color oc ? Gpu.ToRl(oc.WithAlpha(oc.A * item.Alpha)) : default;
        var shadowOffset = Vector2.TransformNormal(label.ShadowOffset, m);
        float outlineWidth = MathF.Max(1f, label.OutlineWidth * scale);
        float bold = label.Bold ? MathF.Max(1f, px * 0.035f) : 0f;
        // Glyphs sit in the middle of their line slot.
        float slotPad = (layout.LineHeight - layout.FontSize) * 0.5f;
        var lines = layout.Lines;
        for (int i = 0; i < lines.Count; i++)
        {
            var local = layout.LinePosition(i, item.LocalRect, label.Alignment);
            local.Y -= slotPad;
            var origin = Vector2.Transform(local, m);
            string line = lines[i];
            if (shadow.A > 0)
            {
                DrawLine(line, origin + shadowOffset, axisX, axisY, px, shadow, bold);
            }

            if (outline.A > 0)
            {
                for (int k = 0; k < 8; k++)
                {
                    float a = k * (MathF.PI / 4f);
                    var offset = axisX * (MathF.Cos(a) * outlineWidth) + axisY * (MathF.Sin(a) * outlineWidth);
                    DrawLine(line, origin + offset, axisX, axisY, px, outline, bold);
                }
            }

            DrawLine(line, origin, axisX, axisY, px, main, bold);
        }
    }

    private void DrawLine(string line, Vector2 origin, Vector2 axisX, Vector2 axisY, float px, Raylib_cs.Color color, float bold)
    {
        _text.DrawLine(line, origin, axisX, axisY, px, color);
        if (bold > 0f)
        {
            _text.DrawLine(line, origin + axisX * bold, axisX, axisY, px, color);
        }
    }

    // Sprite box pixels (y down from the top left) onto a local rectangle (y up).
    private static Matrix3x2 SpriteToLocal(Sprite sprite, Rect rect)
    {
        float sx = sprite.Size.X > 0 ? rect.Width / sprite.Size.X : 0f;
        float sy = sprite.Size.Y > 0 ? rect.Height / sprite.Size.Y : 0f;
        return new Matrix3x2(sx, 0f, 0f, -sy, rect.X, rect.YMax);
    }

    private static Rect Bounds(Rect r, in Matrix3x2 m)
    {
        var a = Vector2.Transform(new Vector2(r.X, r.Y), m);
        var b = Vector2.Transform(new Vector2(r.XMax, r.YMax), m);
        var c = Vector2.Transform(new Vector2(r.X, r.YMax), m);
        var d = Vector2.Transform(new Vector2(r.XMax, r.Y), m);
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.FromMinMax(min, max);
    }

    // World-space canvases: the local-to-screen map of the rectangle's corners, as an affine map
    // (exact for the three corners, close enough for small labels and bars on units).
    private static bool ProjectAffine(in UiDrawItem item, Camera camera, out Matrix3x2 m)
    {
        var r = item.LocalRect;
        float w = MathF.Max(r.Width, 1e-3f), h = MathF.Max(r.Height, 1e-3f);
        var o = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(r.X, r.Y, 0f), item.Matrix));
        var x = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(r.X + w, r.Y, 0f), item.Matrix));
        var y = camera.WorldToScreenPoint(Vector3.Transform(new Vector3(r.X, r.Y + h, 0f), item.Matrix));
        if (o.Z <= 0f || x.Z <= 0f || y.Z <= 0f)
        {
            m = default;
            return false;
        }

        var ax = (new Vector2(x.X, x.Y) - new Vector2(o.X, o.Y)) / w;
        var ay = (new Vector2(y.X, y.Y) - new Vector2(o.X, o.Y)) / h;
        var origin = new Vector2(o.X, o.Y) - ax * r.X - ay * r.Y;
        m = new Matrix3x2(ax.X, ax.Y, ay.X, ay.Y, origin.X, origin.Y);
        return true;
    }
}
