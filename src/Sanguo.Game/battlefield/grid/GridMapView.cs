using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Grid;

/// <summary>
/// The battle's walkability grid: one <see cref="ASartCell"/> on each of the 64 board cells (world x and z
/// from 0 to 7, where the placement cells stand) and the map over them. Cells are hidden and take no presses
/// until the tester's tools are on; a blocked cell stays shown in grey.
/// </summary>
public static class GridMapView
{
    public const string Name = "GridMap";
    public const string CellSprite = "Art/Board/GridCell";
    private const int Size = 8;

    /// <summary>Adds the grid to the scene being built, under the board root when there is one.</summary>
    public static void AddToScene(Scene scene) => Build(GameObject.Find("Board")?.Transform);

    public static ASartMapManager Build(Transform? parent)
    {
        var root = GameObject.Create(Name, parent);
        var sprite = Resources.Load<Sprite>(CellSprite);
        for (int x = 0; x < Size; x++)
        {
            for (int z = 0; z < Size; z++)
            {
                AddCell(root.Transform, x, z, sprite);
            }
        }

        // Added after its cells, so the map finds all 64 when it wakes.
        return root.AddComponent<ASartMapManager>();
    }

    private static void AddCell(Transform root, int x, int z, Sprite? sprite)
    {
        var cellObject = GameObject.Create("Cell_" + z + "_" + x, root);
        cellObject.Transform.Position = new Vector3(x, 0f, z);
        // Stands above the placement cells' colliders, so while a tester has it on, the press reaches the grid.
        cellObject.AddComponent(new BoxCollider { Center = new Vector3(0f, 0.2f, 0f), Size = new Vector3(0.98f, 0.2f, 0.98f), Enabled = false });

        var image = GameObject.Create("Image", cellObject.Transform);
        var pictureObject = GameObject.Create("SpriteRenderer", image.Transform);
        pictureObject.Transform.LocalPosition = new Vector3(0f, 0.012f, 0f);
        pictureObject.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
        var picture = pictureObject.AddComponent<SpriteRenderer>();
        picture.Sprite = sprite;
        picture.SortingLayerName = "Ground";
        picture.SortingOrder = 3;
        picture.Enabled = false;

        cellObject.AddComponent<ASartCell>().InitializeTest();
    }
}
