using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// The transform of a UI element: a rectangle placed in its parent's rectangle by anchors, a pivot, an
/// anchored position and a size delta. Local coordinates are in canvas units with y up; (0, 0) of the
/// anchors is the parent's bottom-left corner. <see cref="Transform.LocalPosition"/> is the pivot's place
/// relative to the parent's pivot and stays in step with <see cref="AnchoredPosition"/>: setting either moves
/// the element. Create with <c>GameObject.Create&lt;RectTransform&gt;(name)</c>.
/// </summary>
public class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private float _z;

    /// <summary>Creates a UI object under a parent (keeping its anchored layout) and gives its rect transform.</summary>
    public static RectTransform Create(string name, Transform? parent = null)
    {
        var rt = (RectTransform)GameObject.Create<RectTransform>(name).Transform;
        if (parent is not null)
        {
            rt.SetParent(parent, false);
        }

        return rt;
    }

    /// <summary>The canvas on this object, set by the canvas itself.</summary>
    internal Canvas? OwnCanvas { get; set; }

    /// <summary>Lower-left anchor in normalised parent coordinates.</summary>
    public Vector2 AnchorMin { get; set; } = Half;

    /// <summary>Upper-right anchor in normalised parent coordinates.</summary>
    public Vector2 AnchorMax { get; set; } = Half;

    /// <summary>The point of the rectangle that sits at the position, normalised (0, 0 bottom left).</summary>
    public Vector2 Pivot { get; set; } = Half;

    /// <summary>Position of the pivot relative to the anchor reference point, canvas units.</summary>
    public Vector2 AnchoredPosition { get; set; }

    /// <summary>Size beyond the span of the anchors, canvas units (the plain size when both anchors meet).</summary>
    public Vector2 SizeDelta { get; set; } = new(100f, 100f);

    /// <summary>Lower-left corner relative to the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - SizeDelta * Pivot;
        set
        {
            var max = OffsetMax;
            SizeDelta = max - value;
            AnchoredPosition = value + SizeDelta * Pivot;
        }
    }

    /// <summary>Upper-right corner relative to the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + SizeDelta * (Vector2.One - Pivot);
        set
        {
            var min = OffsetMin;
            SizeDelta = value - min;
            AnchoredPosition = min + SizeDelta * Pivot;
        }
    }

    /// <inheritdoc />
    public override Vector3 LocalPosition
    {
        get => LocalPositionIn(ParentRect());
        set
        {
            AnchoredPosition = new Vector2(value.X, value.Y) - AnchorReference(ParentRect());
            _z = value.Z;
        }
    }

    /// <summary>Width and height in canvas units.</summary>
    public Vector2 Size => IsScreenRoot(out var canvas) ? canvas.Size : SizeIn(ParentRect().Size);

    /// <summary>The rectangle in local coordinates (relative to the pivot, y up).</summary>
    public Rect Rect => RectOfSize(Size);

    /// <summary>The canvas this element is drawn on (the outermost one above it), or null.</summary>
    public Canvas? RootCanvas
    {
        get
        {
            Canvas? found = null;
            for (Transform? t = this; t is not null; t = t.Parent)
            {
                if (t is RectTransform { OwnCanvas: { Destroyed: false } c })
                {
                    found = c;
                }
            }

            return found;
        }
    }

    /// <summary>The rectangle in canvas units, origin at the canvas's bottom-left corner, y up (bounds when rotated).</summary>
    public Rect CanvasRect
    {
        get
        {
            var canvas = RootCanvas;
            if (canvas is null)
            {
                return Rect;
            }

            var m = UiMath.ToPlane(LocalToAncestor(canvas.Transform)) *
                    Matrix3x2.CreateTranslation(-canvas.RectTransform!.Rect.Min);
            return UiMath.Bounds(Rect, m);
        }
    }

    /// <summary>The rectangle in window pixels, origin top left, y down (bounds when rotated).</summary>
    public Rect ScreenRect => UiMath.Bounds(Rect, LocalToScreenMatrix());

    /// <summary>Anchors both at the parent's corners and no offsets: fills the parent.</summary>
    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        SizeDelta = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    /// <summary>Sets anchors, pivot, anchored position and size in one call.</summary>
    public void Place(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 anchoredPosition, Vector2 sizeDelta)
    {
        AnchorMin = anchorMin;
        AnchorMax = anchorMax;
        Pivot = pivot;
        AnchoredPosition = anchoredPosition;
        SizeDelta = sizeDelta;
    }

    /// <summary>Changes the size delta so that the rectangle gets this size with the current anchors.</summary>
    public void SetSize(Vector2 size) => SizeDelta = size - ParentRect().Size * (AnchorMax - AnchorMin);

    /// <summary>A window pixel in local coordinates; false when the element cannot be inverted (zero scale).</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        if (!Matrix3x2.Invert(LocalToScreenMatrix(), out var inverse))
        {
            local = default;
            return false;
        }

        local = Vector2.Transform(screenPoint, inverse);
        return true;
    }

    /// <summary>A local point in window pixels.</summary>
    public Vector2 LocalToScreen(Vector2 local) => Vector2.Transform(local, LocalToScreenMatrix());

    /// <summary>Whether a window pixel lies inside the rectangle.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) => ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>Local coordinates to window pixels (screen-space canvases; world-space ones give canvas units).</summary>
    public Matrix3x2 LocalToScreenMatrix()
    {
        var canvas = RootCanvas;
        if (canvas is null)
        {
            return UiMath.ToPlane(LocalToWorld);
        }

        return UiMath.ToPlane(LocalToAncestor(canvas.Transform)) * canvas.CanvasToScreen();
    }

    internal Vector3 LocalPositionIn(Rect parentRect) => new(AnchorReference(parentRect) + AnchoredPosition, _z);

    internal Vector2 SizeIn(Vector2 parentSize) => parentSize * (AnchorMax - AnchorMin) + SizeDelta;

    internal Rect RectOfSize(Vector2 size) => new(-Pivot * size, size);

    internal Rect ParentRect() => Parent is RectTransform parent ? parent.Rect : default;

    internal bool IsScreenRoot(out Canvas canvas)
    {
        canvas = OwnCanvas!;
        return canvas is { Destroyed: false, RenderMode: CanvasRenderMode.ScreenSpace } && canvas.IsRoot;
    }

    /// <summary>Product of local matrices from this element up to, not including, an ancestor.</summary>
    internal Matrix4x4 LocalToAncestor(Transform ancestor)
    {
        var m = Matrix4x4.Identity;
        for (Transform? t = this; t is not null && t != ancestor; t = t.Parent)
        {
            m *= UiMath.LocalMatrix(t, t.LocalPosition);
        }

        return m;
    }

    private Vector2 AnchorReference(Rect parentRect) =>
        parentRect.Min + parentRect.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot);
}
