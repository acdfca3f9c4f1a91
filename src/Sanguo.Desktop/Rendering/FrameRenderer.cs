using System.Numerics;
using Raylib_cs;
using Sanguo.Desktop.Hosting;
using Sanguo.Engine;
using Color = Sanguo.Engine.Color;

namespace Sanguo.Desktop.Rendering;

/// <summary>Draws one frame of the engine's scene into the window.</summary>
public sealed class FrameRenderer
{
    /// <summary>Background when nothing covers the screen.</summary>
    public static readonly Color Background = Color.Hex("#1E1A17");

    private readonly ShapeRenderer _shapes;

    /// <summary>Creates the frame renderer.</summary>
    public FrameRenderer(ShapeRenderer shapes) => _shapes = shapes;

    /// <summary>The shape renderer.</summary>
    public ShapeRenderer Shapes => _shapes;

    /// <summary>Clears and draws the whole scene for a window of a size.</summary>
    public void Draw(int width, int height)
    {
        Raylib.ClearBackground(Gpu.ToRl(Background));
        var reference = Matrix3x2.CreateScale(width / 1920f, height / 1080f);
        var objects = World.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            if (o.Destroyed || !o.ActiveInHierarchy)
            {
                continue;
            }

            var placeholder = o.GetComponent<PlaceholderPicture>();
            if (placeholder is not null && placeholder.IsActiveAndEnabled)
            {
                _shapes.Draw(placeholder.Picture, reference, Color.White);
            }
        }
    }
}
