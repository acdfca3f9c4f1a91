using System.Numerics;

namespace Sanguo.Engine;

/// <summary>One graphic to draw, as the draw traversal sees it this frame.</summary>
public readonly struct UiDrawItem
{
    /// <summary>The graphic (an <see cref="Image"/>, a <see cref="Label"/>, …).</summary>
    public Graphic Graphic { get; init; }

    /// <summary>The root canvas it is drawn on.</summary>
    public Canvas Canvas { get; init; }

    /// <summary>The graphic's rectangle in its own local units (relative to its pivot, y up).</summary>
    public Rect LocalRect { get; init; }

    /// <summary>
    /// Local units to window pixels (screen space: x right, y down, z ignored), or to world units for a
    /// world-space canvas. Row-vector convention: <c>Vector3.Transform(local, Matrix)</c>.
    /// </summary>
    public Matrix4x4 Matrix { get; init; }

    /// <summary>Whether <see cref="Matrix"/> maps to the world rather than the window.</summary>
    public bool WorldSpace { get; init; }

    /// <summary>Window-pixel bounds of the rectangle (exact unless rotated); screen space only.</summary>
    public Rect ScreenRect { get; init; }

    /// <summary>Clockwise rotation on screen in degrees (0 for unrotated elements).</summary>
    public float RotationDegrees { get; init; }

    /// <summary>Colour × control tint, alpha multiplied by the canvas groups above it.</summary>
    public Color Color { get; init; }

    /// <summary>Product of the canvas group alphas above it (for outline and shadow colours).</summary>
    public float Alpha { get; init; }

    /// <summary>Whether drawing must be clipped to <see cref="Clip"/>.</summary>
    public bool Clipped { get; init; }

    /// <summary>Clip rectangle in window pixels (screen space; when <see cref="Clipped"/>).</summary>
    public Rect Clip { get; init; }

    /// <summary>Window pixels per canvas unit (font sizes of labels scale by it).</summary>
    public float Scale { get; init; }

    /// <summary>The outermost active <see cref="StaticLayer"/> this graphic belongs to (screen space), or null.</summary>
    public StaticLayer? Layer { get; init; }

    /// <summary>Window-pixel bounds of the layer's rectangle (when <see cref="Layer"/> is set).</summary>
    public Rect LayerRect { get; init; }

    /// <summary>Product of the canvas group alphas down to and including the layer's node.</summary>
    public float LayerAlpha { get; init; }

    /// <summary>Whether masks above the layer clip it, to <see cref="LayerClip"/>.</summary>
    public bool LayerClipped { get; init; }

    /// <summary>The clip of the masks above the layer, window pixels.</summary>
    public Rect LayerClip { get; init; }

    /// <summary>A local point (y up) in window pixels (screen space) or in the world.</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        var p = Vector3.Transform(new Vector3(local, 0f), Matrix);
        return new Vector2(p.X, p.Y);
    }
}
