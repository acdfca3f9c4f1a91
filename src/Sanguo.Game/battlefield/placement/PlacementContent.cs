using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>
/// Placement's templates and pictures: the resource tile "Prefabs/Placement/RandomResources" with its three
/// kinds, and the cell and icon pictures placement adds.
/// </summary>
public static class PlacementContent
{
    /// <summary>Registers the tile template and the pictures.</summary>
    public static void Register()
    {
        PlacementArt.Register();
        Resources.Register(RandomResourcesController.TemplatePath, () => new Prefab("RandomResources", BuildTile));
    }

    /// <summary>
    /// A tile: a thin collider on the "Tile" layer (below the cells' colliders, so a drop over a tile still
    /// lands on the cell) and one child per kind, each a ground patch lying in the cell and an upright "ICON".
    /// </summary>
    public static GameObject BuildTile()
    {
        var tile = new GameObject("RandomResources") { Layer = Layers.NameToLayer("Tile") };
        tile.AddComponent(new BoxCollider { Size = new Vector3(0.9f, 0.02f, 0.9f) });
        foreach (var kind in RandomResourcesController.Kinds)
        {
            string picture = "Art/Tile/" + kind.ChildName["I_".Length..];
            var child = GameObject.Create(kind.ChildName, tile.Transform);
            var ground = GameObject.Create("Ground", child.Transform);
            ground.Transform.LocalEulerAngles = new Vector3(90f, 0f, 0f);
            ground.Transform.LocalPosition = new Vector3(0f, 0.004f, 0f);
            AddSprite(ground, picture, "Ground", 3);
            var icon = GameObject.Create("ICON", child.Transform);
            AddSprite(icon, picture + "/ICON", "Unit", 0);
        }

        tile.AddComponent<RandomResourcesController>();
        return tile;
    }

    private static void AddSprite(GameObject go, string path, string layer, int order)
    {
        var renderer = go.AddComponent<SpriteRenderer>();
        renderer.Sprite = Resources.Load<Sprite>(path);
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
    }
}
