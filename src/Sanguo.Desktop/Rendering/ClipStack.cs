using Raylib_cs;
using Sanguo.Engine;

namespace Sanguo.Desktop.Rendering;

/// <summary>The scissor rectangle in window pixels; changed only when it differs (each change flushes the batch).</summary>
internal sealed class ClipStack
{
    private bool _active;
    private int _x, _y, _w, _h;

    /// <summary>Clips to a window rectangle, or stops clipping when <paramref name="clipped"/> is false.</summary>
    public void Set(bool clipped, Rect rect)
    {
        if (!clipped)
        {
            Clear();
            return;
        }

        int x = (int)MathF.Floor(rect.X), y = (int)MathF.Floor(rect.Y);
        int w = Math.Max(0, (int)MathF.Ceiling(rect.XMax) - x), h = Math.Max(0, (int)MathF.Ceiling(rect.YMax) - y);
        if (_active && x == _x && y == _y && w == _w && h == _h)
        {
            return;
        }

        if (_active)
        {
            Raylib.EndScissorMode();
        }

        Raylib.BeginScissorMode(x, y, w, h);
        (_active, _x, _y, _w, _h) = (true, x, y, w, h);
    }

    /// <summary>Stops clipping.</summary>
    public void Clear()
    {
        if (_active)
        {
            Raylib.EndScissorMode();
            _active = false;
        }
    }
}
