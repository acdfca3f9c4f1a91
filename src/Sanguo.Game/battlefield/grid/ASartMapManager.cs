using System.Diagnostics.CodeAnalysis;
using Sanguo.Engine;
using Sanguo.Game.Managers;
using Vel.ASartPathSearch;

namespace Sanguo.Game.Battlefield.Grid;

/// <summary>
/// The walkability map of the board: collects the scene's <see cref="ASartCell"/>s when created and answers the
/// path search's questions about them.
/// </summary>
public class ASartMapManager : Singleton<ASartMapManager>, IGrid
{
    public int width = 8;
    public int height = 8;

    private readonly List<ASartCell> _cellList = new();
    private readonly Dictionary<Vector2Int, ASartCell> _cellMap = new();
    private readonly List<ASartMove> _moveObjectList = new();
    private bool _testerMode;

    protected override void Awake()
    {
        base.Awake();
        BuildMap();
        _testerMode = TesterTools.Enabled;
        ApplyTesterMode();
    }

    // Follows the tester switch: the cells' colliders and pictures exist only for a tester.
    protected override void Update()
    {
        if (_testerMode != TesterTools.Enabled)
        {
            _testerMode = TesterTools.Enabled;
            ApplyTesterMode();
        }
    }

    public bool IsInMap(Vector2Int pos) => IsInMap(pos.X, pos.Y);

    public bool IsInMap(int x, int y) => x >= 0 && x < width && y >= 0 && y < height;

    public bool IsMoveable(Vector2Int pos)
    {
        if (!IsInMap(pos))
        {
            Log.Warning("目标点 " + pos + " 不在地图内");
            return false;
        }

        if (!_cellMap.TryGetValue(pos, out var cell))
        {
            Log.Warning("目标点 " + pos + " 不存在于地图字典中");
            return false;
        }

        return cell.IsWalkable;
    }

    public bool IsObstacle(Vector2Int pos) => !IsMoveable(pos);

    /// <summary>
    /// Up to eight neighbours, column by column from (x−1, y−1) to (x+1, y+1). A diagonal is left out when both
    /// cells beside it are blocked, so a path never squeezes between two obstacles; the candidate's own
    /// walkability is left to the search.
    /// </summary>
    public List<Vector2Int> GetArroundCell(Vector2Int pos)
    {
        var cells = new List<Vector2Int>(8);
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                if (i == 0 && j == 0)
                {
                    continue;
                }

                var candidate = new Vector2Int(pos.X + i, pos.Y + j);
                // Bounds first: an off-map diagonal would only add warnings about its off-map sides.
                if (!IsInMap(candidate))
                {
                    continue;
                }

                if (i != 0 && j != 0
                    && !IsMoveable(new Vector2Int(pos.X + i, pos.Y))
                    && !IsMoveable(new Vector2Int(pos.X, pos.Y + j)))
                {
                    continue;
                }

                cells.Add(candidate);
            }
        }

        return cells;
    }

    public List<ASartMove> GetDataMoveObjectList() => _moveObjectList;

    public void SetDataMoveObjectAttackPath()
    {
        foreach (var mover in _moveObjectList)
        {
            mover.UpdataAttackPoint();
        }
    }

    /// <summary>The cell at grid coordinates, or null.</summary>
    public ASartCell? GetCell(Vector2Int pos) => _cellMap.TryGetValue(pos, out var cell) ? cell : null;

    /// <summary>The grid cell under a world position (a placement cell's, say), if the map has one there.</summary>
    public bool TryGetCell(System.Numerics.Vector3 worldPos, [MaybeNullWhen(false)] out ASartCell cell)
    {
        if (_cellMap.TryGetValue(GridCoordinates.FromWorld(worldPos), out var found) && found.IsAlive())
        {
            cell = found;
            return true;
        }

        cell = null;
        return false;
    }

    /// <summary>
    /// Whether a unit may be put at a world position: true unless a grid cell there is blocked. Positions the
    /// map has no cell for (the reserve row) are not the grid's to refuse.
    /// </summary>
    public bool IsWalkableAt(System.Numerics.Vector3 worldPos) => !TryGetCell(worldPos, out var cell) || cell.IsWalkable;

    internal void Register(ASartMove mover) => _moveObjectList.Add(mover);

    private void ApplyTesterMode()
    {
        foreach (var cell in _cellList)
        {
            if (cell.IsAlive())
            {
                cell.ApplyTesterMode(_testerMode);
            }
        }
    }

    private void BuildMap()
    {
        _cellList.Clear();
        _cellMap.Clear();
        foreach (var obj in World.Objects)
        {
            if (!obj.ActiveInHierarchy || obj.Destroyed)
            {
                continue;
            }

            var cell = obj.GetComponent<ASartCell>();
            if (cell is null)
            {
                continue;
            }

            cell.InitializeGridCell();
            _cellList.Add(cell);
        }

        foreach (var cell in _cellList)
        {
            _cellMap[cell.gridPos] = cell;
        }
    }
}
