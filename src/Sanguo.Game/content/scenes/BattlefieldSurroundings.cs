/*
 * Builds the still ground of the battle from code: a coloured grid for the land, a ring for the
 * frame, three planks for the bench and two closed outlines. AddToScene is the entry point and
 * hangs the pieces under the object named "Board". The mesh builders compute vertices and vertex
 * colours, let Quad write the triangle indices and end in Finish. Sorting orders 0 to 3 and rising
 * heights from -0.02 to 0.001 both stack the pieces in the same sequence.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.Art;

namespace Sanguo.Game.Content.Scenes;

/// <summary>
/// The land around the board, painted like the menu's landscape: paper ground under uneven washes of green
/// and ochre that pale into mist with distance, a frame of dark lacquered wood round the 8 x 8 field with a
/// gold line inside it, and the plank bench of the reserve row left of the board.
/// </summary>
public static class BattlefieldSurroundings
{
    public const string Name = "Surroundings";

    /// <summary>
    /// The field is 8 units wide from -0.5 to 7.5, so the whole coordinates 0 to 7 fall on the
    /// centres of its unit squares.
    /// </summary>
    private const float BoardMin = -0.5f;
    private const float BoardMax = 7.5f;
    private const float BorderWidth = 0.35f;
    private const float BenchMinX = -2.5f, BenchMaxX = -1.4f;
    /// <summary>
    /// The land spans 40 by 40 units, so with 40 columns and 40 rows each grid cell is one unit
    /// square; changing either side alone stretches the cells.
    /// </summary>
    private const float GroundMinX = -16f, GroundMaxX = 24f, GroundMinZ = -10f, GroundMaxZ = 30f;
    private const int Columns = 40;
    private const int Rows = 40;

    private static readonly Color Paper = Color.Hex("#e7d9b9");
    private static readonly Color Mist = Color.Hex("#f3ebd7");
    private static readonly Color GreenWash = Color.Hex("#a9b88a");
    private static readonly Color OchreWash = Color.Hex("#cdb07a");
    private static readonly Color FrameOuter = Color.Hex("#33231a");
    private static readonly Color FrameInner = Color.Hex("#5e4028");
    private static readonly Color FrameGold = Color.Hex("#c9a24a").WithAlpha(0.85f);
    private static readonly Color Plank = Color.Hex("#6e4b2c");
    private static readonly Color PlankDark = Color.Hex("#553822");
    private static readonly Color InkLine = Color.Hex("#2a1c14").WithAlpha(0.7f);

    /// <summary>Adds the surroundings under the board root when there is one.</summary>
    public static void AddToScene(Scene scene)
    {
        // The board has to exist before this runs to become the parent; otherwise parent is null.
        var parent = GameObject.Find("Board")?.Transform;
        AddMesh(parent, "Meadow", Ground(), 0);
        AddMesh(parent, "Border", Border(), 1);
        var bench = AddMesh(parent, "Bench", Bench(), 2);
        // The edge hangs under the bench, not the board, so it belongs to the bench object.
        AddLine(bench.Transform, "Edge", new[]
        {
            new Vector3(BenchMinX, 0.001f, BoardMin - 0.05f), new Vector3(BenchMinX, 0.001f, BoardMax + 0.05f),
            new Vector3(BenchMaxX, 0.001f, BoardMax + 0.05f), new Vector3(BenchMaxX, 0.001f, BoardMin - 0.05f),
        }, InkLine, 0.03f, 3);
        // The line runs 0.04 outside the field, on the inner rim of the 0.35 wide frame, so it
        // does not cover the squares.
        AddLine(parent, "GoldLine", new[]
        {
            new Vector3(BoardMin - 0.04f, 0.001f, BoardMin - 0.04f), new Vector3(BoardMin - 0.04f, 0.001f, BoardMax + 0.04f),
            new Vector3(BoardMax + 0.04f, 0.001f, BoardMax + 0.04f), new Vector3(BoardMax + 0.04f, 0.001f, BoardMin - 0.04f),
        }, FrameGold, 0.035f, 3);
    }

    private static GameObject AddMesh(Transform? parent, string name, Mesh mesh, int order)
    {
        var go = GameObject.Create(name, parent);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.SortingLayerName = "Background";
        renderer.SortingOrder = order;
        return go;
    }

    private static void AddLine(Transform? parent, string name, Vector3[] points, Color colour, float width, int order)
    {
        var line = GameObject.Create(name, parent).AddComponent<LineRenderer>();
        line.SetPositions(points);
        // Loop joins the last point to the first, so callers list each corner once.
        line.Loop = true;
        line.StartWidth = line.EndWidth = width;
        line.StartColor = line.EndColor = colour;
        line.SortingLayerName = "Background";
        line.SortingOrder = order;
    }

    // Paper under washes: green near the board, ochre patches, paling into mist far away and at the sides.
    private static Mesh Ground()
    {
        // 40 cells need 41 lines of vertices each way, which makes 1681 shared vertices.
        var vertices = new Vector3[(Columns + 1) * (Rows + 1)];
        var colours = new Color[vertices.Length];
        for (int r = 0; r <= Rows; r++)
        {
            for (int c = 0; c <= Columns; c++)
            {
                int i = r * (Columns + 1) + c;
                float x = GroundMinX + (GroundMaxX - GroundMinX) * c / Columns;
                float z = GroundMinZ + (GroundMaxZ - GroundMinZ) * r / Rows;
                vertices[i] = new Vector3(x, -0.02f, z);
                // The factor 97 exceeds the largest column index, 40, so no two vertices pass the
                // same number to the hash.
                colours[i] = GroundColour(x, z, Scatter.Hash(r * 97 + c));
            }
        }

        var triangles = new int[Columns * Rows * 6];
        int t = 0;
        for (int r = 0; r < Rows; r++)
        {
            for (int c = 0; c < Columns; c++)
            {
                int v = r * (Columns + 1) + c;
                // The corners go near left, far left, far right, near right, which is clockwise
                // from above. The first cell uses vertices 0, 41, 42 and 1.
                t = Quad(triangles, t, v, v + Columns + 1, v + Columns + 2, v + 1);
            }
        }

        return Finish("Meadow", vertices, colours, triangles);
    }

    private static Color GroundColour(float x, float z, float grain)
    {
        // Distance from the board's rectangle.
        float dx = MathF.Max(0f, MathF.Max(BoardMin - x, x - BoardMax));
        float dz = MathF.Max(0f, MathF.Max(BoardMin - z, z - BoardMax));
        // Falls from 1 on the board towards 0 far away; 5 units out it is exp(-25/30), about 0.43.
        float near = MathF.Exp(-(dx * dx + dz * dz) / 30f);
        // Soft blotches from a few slow waves, as washes dry unevenly.
        float blotch = 0.5f + 0.25f * MathF.Sin(x * 0.55f + z * 0.23f) + 0.25f * MathF.Sin(z * 0.61f - x * 0.31f + 1.3f);
        var wash = Color.Lerp(OchreWash, GreenWash, Math.Clamp(blotch, 0f, 1f));
        // The wash covers 0.7 of the paper at the board and sinks towards 0.25 in the distance.
        var colour = Color.Lerp(Paper, wash, 0.25f + 0.45f * near);
        // Depth mist starts at z = 9 and is full at 21; side mist starts 10 units from the board's
        // middle, x = 3.5, and is full at 20. At x = 3.5, z = 15 this gives 0.5 * 0.8 = 0.4.
        // Together they can reach 1.3, hence the clamp to 0.9 below, which keeps a trace of the
        // wash.
        float mist = Math.Clamp((z - 9f) / 12f, 0f, 1f) * 0.8f + Math.Clamp((MathF.Abs(x - 3.5f) - 10f) / 10f, 0f, 1f) * 0.5f;
        return Color.Lerp(colour, Mist, Math.Clamp(mist, 0f, 0.9f)).Shade((grain - 0.5f) * 0.04f);
    }

    // A frame of four strips around the field, darker outside, lacquer-brown at its inner edge.
    private static Mesh Border()
    {
        float o = BoardMin - BorderWidth, i0 = BoardMin, i1 = BoardMax, o1 = BoardMax + BorderWidth;
        // Both rings list their corners in the same order, so outer[k] and inner[k] bound the same
        // mitre. The Y of these points is the world z.
        var outer = new[] { new Vector2(o, o), new Vector2(o, o1), new Vector2(o1, o1), new Vector2(o1, o) };
        var inner = new[] { new Vector2(i0, i0), new Vector2(i0, i1), new Vector2(i1, i1), new Vector2(i1, i0) };
        var vertices = new Vector3[8];
        var colours = new Color[8];
        for (int k = 0; k < 4; k++)
        {
            vertices[k] = new Vector3(outer[k].X, -0.01f, outer[k].Y);
            vertices[k + 4] = new Vector3(inner[k].X, -0.01f, inner[k].Y);
            colours[k] = FrameOuter;
            colours[k + 4] = FrameInner;
        }

        var triangles = new int[24];
        int t = 0;
        for (int k = 0; k < 4; k++)
        {
            // The wrap closes the ring: the last strip, k = 3, joins vertices 3, 0, 4 and 7. The
            // middle stays open.
            int next = (k + 1) % 4;
            t = Quad(triangles, t, k, next, next + 4, k + 4);
        }

        return Finish("Border", vertices, colours, triangles);
    }

    // Three planks along the bench, each a little different in tone.
    private static Mesh Bench()
    {
        const int planks = 3;
        var vertices = new Vector3[planks * 4];
        var colours = new Color[vertices.Length];
        var triangles = new int[planks * 6];
        float width = (BenchMaxX - BenchMinX) / planks;
        int t = 0;
        for (int k = 0; k < planks; k++)
        {
            // Each plank is inset by 0.01 on both sides, which leaves a gap of 0.02 between
            // neighbours where the ground shows.
            float x0 = BenchMinX + k * width + 0.01f, x1 = x0 + width - 0.02f;
            float z0 = BoardMin - 0.05f, z1 = BoardMax + 0.05f;
            // Planks share no vertices, so the tone of one does not blend into the next.
            int v = k * 4;
            vertices[v] = new Vector3(x0, -0.008f, z0);
            vertices[v + 1] = new Vector3(x0, -0.008f, z1);
            vertices[v + 2] = new Vector3(x1, -0.008f, z1);
            vertices[v + 3] = new Vector3(x1, -0.008f, z0);
            var tone = Color.Lerp(Plank, PlankDark, Scatter.Hash(k + 17));
            colours[v] = colours[v + 3] = tone;
            // Only the two far corners are shaded, so the tone shifts gradually along the plank.
            colours[v + 1] = colours[v + 2] = tone.Shade(0.08f);
            t = Quad(triangles, t, v, v + 1, v + 2, v + 3);
        }

        return Finish("Bench", vertices, colours, triangles);
    }

    /// <summary>
    /// Splits a quad along the diagonal a to c into two triangles with the same winding, so the
    /// corners must be given in order round the edge. It fills six entries from t and returns the
    /// next free index, which the caller has to carry into its next call.
    /// </summary>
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
        // Normals and bounds are worked out from the vertices and triangles, so those are set
        // first.
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }
}
