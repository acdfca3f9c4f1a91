using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Content.Scenes;

/// <summary>
/// The land around the board: a meadow fading into haze towards the horizon and a trodden earth border
/// framing the 8 x 8 field, so the board sits in a landscape instead of a void.
/// </summary>
public static class BattlefieldSurroundings
{
    public const string Name = "Surroundings";

    private const float BoardMin = -0.5f;
    private const float BoardMax = 7.5f;
    private const float BorderWidth = 0.35f;
    private const int Columns = 12;
    private const int Rows = 12;

    private static readonly Color MeadowNear = new(0.30f, 0.38f, 0.22f);
    private static readonly Color MeadowFar = new(0.52f, 0.58f, 0.47f);
    private static readonly Color Earth = new(0.45f, 0.36f, 0.24f);
    private static readonly Color EarthEdge = new(0.36f, 0.29f, 0.19f);

    /// <summary>Adds the surroundings under the board root when there is one.</summary>
    public static void AddToScene(Scene scene)
    {
        var parent = GameObject.Find("Board")?.Transform;
        AddMesh(parent, "Meadow", Meadow(), 0);
        AddMesh(parent, "Border", Border(), 1);
    }

    private static void AddMesh(Transform? parent, string name, Mesh mesh, int order)
    {
        var go = GameObject.Create(name, parent);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SortingLayerName = "Background";
        renderer.SortingOrder = order;
    }

    // A coarse grid so the colour can drift: darker near the viewer, hazier far away, with gentle patches.
    private static Mesh Meadow()
    {
        const float xMin = -16f, xMax = 24f, zMin = -10f, zMax = 40f;
        var vertices = new Vector3[(Columns + 1) * (Rows + 1)];
        var colours = new Color[vertices.Length];
        for (int r = 0; r <= Rows; r++)
        {
            float depth = r / (float)Rows;
            for (int c = 0; c <= Columns; c++)
            {
                int i = r * (Columns + 1) + c;
                vertices[i] = new Vector3(xMin + (xMax - xMin) * c / Columns, -0.02f, zMin + (zMax - zMin) * depth);
                float patch = (Hash(c, r) - 0.5f) * 0.08f;
                colours[i] = Color.Lerp(MeadowNear, MeadowFar, MathF.Pow(depth, 0.7f)).Shade(patch);
            }
        }

        var triangles = new int[Columns * Rows * 6];
        int t = 0;
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                int v = r * (Columns + 1) + c;
                t = Quad(triangles, t, v, v + Columns + 1, v + Columns + 2, v + 1);
            }
        }

        return Finish("Meadow", vertices, colours, triangles);
    }

    // A frame of four strips around the field, lighter on the inner edge where feet have worn it.
    private static Mesh Border()
    {
        float o = BoardMin - BorderWidth, i0 = BoardMin, i1 = BoardMax, o1 = BoardMax + BorderWidth;
        var outer = new[] { new Vector2(o, o), new Vector2(o, o1), new Vector2(o1, o1), new Vector2(o1, o) };
        var inner = new[] { new Vector2(i0, i0), new Vector2(i0, i1), new Vector2(i1, i1), new Vector2(i1, i0) };
        var vertices = new Vector3[8];
        var colours = new Color[8];
        for (int k = 0; k < 4; k++)
        {
            vertices[k] = new Vector3(outer[k].X, -0.01f, outer[k].Y);
            vertices[k + 4] = new Vector3(inner[k].X, -0.01f, inner[k].Y);
            colours[k] = EarthEdge;
            colours[k + 4] = Earth;
        }

        var triangles = new int[24];
        int t = 0;
        for (int k = 0; k < 4; k++)
        {
            int next = (k + 1) % 4;
            t = Quad(triangles, t, k, next, next + 4, k + 4);
        }

        return Finish("Border", vertices, colours, triangles);
    }

    private static int Quad(int[] triangles, int t, int a, int b, int c, int d)
    {
        triangles[t++] = a;
        triangles[t++] = b;
        triangles[t++] = c;
        triangles[t++] = a;
        triangles[t++] = c;
        triangles[t++] = d;
        return t;
    }

    private static Mesh Finish(string name, Vector3[] vertices, Color[] colours, int[] triangles)
    {
        var mesh = new Mesh(name) { Vertices = vertices, Colors = colours, Triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    // Fixed patches, independent of the game's random sequence.
    private static float Hash(int x, int y)
    {
        uint h = (uint)(x * 374761393 + y * 668265263);
        h = (h ^ (h >> 13)) * 1274126177u;
        return ((h ^ (h >> 16)) & 0xFFFF) / 65535f;
    }
}
