using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Managers;

namespace Sanguo.Game.Battlefield.Placement;

/// <summary>The forest, camp and village tiles scattered over the board at the start of every level.</summary>
public partial class PlacementManager
{
    /// <summary>The error when the board has too few cells at x ≥ 0 for all of a level's tiles.</summary>
    public const string TooFewCellsError = "网格数量不足，无法生成所有资源！";

    private readonly List<PlacementGridCelController> _tilePool = new();

    /// <summary>
    /// Replaces the level's tiles: 2 forests, 3 camps, 1 village, each on a random cell at x ≥ 0 of its own
    /// (cells holding units are not excluded). Too few such cells is an error; as many tiles as fit are laid.
    /// </summary>
    public void UpdateRandomResources()
    {
        ClearAndDestroyRandomResources();
        _tilePool.Clear();
        int eligible = 0;
        foreach (var cell in _placementGridCellList)
        {
            if (cell.IsAlive())
            {
                _tilePool.Add(cell);
                eligible += cell.Transform.Position.X >= 0f ? 1 : 0;
            }
        }

        if (eligible < _r_树林 + _r_营帐 + _r_村镇)
        {
            Log.Error(TooFewCellsError);
        }

        PlaceTiles(RandomResourcesController.Forest, _r_树林);
        PlaceTiles(RandomResourcesController.Camp, _r_营帐);
        PlaceTiles(RandomResourcesController.Village, _r_村镇);
    }

    /// <summary>Destroys the tiles of the level (end of frame) and forgets them.</summary>
    public void ClearAndDestroyRandomResources()
    {
        foreach (var tile in _randomResourceList)
        {
            if (tile.IsAlive())
            {
                ResourceManager.Instance?.DestroyObject(tile, 0f);
            }
        }

        _randomResourceList.Clear();
    }

    private void PlaceTiles(RandomResourcesController.Kind kind, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var cell = DrawTileCell();
            if (cell is null)
            {
                return;
            }

            LayTile(kind, cell.Transform.Position);
        }
    }

    // Up to one draw per pooled cell; a cell left of the board is skipped and stays in the pool.
    private PlacementGridCelController? DrawTileCell()
    {
        int draws = _tilePool.Count;
        for (int d = 0; d < draws; d++)
        {
            int index = GameRandom.Range(0, _tilePool.Count);
            var cell = _tilePool[index];
            if (cell.Transform.Position.X >= 0f)
            {
                _tilePool.RemoveAt(index);
                return cell;
            }
        }

        return null;
    }

    private void LayTile(RandomResourcesController.Kind kind, Vector3 position)
    {
        if (_randomResource is null || ResourceManager.Instance is not { } resources)
        {
            return;
        }

        var tile = resources.InstantiateObject(_randomResource, position, Quaternion.Identity);
        Log.Info("生成资源地块: " + kind.ChildName + " " + position);
        _randomResourceList.Add(tile);
        for (int c = 0; c < tile.Transform.ChildCount; c++)
        {
            tile.Transform.GetChild(c).GameObject.SetActive(false);
        }

        var child = tile.Transform.Find(kind.ChildName);
        if (child is null)
        {
            Log.Warning("在资源预制件中未找到子物体: " + kind.ChildName);
            return;
        }

        child.GameObject.SetActive(true);
        tile.Tag = kind.Tag;
        var controller = tile.GetComponent<RandomResourcesController>();
        if (controller is not null)
        {
            controller.tileType = kind.TileType;
        }
    }
}
