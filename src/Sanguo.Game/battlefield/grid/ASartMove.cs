using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters;
using Vel.ASartPathSearch;

namespace Sanguo.Game.Battlefield.Grid;

/// <summary>A unit's handle on the grid: finds paths to a target cell. Nothing walks the unit along them.</summary>
public class ASartMove : Behaviour
{
    private ASartMapManager? _aStartManager;
    private AStar? _aStar;
    private AttackPointController? _attackPointManager;
    private CharacterData? _characterData;

    public Vector2Int currentPos;
    public List<Vector2Int>? path;
    public int targetIndex;
    public Vector2Int target_point;
    public bool IsComplete;

    public Vector2Int CurrentPos => currentPos;

    /// <summary>The unit this mover belongs to, taken when it starts.</summary>
    public CharacterData? CharacterData => _characterData;

    /// <summary>The attack points it was given, if any.</summary>
    public AttackPointController? AttackPointManager => _attackPointManager;

    protected override void Start() => Initialize();

    public void Initialize()
    {
        _characterData = GetComponent<CharacterData>();
        _aStar = new AStar();
        var map = ASartMapManager.Instance;
        if (map is null || !map.IsAlive())
        {
            Log.Warning(Name + " 找不到网格地图");
            return;
        }

        _aStartManager = map;
        map.Register(this);
        _aStar.SetEnv(map);
        // Cells index themselves by (world z, world x); the mover takes the cells' convention rather than
        // (world x, world z), so its position, its path points and the map's cells are the same coordinates.
        currentPos = GridCoordinates.FromWorld(Transform.Position);
        Log.Info(currentPos + "currentPos");
    }

    public void SetCurrentPos(Vector2Int pos) => currentPos = pos;

    /// <summary>Keeps the unit's attack points; a missing controller leaves the old one.</summary>
    public void SetAttackPointManager(AttackPointController? controller)
    {
        if (controller is not null)
        {
            _attackPointManager = controller;
        }
    }

    public void GetAndUpdateMovePath(Vector2Int targetCell)
    {
        if (_aStartManager is null || _aStar is null)
        {
            return;
        }

        if (!_aStartManager.IsMoveable(targetCell))
        {
            Log.Info("终点不可移动");
            return;
        }

        var found = _aStar.Find(currentPos, targetCell);
        if (found is null || found.Count == 0)
        {
            Log.Info("没有找到可行路径");
            return;
        }

        // Path points are cell coordinates, so the unit is measured in the cells' axes (world z, world x).
        var here = GridCoordinates.GridPlane(Transform.Position);
        int nearest = 0;
        float best = float.MaxValue;
        for (int i = 0; i < found.Count; i++)
        {
            float d = Vector2.Distance(here, new Vector2(found[i].X, found[i].Y));
            if (d < best)
            {
                best = d;
                nearest = i;
            }
        }

        path = found;
        targetIndex = nearest;
    }

    public void UpdataAttackPoint()
    {
        if (currentPos == target_point)
        {
            MoveOver();
            return;
        }

        GetAndUpdateMovePath(target_point);
        IsComplete = false;
        Log.Info("寻找敌人位置");
    }

    public void MoveOver()
    {
        path = null;
        targetIndex = 0;
        IsComplete = true;
    }
}
