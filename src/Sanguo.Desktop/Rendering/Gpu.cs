using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// Immediate triangle output through raylib's batch. raylib's batch forgets the bound texture whenever the
/// draw mode changes, so everything goes out in quad mode (a triangle is a quad with its last corner
/// repeated) with an explicit texture: the 1x1 white default for untextured shapes.
/// </summary>
internal static class Gpu
{
    private static int _corner;

    public static uint WhiteTexture { get; private set; }

    public static void Init()
    {
        WhiteTexture = Rlgl.GetTextureIdDefault();
        // Shapes come in either winding (y-down sprites, y-up skeletons): draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    public static void Begin(uint texture, int vertices)
    {
        Rlgl.CheckRenderBatchLimit(Math.Min(vertices * 4 / 3 + 4, 4000));
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        _corner = 0;
    }

    public static void End()
    {
        Rlgl.End();
    }

    public static void Vertex(Vector2 p, RlColor c)
    {
        Vertex(p, 0.5f, 0.5f, c);
    }

    public static void Vertex(Vector2 p, float u, float v, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
        if (++_corner == 3)
        {
            Rlgl.Vertex2f(p.X, p.Y);
            _corner = 0;
        }
    }

    /// <summary>One quad (two triangles a-b-c and a-c-d); only between whole triangles.</summary>
    public static void Quad(Vector2 a, RlColor ca, Vector2 b, RlColor cb, Vector2 c, RlColor cc, Vector2 d, RlColor cd)
    {
        Raw(a, 0.5f, 0.5f, ca);
        Raw(b, 0.5f, 0.5f, cb);
        Raw(c, 0.5f, 0.5f, cc);
        Raw(d, 0.5f, 0.5f, cd);
    }

    /// <summary>One textured quad with its corners' texture coordinates; only between whole triangles.</summary>
    public static void TexturedQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float u0, float v0, float u1, float v1, RlColor color)
    {
        Raw(a, u0, v0, color);
        Raw(b, u0, v1, color);
        Raw(c, u1, v1, color);
        Raw(d, u1, v0, color);
    }

    private static void Raw(Vector2 p, float u, float v, RlColor c)
    {
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    public static RlColor ToRl(Sanguo.Engine.Color c)
    {
        static byte B(float v) => (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));
        return new RlColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
