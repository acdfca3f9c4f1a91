namespace Sanguo.Engine;

/// <summary>Size of the drawing surface in pixels; the host sets it (1920x1080 when headless).</summary>
public static class Screen
{
    /// <summary>Headless width.</summary>
    public const int DefaultWidth = 1920;

    /// <summary>Headless height.</summary>
    public const int DefaultHeight = 1080;

    /// <summary>Width in pixels (at least 1).</summary>
    public static int Width { get; private set; } = DefaultWidth;

    /// <summary>Height in pixels (at least 1).</summary>
    public static int Height { get; private set; } = DefaultHeight;

    /// <summary>Width over height.</summary>
    public static float Aspect => (float)Width / Height;

    /// <summary>Sets the surface size; sizes below 1 (a minimised window) count as 1.</summary>
    public static void SetSize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }
}
