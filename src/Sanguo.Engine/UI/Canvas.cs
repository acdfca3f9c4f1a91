using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Where a canvas is drawn.</summary>
public enum CanvasRenderMode
{
    /// <summary>Over the whole window, laid out at the reference resolution and scaled to fit.</summary>
    ScreenSpace,

    /// <summary>In the scene like any object (labels above units); its size is its own size delta.</summary>
    WorldSpace,
}

/// <summary>
/// A drawing layer for UI elements below it. A root canvas (no canvas above it) in screen space is laid out
/// at <see cref="ReferenceResolution"/> scaled by min(width / 1920, height / 1080) and grows along the other
/// axis, so stretched backgrounds fill the window and anchored elements stay inside. Canvases draw in
/// ascending <see cref="SortOrder"/>. A nested canvas is a switch: disabling it hides its panel while the
/// panel's objects keep running. The object needs a <see cref="RectTransform"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    /// <summary>The layout size every screen is designed at.</summary>
    public static readonly Vector2 DefaultReferenceResolution = new(1920f, 1080f);

    /// <summary>Draw order among root canvases; higher is on top and gets the pointer first.</summary>
    public int SortOrder { get; set; }

    /// <summary>The layout size at which the scale is 1.</summary>
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// <summary>Screen or world space (root canvases only).</summary>
    public CanvasRenderMode RenderMode { get; set; }

    /// <summary>The canvas's rect transform, or null when it was put on a plain object by mistake.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>Whether no canvas sits above this one.</summary>
    public bool IsRoot => Transform.Parent?.GameObject.GetComponentInParent<Canvas>() is null;

    /// <summary>Window pixels per canvas unit (of the root canvas for a nested one).</summary>
    public float ScaleFactor
    {
        get
        {
            var root = RectTransform?.RootCanvas ?? this;
            if (root.RenderMode == CanvasRenderMode.WorldSpace)
            {
                return 1f;
            }

            var screen = ScreenSize;
            var reference = Vector2.Max(root.ReferenceResolution, Vector2.One);
            return MathF.Min(screen.X / reference.X, screen.Y / reference.Y);
        }
    }

    /// <summary>Size in canvas units: the window divided by the scale for a screen-space root.</summary>
    public Vector2 Size => IsRoot && RenderMode == CanvasRenderMode.ScreenSpace
        ? ScreenSize / ScaleFactor
        : RectTransform?.Size ?? Vector2.Zero;

    private static Vector2 ScreenSize => new(Screen.Width, Screen.Height);

    internal override void OnAttached()
    {
        if (Transform is RectTransform rt)
        {
            rt.OwnCanvas = this;
        }
        else
        {
            Log.Error($"Canvas on '{Name}' needs a RectTransform (create the object with GameObject.Create<RectTransform>); it draws nothing.");
        }
    }

    internal override void OnDetached()
    {
        base.OnDetached();
        if (Transform is RectTransform rt && rt.OwnCanvas == this)
        {
            rt.OwnCanvas = null;
        }
    }

    /// <summary>Canvas-local coordinates (relative to the canvas pivot, y up) to window pixels.</summary>
    internal Matrix3x2 CanvasToScreen()
    {
        var rt = RectTransform;
        if (rt is null || RenderMode == CanvasRenderMode.WorldSpace)
        {
            return rt is null ? Matrix3x2.Identity : UiMath.ToPlane(rt.LocalToWorld);
        }

        float s = ScaleFactor;
        var rect = rt.Rect;
        return new Matrix3x2(s, 0f, 0f, -s, -rect.X * s, Screen.Height + rect.Y * s);
    }

    /// <inheritdoc />
    protected override void OnEnable() => UiSystem.AddCanvas(this);

    /// <inheritdoc />
    protected override void OnDisable() => UiSystem.RemoveCanvas(this);
}
