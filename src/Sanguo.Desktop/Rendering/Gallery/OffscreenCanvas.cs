using Raylib_cs;
using Sanguo.Engine;
using Color = Sanguo.Engine.Color;

namespace Sanguo.Desktop.Rendering.Gallery;

/// <summary>
/// A raylib render texture drawn at a supersampling factor and saved as a PNG scaled back down (render
/// textures have no multisampling, so the factor smooths the edges).
/// </summary>
public sealed unsafe class OffscreenCanvas : IDisposable
{
    private readonly RenderTexture2D _target;

    /// <summary>Creates a canvas of a final size in pixels.</summary>
    public OffscreenCanvas(int width, int height, int supersample)
    {
        Width = width;
        Height = height;
        Supersample = supersample;
        _target = Raylib.LoadRenderTexture(width * supersample, height * supersample);
    }

    /// <summary>Final width in pixels.</summary>
    public int Width { get; }

    /// <summary>Final height in pixels.</summary>
    public int Height { get; }

    /// <summary>Drawing units per final pixel.</summary>
    public int Supersample { get; }

    /// <summary>Whether the GPU made the texture.</summary>
    public bool Ready => _target.Id != 0;

    /// <summary>Starts drawing into the canvas, cleared to a colour.</summary>
    public void Begin(Color background)
    {
        Raylib.BeginTextureMode(_target);
        Raylib.ClearBackground(Gpu.ToRl(background));
    }

    /// <summary>Ends drawing into the canvas.</summary>
    public static void End()
    {
        Rlgl.DrawRenderBatchActive();
        Raylib.EndTextureMode();
    }

    /// <summary>Saves the canvas as a PNG at its final size; false (with a logged error) on failure.</summary>
    public bool SavePng(string path)
    {
        string full = Path.GetFullPath(path);
        var image = Raylib.LoadImageFromTexture(_target.Texture);
        try
        {
            Raylib.ImageFlipVertical(&image);
            if (Supersample > 1)
            {
                Raylib.ImageResize(&image, Width, Height);
            }

            var dir = Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(dir))
            {
                Directory.CreateDirectory(dir);
            }

            if (!Raylib.ExportImage(image, full))
            {
                Log.Error("图集保存失败: " + full);
                return false;
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"图集保存失败 {full}：{e.Message}");
            return false;
        }
        finally
        {
            Raylib.UnloadImage(image);
        }

        Log.Info("图集已保存: " + full);
        return true;
    }

    /// <inheritdoc />
    public void Dispose() => Raylib.UnloadRenderTexture(_target);
}
