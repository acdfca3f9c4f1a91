using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content.Art;

namespace Sanguo.Game.Battlefield.Grid;

/// <summary>
/// The field under the 8 x 8 grid, painted as washes on paper: cells centred on whole world (x, z) from 0 to 7,
/// the player's half in washed greens and the enemy half (x 4 to 7) in ochres, each cell a little different,
/// with thin ink outlines between them and a heavier ink line between the halves.
/// </summary>
public static class GridBoardView
{
    public const string Name = "Field";
    private const int Size = 8;
    private const float Edge = -0.5f;

    private const int EnemyHalfFirstColumn = 4;

    private static readonly Color OwnWash = Color.Hex("#b4c28e");
    private static readonly Color EnemyWash = Color.Hex("#d2bb86");
    private static readonly Color Outline = Color.Hex("#2a1c14").WithAlpha(0.32f);
    private static readonly Color HalfLine = Color.Hex("#2a1c14").WithAlpha(0.6f);

    /// <summary>Adds the field to the scene being built, under the board root when there is one.</summary>
    public static void AddToScene(Scene scene) => Build(GameObject.Find("Board")?.Transform);

    public static GameObject Build(Transform? parent)
    {
        var field = GameObject.Create(Name, parent);
        field.AddComponent<MeshFilter>().Mesh = CellMesh();
        var renderer = field.AddComponent<MeshRenderer>();
        renderer.SortingLayerName = "Ground";
        renderer.SortingOrder = 0;

        for (int i = 0; i <= Size; i++)
        {
            float at = Edge + i;
            bool divide = i == EnemyHalfFirstColumn;
            AddOutline(field.Transform, "Outline_X" + i, new Vector3(at, 0.002f, Edge), new Vector3(at, 0.002f, Edge + Size),
                divide ? HalfLine : Outline, divide ? 0.05f : 0.025f);
            AddOutline(field.Transform, "Outline_Z" + i, new Vector3(Edge, 0.002f, at), new Vector3(Edge + Size, 0.002f, at), Outline, 0.025f);
        }

        return field;
    }

    // One quad per cell so each can carry its own shade; faces up (+y).
    private static Mesh CellMesh()
    {
        var vertices = new Vector3[Size * Size * 4];
        var colours = new Color[vertices.Length];
        var triangles = new int[Size * Size * 6];
        for (int x = 0; x < Size; x++)
        {
            for (int z = 0; z < Size; z++)
            {
                int cell = x * Size + z;
                int v = cell * 4;
                float x0 = Edge + x;
                float z0 = Edge + z;
                vertices[v] = new Vector3(x0, 0f, z0);
                vertices[v + 1] = new Vector3(x0, 0f, z0 + 1f);
                vertices[v + 2] = new Vector3(x0 + 1f, 0f, z0 + 1f);
                vertices[v + 3] = new Vector3(x0 + 1f, 0f, z0);
                // Uneven washes: each cell its own tone, each corner a little lighter or darker, as a brush leaves it.
                var wash = (x < EnemyHalfFirstColumn ? OwnWash : EnemyWash).Shade((Scatter.Hash(x * 8 + z + 101) - 0.5f) * 0.08f + ((x + z) % 2 == 0 ? 0.015f : -0.015f));
                for (int k = 0; k < 4; k++)
                {
                    colours[v + k] = wash.Shade((Scatter.Hash((x * 8 + z) * 4 + k + 307) - 0.5f) * 0.05f);
                }

                int t = cell * 6;
                triangles[t] = v;
                triangles[t + 1] = v + 1;
                triangles[t + 2] = v + 2;
                triangles[t + 3] = v;
                triangles[t + 4] = v + 2;
                triangles[t + 5] = v + 3;
            }
        }

        var mesh = new Mesh("Field") { Vertices = vertices, Colors = colours, Triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        return mesh;
    }

    private static void AddOutline(Transform parent, string name, Vector3 from, Vector3 to, Color colour, float width)
    {
        var line = GameObject.Create(name, parent).AddComponent<LineRenderer>();
        line.SetPositions(new[] { from, to });
        line.StartWidth = width;
        line.EndWidth = width;
        line.StartColor = colour;
        line.EndColor = colour;
        line.SortingLayerName = "Ground";
        line.SortingOrder = 1;
    }
}
