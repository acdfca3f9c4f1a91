using Raylib_cs;
using Sanguo.Engine;
using Color = Sanguo.Engine.Color;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// Draws one frame of the engine's scene: the world through the main camera (cleared to its background),
/// world-space canvases over it, then the screen-space UI on top. Without a camera the background is a
/// plain dark colour.
/// </summary>
public sealed class FrameRenderer
{
    /// <summary>Background when no camera is open.</summary>
    public static readonly Color Background = Color.Hex("#1E1A17");

    private readonly ShapeRenderer _shapes;
    private readonly UiRenderer _ui;
    private readonly WorldRenderer _world;

    /// <summary>Creates the frame renderer.</summary>
    public FrameRenderer(ShapeRenderer shapes)
    {
        _shapes = shapes;
        _ui = new UiRenderer(shapes);
        _world = new WorldRenderer(shapes);
    }

    /// <summary>The shape renderer.</summary>
    public ShapeRenderer Shapes => _shapes;

    /// <summary>Clears and draws the whole scene for a window of a size.</summary>
    public void Draw(int width, int height)
    {
        var camera = Camera.Main;
        Raylib.ClearBackground(Gpu.ToRl(camera?.BackgroundColor ?? Background));
        if (camera is not null)
        {
            _world.Draw(camera, width, height);
        }

        _ui.Collect();
        _ui.DrawWorldSpace(camera);
        _ui.DrawScreenSpace(width, height);
    }
}
