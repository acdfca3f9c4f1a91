/*
 * Renders the contact sheet in a hidden window and turns the result into an exit code: 0 when the
 * PNG was saved, otherwise 1. Run first lays the sheet out without a renderer to learn its height,
 * then opens the window, creates a canvas of that size and draws the same sheet into it. Drawing
 * repeats while the glyph atlas has characters pending. Both sheets share one skeleton player,
 * which is created after the world is reset.
 */
using Raylib_cs;
using Sanguo.Desktop.Features;
using Sanguo.Desktop.Text;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Sanguo.Game.Content.Art;
using Sanguo.Game.Content.Art.Figures;

namespace Sanguo.Desktop.Rendering.Gallery;

/// <summary>--gallery PATH: renders the contact sheet of every skin, sprite and effect offscreen and saves it as a PNG.</summary>
public sealed class GalleryFeature : IFlagFeature
{
    /// <summary>Set to "1" to also time drawing a full board of animated figures after the sheet.</summary>
    public const string TimingVariable = "SANGUO_GALLERY_TIMING";

    /// <summary>
    /// Passed to both the canvas and the sheet, which must agree: the 2040 px page is drawn 4080 px
    /// wide and shrunk on saving.
    /// </summary>
    private const int Supersample = 2;

    /// <inheritdoc />
    public string Flag => "--gallery";

    /// <inheritdoc />
    public int Run(FeatureContext context)
    {
        string path = context.Options.GalleryPath!;
        var (font, error) = FontLocator.Locate(context.Options.FontPath);
        if (font is null)
        {
            Console.Error.WriteLine(error);
            return 1;
        }

        if (Hosting.DisplayCheck.Problem() is { } noDisplay)
        {
            Console.Error.WriteLine(noDisplay);
            return 1;
        }

        // Without a given seed the world starts from 1, so runs share the same seed.
        World.Reset(context.Options.Seed ?? 1);
        ArtContent.Register();
        var data = Resources.Load<SkeletonData>(UnitSkeleton.ResourcePath)!;
        var player = new GameObject("Gallery").AddComponent<SkeletonAnimation>();
        player.SkeletonData = data;
        player.Initialize(true);
        // Measuring draws nothing, so it can run before any window or GPU context exists.
        float height = new ContactSheet(null, 1f, data, player).Render();

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads the configuration flags when the window is created, so this must precede
        // InitWindow.
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.InitWindow(320, 200, "三国棋阵 图集");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("无法打开窗口（没有图形显示？请用 xvfb-run）");
            return 1;
        }

        try
        {
            var (atlas, atlasError) = GlyphAtlas.Open(font);
            if (atlas is null)
            {
                Console.Error.WriteLine(atlasError);
                return 1;
            }

            // Both are disposed on leaving this block, before the finally closes the window and
            // with it the GL context their textures belong to.
            using (atlas)
            using (var canvas = new OffscreenCanvas((int)ContactSheet.PageWidth, (int)MathF.Ceiling(height), Supersample))
            {
                if (!canvas.Ready)
                {
                    Console.Error.WriteLine("无法创建离屏画布");
                    return 1;
                }

                Gpu.Init();
                var sheet = new ContactSheet(new ShapeRenderer(new TextRenderer(atlas)), Supersample, data, player);
                // Each pass clears the canvas and redraws everything; the loop stops at the first
                // pass that leaves no characters pending, and after four at the latest.
                for (int pass = 0; pass < 4; pass++)
                {
                    canvas.Begin(ContactSheet.Background);
                    sheet.Render();
                    OffscreenCanvas.End();
                    if (!atlas.HasPending)
                    {
                        break;
                    }

                    // New characters: rasterise them and draw again so no label shows gaps.
                    atlas.Rebuild();
                }

                bool saved = canvas.SavePng(path);
                // Runs after the save and into its own canvas, so timing changes neither the PNG
                // nor the exit code.
                if (Environment.GetEnvironmentVariable(TimingVariable) == "1")
                {
                    using var frame = new OffscreenCanvas(1920, 1080, 1);
                    var timing = SkeletonDrawTiming.Measure(sheet.Shapes, frame, data);
                    Log.Info($"骨骼绘制计时：每帧 {SkeletonDrawTiming.Figures} 个动画角色，{timing.VerticesPerFrame} 个顶点；本程序 CPU {timing.CpuMs:0.000} ms，连同 GL 驱动 {timing.WithDriverMs:0.000} ms，托管分配 {timing.AllocatedBytes} 字节");
                }

                return saved ? 0 : 1;
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }
}
