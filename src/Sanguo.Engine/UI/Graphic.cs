namespace Sanguo.Engine;

/// <summary>
/// Something a canvas draws in its rect transform: it has a colour and, when <see cref="RaycastTarget"/> is
/// set, catches the pointer. Disabling it hides only this graphic, not the children.
/// </summary>
public abstract class Graphic : Behaviour
{
    /// <summary>Base colour (a sprite is tinted by it).</summary>
    public Color Color { get; set; } = Color.White;

    /// <summary>Whether the pointer hits this graphic (and so the controls on it and above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>Tint set by a control (button states); multiplies the colour when drawn.</summary>
    public Color Tint { get; internal set; } = Color.White;

    /// <summary>The rect transform, or null when the object was made without one.</summary>
    public RectTransform? RectTransform => Transform as RectTransform;

    /// <summary>The canvas drawing this graphic, or null.</summary>
    public Canvas? Canvas => RectTransform?.RootCanvas;
}
