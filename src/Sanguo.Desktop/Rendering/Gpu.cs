using System.Numerics;
using Raylib_cs;
using Sanguo.Engine;
using RlColor = Raylib_cs.Color;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// Immediate triangle output through raylib's batch. raylib's batch forgets the bound texture whenever the
/// draw mode changes, so everything goes out in quad mode (a triangle is a quad with its last corner
/// repeated) with an explicit texture: the 1x1 white default for untextured shapes. While a pie cut is on
/// (<see cref="BeginPie"/>), every triangle is clipped to the pie's wedges before it goes out.
/// </summary>
internal static class Gpu
{
    private static readonly Wedge[] _wedges = new Wedge[2];
    private static readonly ClipVertex[] _held = new ClipVertex[3];
    private static int _corner;
    private static int _wedgeCount = -1;
    private static int _heldCount;

    public static uint WhiteTexture { get; private set; }

    public static void Init()
    {
        WhiteTexture = Rlgl.GetTextureIdDefault();
        // Shapes come in either winding (y-down sprites, y-up skeletons): draw both faces.
        Rlgl.DisableBackfaceCulling();
    }

    /// <summary>Cuts all triangles to these wedges (none: nothing is drawn) until <see cref="EndPie"/>.</summary>
    public static void BeginPie(ReadOnlySpan<Wedge> wedges)
    {
        wedges.CopyTo(_wedges);
        _wedgeCount = wedges.Length;
    }

    public static void EndPie() => _wedgeCount = -1;

    public static void Begin(uint texture, int vertices)
    {
        // A cut triangle can come out as several.
        int reserve = _wedgeCount > 0 ? vertices * 2 * _wedgeCount : vertices * 4 / 3;
        Rlgl.CheckRenderBatchLimit(Math.Min(reserve + 4, 4000));
        Rlgl.SetTexture(texture);
        Rlgl.Begin((int)DrawMode.Quads);
        _corner = 0;
        _heldCount = 0;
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
        if (_wedgeCount >= 0)
        {
            Hold(p, u, v, c);
            return;
        }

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
        if (_wedgeCount >= 0)
        {
            Hold(a, 0.5f, 0.5f, ca);
            Hold(b, 0.5f, 0.5f, cb);
            Hold(c, 0.5f, 0.5f, cc);
            Hold(a, 0.5f, 0.5f, ca);
            Hold(c, 0.5f, 0.5f, cc);
            Hold(d, 0.5f, 0.5f, cd);
            return;
        }

        Raw(a, 0.5f, 0.5f, ca);
        Raw(b, 0.5f, 0.5f, cb);
        Raw(c, 0.5f, 0.5f, cc);
        Raw(d, 0.5f, 0.5f, cd);
    }

    /// <summary>One textured quad with its corners' texture coordinates; only between whole triangles.</summary>
    public static void TexturedQuad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, float u0, float v0, float u1, float v1, RlColor color)
    {
        if (_wedgeCount >= 0)
        {
            Hold(a, u0, v0, color);
            Hold(b, u0, v1, color);
            Hold(c, u1, v1, color);
            Hold(a, u0, v0, color);
            Hold(c, u1, v1, color);
            Hold(d, u1, v0, color);
            return;
        }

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

    // Gathers a triangle, then sends out what of it lies in each wedge (the wedges do not overlap).
    private static void Hold(Vector2 p, float u, float v, RlColor c)
    {
        _held[_heldCount++] = new ClipVertex(p, new Vector2(u, v), new Sanguo.Engine.Color(c.R / 255f, c.G / 255f, c.B / 255f, c.A / 255f));
        if (_heldCount < 3)
        {
            return;
        }

        _heldCount = 0;
        Span<ClipVertex> cut = stackalloc ClipVertex[SectorClipper.MaxClippedVertices];
        for (int w = 0; w < _wedgeCount; w++)
        {
            int n = SectorClipper.ClipTriangle(_held[0], _held[1], _held[2], _wedges[w], cut);
            for (int k = 1; k + 1 < n; k++)
            {
                Raw(cut[0]);
                Raw(cut[k]);
                Raw(cut[k + 1]);
                Raw(cut[k + 1]);
            }
        }
    }

    private static void Raw(in ClipVertex v) => Raw(v.Position, v.Uv.X, v.Uv.Y, ToRl(v.Color));

    public static RlColor ToRl(Sanguo.Engine.Color c)
    {
        static byte B(float v) => (byte)(v <= 0f ? 0 : v >= 1f ? 255 : (int)(v * 255f + 0.5f));
        return new RlColor(B(c.R), B(c.G), B(c.B), B(c.A));
    }
}
