using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>
/// The placement object of the battle scene, "PlacementManager": the 64 board cells "Cell_x_z" on whole
/// (x, z) from 0 to 7, the 8 reserve cells "Reserve_0".."Reserve_7" on the bench left of the board, the
/// icons "Other/Select" and "Other/Remove" and the range highlight "Plance_Range".
/// </summary>
public static class PlacementBoard
{
    public const string Name = "PlacementManager";

    /// <summary>Board cells per side.</summary>
    public const int Size = 8;

    /// <summary>The bench's x: inside the strip where a released hero may rest (−2.4 to −1.45).</summary>
    public const float ReserveX = -1.95f;

    /// <summary>Height of the prop icon's plane above the board.</summary>
    public const float IconHeight = 0.3f;

    // Thin, yet their tops stand above the river's surface and the tiles' colliders, so a pointer over a
    // cell always reaches the cell.
    private static readonly Vector3 CellColliderSize = new(1f, 0.1f, 1f);

    private static readonly Color RangeFill = new(0.96f, 0.86f, 0.52f, 0.14f);
    private static readonly Color RangeEdge = new(0.88f, 0.71f, 0.30f, 0.85f);

    /// <summary>Name of the board cell at whole (x, z).</summary>
    public static string CellName(int x, int z) => "Cell_" + x + "_" + z;

    /// <summary>Name of the reserve cell at row z.</summary>
    public static string ReserveName(int z) => "Reserve_" + z;

    /// <summary>Adds the placement object to the scene being built.</summary>
    public static void AddToScene(Scene scene) => Build();

    public static PlacementManager Build()
    {
        var root = new GameObject(Name);
        for (int x = 0; x < Size; x++)
        {
            for (int z = 0; z < Size; z++)
            {
                AddCell(root, CellName(x, z), new Vector3(x, 0f, z));
            }
        }

        for (int z = 0; z < Size; z++)
        {
            AddCell(root, ReserveName(z), new Vector3(ReserveX, 0f, z));
        }

        var other = GameObject.Create("Other", root.Transform);
        AddIcon(other, "Select", null);
        AddIcon(other, "Remove", Resources.Load<Sprite>(PlacementArt.RemovePath));
        AddRange(root);
        var manager = root.AddComponent<PlacementManager>();
        manager.fixedY = IconHeight;
        return manager;
    }

    private static void AddCell(GameObject root, string name, Vector3 position)
    {
        var cell = GameObject.Create(name, root.Transform);
        cell.Layer = Layers.NameToLayer("Placement");
        cell.Transform.Position = position;
        cell.AddComponent(new BoxCollider { Size = CellColliderSize, Enabled = false });
        var image = GameObject.Create("Image", cell.Transform);
        image.Transform.LocalPosition = new Vector3(0f, 0.003f, 0f);
        image.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var picture = GameObject.Create("bk", image.Transform).AddComponent<SpriteRenderer>();
        picture.SortingLayerName = "Ground";
        var highlight = GameObject.Create("hl", image.Transform).AddComponent<SpriteRenderer>();
        highlight.SortingLayerName = "Ground";
        highlight.Enabled = false;
        cell.AddComponent<PlacementGridCelController>();
    }

    private static void AddIcon(GameObject other, string name, Sprite? sprite)
    {
        var icon = GameObject.Create(name, other.Transform);
        icon.Transform.LocalScale = new Vector3(0.6f, 0.6f, 0.6f);
        var renderer = icon.AddComponent<SpriteRenderer>();
        renderer.Sprite = sprite;
        renderer.SortingLayerName = "Effect";
        icon.SetActive(false);
    }

    // The own half and the bench under a warm wash, with a gold edge round the own half.
    private static void AddRange(GameObject root)
    {
        var range = GameObject.Create("Plance_Range", root.Transform);
        var vertices = new List<Vector3>();
        Quad(vertices, -0.5f, PlacementRules.EnemyHalfMinX, -0.5f, Size - 0.5f);
        Quad(vertices, -2.4f, -1.5f, -0.5f, Size - 0.5f);
        var triangles = new[] { 0, 1, 2, 0, 2, 3, 4, 5, 6, 4, 6, 7 };
        var colours = new Color[vertices.Count];
        Array.Fill(colours, RangeFill);
        var mesh = new Mesh("Plance_Range") { Vertices = vertices.ToArray(), Colors = colours, Triangles = triangles };
        mesh.RecalculateNormals();
        mesh.RecalculateBounds();
        range.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = range.AddComponent<MeshRenderer>();
        renderer.SortingLayerName = "Ground";
        renderer.SortingOrder = 4;

        var edge = GameObject.Create("Edge", range.Transform).AddComponent<LineRenderer>();
        edge.SetPositions(new[]
        {
            new Vector3(-0.5f, 0.006f, -0.5f), new Vector3(-0.5f, 0.006f, Size - 0.5f),
            new Vector3(PlacementRules.EnemyHalfMinX, 0.006f, Size - 0.5f), new Vector3(PlacementRules.EnemyHalfMinX, 0.006f, -0.5f),
        });
        edge.Loop = true;
        edge.StartWidth = edge.EndWidth = 0.05f;
        edge.StartColor = edge.EndColor = RangeEdge;
        edge.SortingLayerName = "Ground";
        edge.SortingOrder = 5;
        range.SetActive(false);
    }

    private static void Quad(List<Vector3> vertices, float x0, float x1, float z0, float z1)
    {
        vertices.Add(new Vector3(x0, 0.005f, z0));
        vertices.Add(new Vector3(x0, 0.005f, z1));
        vertices.Add(new Vector3(x1, 0.005f, z1));
        vertices.Add(new Vector3(x1, 0.005f, z0));
    }
}
