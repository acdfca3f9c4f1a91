using System.Numerics;
using Raylib_cs;
using Sanguo.Desktop.Cli;
using Sanguo.Desktop.InputFeed;
using Sanguo.Desktop.Rendering;
using Sanguo.Desktop.Scripting;
using Sanguo.Desktop.Text;
using Sanguo.Engine;
using Sanguo.Engine.Scripting;

namespace Sanguo.Desktop.Hosting;

/// <summary>
/// The frame loop in a window: each iteration runs the engine frames the wall clock calls for (at most
/// four times the speed), drawing once after the last one's late update and before its end of frame. A frame
/// that is to be photographed ends the iteration, so the picture shows exactly that frame.
/// </summary>
public sealed class WindowHost
{
    /// <summary>Window size at start.</summary>
    public const int DefaultWidth = 1280, DefaultHeight = 720;

    /// <summary>Window title.</summary>
    public const string Title = "三国棋阵";

    private readonly DesktopOptions _options;
    private readonly IReadOnlyList<ScriptCommand>? _script;
    private readonly IFrameInput? _input;

    /// <summary>Creates the host; a script, or else an input player, takes the place of the mouse and keyboard.</summary>
    public WindowHost(DesktopOptions options, IReadOnlyList<ScriptCommand>? script, IFrameInput? input = null)
    {
        _options = options;
        _script = script;
        _input = input;
    }

    /// <summary>Opens the window, runs the game and returns the exit code.</summary>
    public int Run(string fontPath, byte[] fontData, long seed)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.Msaa4xHint);
        var (width, height) = _options.WindowSize ?? (DefaultWidth, DefaultHeight);
        Raylib.InitWindow(width, height, Title);
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("无法打开窗口（没有图形显示？无显示器时请用 --headless，或在 xvfb-run 下运行）");
            return 1;
        }

        using var audio = Audio.DesktopAudio.Open();
        try
        {
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetWindowMinSize(320, 180);
            Raylib.SetTargetFPS(60);
            var (atlas, error) = GlyphAtlas.Create(fontData, fontPath);
            if (atlas is null)
            {
                Console.Error.WriteLine(error);
                return 1;
            }

            using (atlas)
            {
                Gpu.Init();
                var text = new TextRenderer(atlas);
                var metrics = FontMetrics.Install(text);
                var renderer = new FrameRenderer(new ShapeRenderer(text));
                return Loop(renderer, atlas, metrics, seed);
            }
        }
        finally
        {
            Raylib.CloseWindow();
        }
    }

    private int Loop(FrameRenderer renderer, GlyphAtlas atlas, FontMetrics metrics, long seed)
    {
        GameEntry.Boot(seed, Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        var session = _script is null
            ? null
            : ScriptSession.Create(_options.ScriptPath!, _script, canScreenshot: true);
        var clock = new FrameClock(_options.Speed);
        var captureKey = new CaptureKey();
        int? limit = _options.FrameLimit;
        int run = 0;
        bool failed = false, shotTaken = false;
        var timing = DrawTiming.FromEnvironment();
        while (!Raylib.WindowShouldClose() && !Application.QuitRequested && (limit is null || run < limit) && !(_input?.Done ?? false))
        {
            int due = clock.Advance(Raylib.GetFrameTime());
            if (limit is int l)
            {
                due = Math.Min(due, l - run);
            }

            WindowMode.Follow();
            int width = Raylib.GetScreenWidth(), height = Raylib.GetScreenHeight();
            Screen.SetSize(width, height);
            for (int k = 0; k < due; k++)
            {
                if (session is not null)
                {
                    session.Runner.BeginFrame();
                }
                else if (_input is not null)
                {
                    _input.BeginFrame();
                }
                else if (k == 0)
                {
                    RaylibInput.Feed();
                }

                World.RunFrameUpdate();
                captureKey.Observe();
                run++;
                if (k < due - 1 && PictureWanted(session, captureKey))
                {
                    // A picture shows the frame it was asked in: drawing waits for no more frames, and the
                    // ones still due run on the next draws. Otherwise a loaded machine, catching up several
                    // frames a draw, would photograph a later frame (a script's next click already acted).
                    clock.Defer(due - k - 1);
                    due = k + 1;
                }

                if (k < due - 1)
                {
                    World.EndFrame();
                }
            }

            bool last = limit is int m && run >= m;
            bool capture = (last || Application.QuitRequested) && _options.ScreenshotPath is not null ||
                           session?.PendingScreenshots.Count > 0;
            var observer = _input as IDrawObserver;
            observer?.DrawStarted();
            Raylib.BeginDrawing();
            timing?.BeginDraw();
            DrawWhole(renderer, atlas, metrics, width, height, capture);
            timing?.EndDraw();
            observer?.DrawBuilt();
            if (session is not null)
            {
                foreach (var path in session.PendingScreenshots)
                {
                    failed |= !Screenshot.Save(path);
                }

                session.PendingScreenshots.Clear();
            }

            if ((last || Application.QuitRequested) && _options.ScreenshotPath is not null)
            {
                failed |= !Screenshot.Save(_options.ScreenshotPath);
                shotTaken = true;
            }

            captureKey.Finish(renderer.Shapes, width, height);
            Raylib.EndDrawing();
            observer?.DrawShown();
            if (due > 0)
            {
                World.EndFrame();
            }
        }

        timing?.Report(Raylib.GetScreenWidth(), Raylib.GetScreenHeight());
        if (_options.ScreenshotPath is not null && !shotTaken)
        {
            // Closed by the player: the window still exists, so draw the last state once more for the picture.
            Raylib.BeginDrawing();
            DrawWhole(renderer, atlas, metrics, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), capture: true);
            failed |= !Screenshot.Save(_options.ScreenshotPath);
            Raylib.EndDrawing();
        }

        return failed || (session?.Runner.Failed ?? false) ? 1 : 0;
    }

    // The frame just run is to be photographed (a script's screenshot or F12) or is the last one (a quit, whose
    // frame the --screenshot picture shows).
    private static bool PictureWanted(ScriptSession? session, CaptureKey captureKey) =>
        session?.PendingScreenshots.Count > 0 || captureKey.Requested || Application.QuitRequested;

    // Draws the frame; when it met characters not yet rasterised, adds them (once a frame) and draws again,
    // so no frame shows gaps. Text laid out again may meet more: a frame being saved gets a second round,
    // the others get them on the next frame.
    private static void DrawWhole(FrameRenderer renderer, GlyphAtlas atlas, FontMetrics metrics, int width, int height, bool capture)
    {
        renderer.Draw(width, height);
        for (int round = 0; atlas.HasPending && (round == 0 || capture) && round < 2; round++)
        {
            Rlgl.DrawRenderBatchActive();
            atlas.Rebuild();
            metrics.Invalidate();
            renderer.Draw(width, height);
        }
    }
}
