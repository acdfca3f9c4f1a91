using System.Numerics;

namespace Sanguo.Engine;

/// <summary>Window size in pixels as the UI sees it; the host sets it every frame.</summary>
internal static class UiScreen
{
    /// <summary>Width and height of the window in pixels (never below 1).</summary>
    public static Vector2 Size
    {
        get => _size;
        set => _size = Vector2.Max(value, Vector2.One);
    }

    private static Vector2 _size = Canvas.DefaultReferenceResolution;

    internal static void Reset() => _size = Canvas.DefaultReferenceResolution;
}
