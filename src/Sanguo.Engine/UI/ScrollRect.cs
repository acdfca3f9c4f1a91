using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// A scroll view: <see cref="Content"/> moves inside <see cref="Viewport"/> (its own rectangle by default,
/// which gets a <see cref="RectMask"/> so rows outside are neither drawn nor clicked) by dragging and by the
/// wheel, and is kept inside it: content smaller than the viewport sits at its top left.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private RectTransform? _viewport;
    private Vector2 _dragStartPointer;
    private Vector2 _dragStartContent;
    private bool _dragging;

    /// <summary>The moving rectangle (usually a child of the viewport holding the rows).</summary>
    public RectTransform? Content { get; set; }

    /// <summary>The visible window; defaults to this object's rectangle.</summary>
    public RectTransform? Viewport
    {
        get => _viewport ?? Transform as RectTransform;
        set
        {
            _viewport = value;
            EnsureMask();
        }
    }

    /// <summary>Scrolls up and down.</summary>
    public bool Vertical { get; set; } = true;

    /// <summary>Scrolls left and right.</summary>
    public bool Horizontal { get; set; }

    /// <summary>Canvas units moved per wheel notch.</summary>
    public float ScrollSensitivity { get; set; } = 60f;

    /// <summary>Raised with the normalised position after the content moved.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Vertical position: 1 at the top of the content, 0 at its bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => NormalizedOn(1);
        set => SetNormalized(1, value);
    }

    /// <summary>Horizontal position: 0 at the left of the content, 1 at its right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => NormalizedOn(0);
        set => SetNormalized(0, value);
    }

    /// <summary>Starts following the pointer from where it was pressed, so the threshold distance is not lost.</summary>
    public void OnBeginDrag(PointerEventData eventData)
    {
        if (eventData.Button != PointerButton.Left || Content is null || Viewport is null ||
            !Viewport.ScreenToLocal(eventData.PressPosition, out _dragStartPointer))
        {
            return;
        }

        _dragStartContent = Content.AnchoredPosition;
        _dragging = true;
    }

    /// <inheritdoc />
    public void OnDrag(PointerEventData eventData)
    {
        if (!_dragging || Content is null || Viewport is null || !Viewport.ScreenToLocal(eventData.Position, out var pointer))
        {
            return;
        }

        var delta = pointer - _dragStartPointer;
        var target = _dragStartContent + new Vector2(Horizontal ? delta.X : 0f, Vertical ? delta.Y : 0f);
        MoveTo(target);
    }

    /// <inheritdoc />
    public void OnEndDrag(PointerEventData eventData) => _dragging = false;

    /// <inheritdoc />
    public void OnScroll(PointerEventData eventData)
    {
        if (Content is null)
        {
            return;
        }

        var wheel = eventData.ScrollDelta;
        if (!Vertical && Horizontal && wheel.X == 0f)
        {
            // A plain wheel scrolls a horizontal-only view sideways.
            wheel = new Vector2(-wheel.Y, 0f);
        }

        // Wheel away from the user shows what is above: the content moves down.
        var step = new Vector2(Horizontal ? wheel.X : 0f, Vertical ? -wheel.Y : 0f) * ScrollSensitivity;
        MoveTo(Content.AnchoredPosition + step);
    }

    /// <summary>Keeps the content inside the viewport (rows may have been added or removed).</summary>
    public void Clamp()
    {
        if (Content is not null)
        {
            MoveTo(Content.AnchoredPosition);
        }
    }

    /// <inheritdoc />
    protected override void Awake() => EnsureMask();

    /// <inheritdoc />
    protected override void LateUpdate()
    {
        if (!_dragging)
        {
            Clamp();
        }
    }

    /// <inheritdoc />
    protected override void OnDisable() => _dragging = false;

    private void MoveTo(Vector2 anchored)
    {
        var content = Content!;
        var before = content.AnchoredPosition;
        content.AnchoredPosition = anchored;
        content.AnchoredPosition += ClampOffset();
        if (content.AnchoredPosition != before)
        {
            OnValueChanged.Invoke(new Vector2(HorizontalNormalizedPosition, VerticalNormalizedPosition));
        }
    }

    /// <summary>How far the content must move to sit inside the viewport.</summary>
    private Vector2 ClampOffset()
    {
        if (!Bounds(out var view, out var content))
        {
            return Vector2.Zero;
        }

        float x = content.Width <= view.Width ? view.X - content.X
            : content.X > view.X ? view.X - content.X
            : content.XMax < view.XMax ? view.XMax - content.XMax : 0f;
        float y = content.Height <= view.Height ? view.YMax - content.YMax
            : content.Y > view.Y ? view.Y - content.Y
            : content.YMax < view.YMax ? view.YMax - content.YMax : 0f;
        return new Vector2(x, y);
    }

    private float NormalizedOn(int axis)
    {
        if (!Bounds(out var view, out var content))
        {
            return 0f;
        }

        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        if (hidden <= 0f)
        {
            return axis == 0 ? 0f : 1f;
        }

        float offset = axis == 0 ? view.X - content.X : view.Y - content.Y;
        return MathUtil.Clamp01(offset / hidden);
    }

    private void SetNormalized(int axis, float value)
    {
        if (Content is null || !Bounds(out var view, out var content))
        {
            return;
        }

        value = MathUtil.Clamp01(value);
        float hidden = axis == 0 ? content.Width - view.Width : content.Height - view.Height;
        float current = axis == 0 ? view.X - content.X : view.Y - content.Y;
        float shift = current - value * MathF.Max(0f, hidden);
        MoveTo(Content.AnchoredPosition + (axis == 0 ? new Vector2(shift, 0f) : new Vector2(0f, shift)));
    }

    /// <summary>Viewport rectangle and content bounds, both in viewport local units.</summary>
    private bool Bounds(out Rect view, out Rect content)
    {
        var viewport = Viewport;
        view = default;
        content = default;
        if (viewport is null || Content is null || !IsBelow(Content, viewport))
        {
            return false;
        }

        view = viewport.Rect;
        content = UiMath.Bounds(Content.Rect, UiMath.ToPlane(Content.LocalToAncestor(viewport)));
        return true;
    }

    private static bool IsBelow(Transform child, Transform ancestor)
    {
        for (var t = child.Parent; t is not null; t = t.Parent)
        {
            if (t == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private void EnsureMask()
    {
        var viewport = Viewport;
        if (viewport is not null && viewport.GameObject.GetComponent<RectMask>() is null)
        {
            viewport.GameObject.AddComponent<RectMask>();
        }
    }
}
