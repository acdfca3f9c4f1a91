namespace Sanguo.Engine;

/// <summary>Per-renderer surface settings; its colour multiplies the renderer's tint.</summary>
public sealed class Material
{
    /// <summary>Surface colour (white: no change).</summary>
    public Color Color { get; set; } = Color.White;
}
