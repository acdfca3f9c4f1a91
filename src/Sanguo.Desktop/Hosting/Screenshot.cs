using Raylib_cs;
using Sanguo.Engine;

namespace Sanguo.Desktop.Hosting;

/// <summary>Writes the window's current frame as a PNG (call after drawing, before the frame is shown).</summary>
public static unsafe class Screenshot
{
    /// <summary>Saves the framebuffer as PNG exactly at a path (relative to the working folder); false on failure.</summary>
    public static bool Save(string path)
    {
        string full = Path.GetFullPath(path);
        Rlgl.DrawRenderBatchActive();
        var image = Raylib.LoadImageFromScreen();
        byte[]? png = null;
        try
        {
            int size = 0;
            byte* data;
            fixed (byte* ext = ".png\0"u8)
            {
                data = (byte*)Raylib.ExportImageToMemory(image, (sbyte*)ext, &size);
            }

            if (data != null && size > 0)
            {
                png = new ReadOnlySpan<byte>(data, size).ToArray();
                Raylib.MemFree(data);
            }
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        if (png is null)
        {
            Log.Error("截图编码失败: " + full);
            return false;
        }

        try
        {
            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            File.WriteAllBytes(full, png);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"截图保存失败 {full}：{e.Message}");
            return false;
        }

        Log.Info("截图已保存: " + full);
        return true;
    }
}
