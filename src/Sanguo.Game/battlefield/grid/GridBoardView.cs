using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Grid;

/// <summary>
/// The grassy field under the 8 x 8 grid: cells centred on whole world (x, z) from 0 to 7, alternating two
/// greens, with thin outlines between them.
/// </summary>
public static class GridBoardView
{
    public const string Name = "Field";
    private const int Size = 8;
    private const float Edge = -0.5f;

    private static readonly Color GrassLight = new(0.47f, 0.62f, 0.33f);
    private static readonly Color GrassDark = new(0.42f, 0.57f, 0.30f);
    private static readonly Color Outline = new(0.30f, 0.40f, 0.20f, 0.55f);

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
            AddOutline(field.Transform, "Outline_X" + i, new Vector3(at, 0.002f, Edge), new Vector3(at, 0.002f, Edge + Size));
            AddOutline(field.Transform, "Outline_Z" + i, new Vector3(Edge, 0.002f, at), new Vector3(Edge + Size, 0.002f, at));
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
                var shade = (x + z) % 2 == 0 ? GrassLight : GrassDark;
                for (int k = 0; k < 4; k++)
                {
                    colours[v + k] = shade;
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

    private static void AddOutline(Transform parent, string name, Vector3 from, Vector3 to)
    {
        var line = GameObject.Create(name, parent).AddComponent<LineRenderer>();
        line.SetPositions(new[] { from, to });
        line.StartWidth = 0.03f;
        line.EndWidth = 0.03f;
        line.StartColor = Outline;
        line.EndColor = Outline;
        line.SortingLayerName = "Ground";
        line.SortingOrder = 1;
    }
}
