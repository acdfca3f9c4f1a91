using System.Globalization;
using System.Numerics;
using Raylib_cs;
using Sanguo.Desktop.Rendering;
using Sanguo.Engine;
using Color = Sanguo.Engine.Color;

namespace Sanguo.Desktop.Hosting;

/// <summary>
/// F12, the game's screenshot key: the frame goes to "screenshots/" in the data folder under a timestamped
/// name, and a short notice at the bottom of the window says where. raylib has capture keys of its own
/// (F12 writes screenshotNNN.png into the working folder, Ctrl+F12 records a GIF there); they are kept
/// off by holding its F12 down before every frame is shown, so its "F12 newly pressed" test never passes.
/// A press still reaches the key queue, which is where this reads the keyboard's F12 from.
/// </summary>
public sealed class CaptureKey
{
    /// <summary>Folder in the data directory that receives the pictures.</summary>
    public const string FolderName = "screenshots";

    private const double NoticeSeconds = 3.0;

    private static readonly Color NoticeBack = new(0.08f, 0.06f, 0.05f, 0.82f);
    private static readonly Color NoticeInk = Color.Hex("#F2E6C9");

    // raylib's automation event that sets a key's state ("INPUT_KEY_DOWN").
    private const uint KeyDownEvent = 2;

    // Presses not photographed yet: a slow frame can gather several, and each gets its own picture.
    private int _requests;
    private string? _notice;
    private double _noticeUntil;

    /// <summary>Whether a script's F12 asked for a picture that is not taken yet.</summary>
    public bool Requested => _requests > 0;

    /// <summary>After each engine frame: F12 pressed in it by a script (the keyboard's comes from the key queue).</summary>
    public void Observe()
    {
        if (Sanguo.Engine.Input.GetKeyDown(Key.F12))
        {
            _requests++;
        }
    }

    /// <summary>
    /// After the frame is drawn and every other picture of it taken, before it is shown: takes a picture for
    /// each F12 press since the last frame shown, draws the notice over the frame and holds raylib's F12.
    /// </summary>
    public void Finish(ShapeRenderer shapes, int width, int height)
    {
        for (var key = Raylib.GetKeyPressed(); key != 0; key = Raylib.GetKeyPressed())
        {
            if (key == (int)KeyboardKey.F12)
            {
                _requests++;
            }
        }

        for (; _requests > 0; _requests--)
        {
            var path = NextPath();
            _notice = Screenshot.Save(path) ? "截图已保存：" + path : "截图保存失败，详见日志";
            _noticeUntil = Raylib.GetTime() + NoticeSeconds;
        }

        if (_notice is not null && Raylib.GetTime() < _noticeUntil)
        {
            DrawNotice(shapes, _notice, width, height);
        }

        HoldNativeKey();
    }

    // "screenshot-20261223-101500.png", then "-2", "-3", … for more in the same second.
    private static string NextPath()
    {
        var folder = Path.Combine(Application.DataDirectory, FolderName);
        var stamp = Path.Combine(folder, "screenshot-" + SystemClock.LocalNow.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture));
        var path = stamp + ".png";
        for (int n = 2; File.Exists(path); n++)
        {
            path = $"{stamp}-{n}.png";
        }

        return path;
    }

    private static void DrawNotice(ShapeRenderer shapes, string notice, int width, int height)
    {
        float size = Math.Max(14f, 26f * height / 1080f);
        float textWidth = shapes.Text.MeasureLine(notice, size);
        float pad = size * 0.6f;
        var boxSize = new Vector2(textWidth + pad * 2f, size + pad * 1.2f);
        var boxMin = new Vector2((width - boxSize.X) / 2f, height - boxSize.Y - size * 1.5f);
        shapes.FillRect(boxMin, boxSize, NoticeBack);
        shapes.Text.DrawLine(notice, boxMin + new Vector2(pad, pad * 0.6f), Vector2.UnitX, Vector2.UnitY, size, Gpu.ToRl(NoticeInk));
    }

    private static unsafe void HoldNativeKey()
    {
        var hold = new AutomationEvent { Type = KeyDownEvent };
        hold.Params[0] = (int)KeyboardKey.F12;
        Raylib.PlayAutomationEvent(hold);
    }
}
