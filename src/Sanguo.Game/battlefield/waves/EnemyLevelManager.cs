using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Grid;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Characters;
using Sanguo.Game.Content.Scenes;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;
using Vel.Event;

namespace Sanguo.Game.Battlefield.Waves;

/// <summary>Places each level's wave of enemies on the enemy half.</summary>
public partial class EnemyLevelManager : Behaviour
{
    /// <summary>Resource path of the enemy template.</summary>
    public const string EnemyTemplatePath = "Prefabs/Character/Enemy/Enemy";

    /// <summary>The warning when the board has too few free enemy cells for a whole wave.</summary>
    public const string TooFewCellsWarning = "网格数量不足，无法生成所有资源！";

    /// <summary>The warning when the level table has no row for the level.</summary>
    public const string NoLevelWarning = "当前关卡数据不存在，关卡编号：";

    static EnemyLevelManager() => ResetRegistry.Register(nameof(EnemyLevelManager), static () => Instance = null);

    public static EnemyLevelManager? Instance { get; protected set; }

    protected Prefab? _gameobject;
    protected List<GameObject> _gameobjectList = new();
    protected SOData_Enemy? _data_Enemy;
    protected List<Level_Data> _data_Level = new();

    private readonly List<PlacementGridCelController> _pool = new();
    private bool _openingPlaced;
    private readonly Action<IEventMessage> _onMessage;

    public EnemyLevelManager() => _onMessage = OnHandleEventMessage;

    /// <summary>The enemies this manager placed for the current level (some may have died since).</summary>
    public IReadOnlyList<GameObject> Wave => _gameobjectList;

    protected override void Awake()
    {
        if (Instance.IsAlive() && !ReferenceEquals(Instance, this))
        {
            Destroy(GameObject);
            return;
        }

        Instance = this;
        var data = DataManager.Instance;
        _data_Enemy = data?.SOData_Enemy;
        _data_Level = data?.SOData_Level?.Level_Data_List ?? new List<Level_Data>();
        _gameobject = ResourceManager.Instance?.LoadResourceSync<Prefab>(EnemyTemplatePath);
    }

    protected override void Start()
    {
        var events = EventManager.Instance;
        if (ReferenceEquals(Instance, this) && events.IsAlive())
        {
            events!.AddListener<VelEGamePlay.ChangeToReadyState>(_onMessage);
        }
    }

    public void OnHandleEventMessage(IEventMessage? message)
    {
        if (message is VelEGamePlay.ChangeToReadyState && this.IsAlive())
        {
            bool staged = UpdateEnemyLevelOrAdoptStage();
            if (!staged)
            {
                PlacementManager.Instance?.UpdateRandomResources();
            }
        }
    }

    // A tester's stage is looked at as it was written: its opening level brings no tiles either.
    private bool UpdateEnemyLevelOrAdoptStage()
    {
        bool opening = !_openingPlaced;
        UpdateEnemyLevel();
        return opening && BattleStage.Current is { Count: > 0 };
    }

    /// <summary>
    /// Replaces the wave with the current level's: the survivors of the last fight go, and the level's kinds
    /// are placed in the table's order (西凉 troops and 董卓 from level 9 on), each on a cell of its own.
    /// </summary>
    public void UpdateEnemyLevel()
    {
        ClearWave();
        if (!_openingPlaced && AdoptStagedEnemies())
        {
            return;
        }

        _openingPlaced = true;
        FillPool();
        int level = GamePlayManager.Instance.IsAlive() ? GamePlayManager.Instance!.CurrentGameLevel : 1;
        var row = FindLevel(level);
        if (row is null)
        {
            Log.Warning(NoLevelWarning + level);
            return;
        }

        var wave = WaveComposition.Of(row, level);
        int wanted = 0;
        foreach (var (_, count) in wave)
        {
            wanted += count;
        }

        if (CountEligible() < wanted)
        {
            Log.Warning(TooFewCellsWarning);
        }

        foreach (var (name, count) in wave)
        {
            PlaceFromPool(count, name);
        }
    }

    /// <summary>Removes the standing wave (at the end of the frame) and forgets it.</summary>
    public void ClearWave()
    {
        foreach (var enemy in _gameobjectList)
        {
            if (enemy.IsAlive())
            {
                ResourceManager.Instance?.DestroyObject(enemy, 0f);
            }
        }

        _gameobjectList.Clear();
    }

    // A tester's stage stands its own enemies when the battle opens: they are the opening wave, in place
    // of the first level's.
    private bool AdoptStagedEnemies()
    {
        _openingPlaced = true;
        if (BattleStage.Current is null || !BattleStage.Current.Any(static u => u.Enemy))
        {
            return false;
        }

        _gameobjectList.AddRange(GameObject.FindGameObjectsWithTag("Enemy"));
        Log.Info("测试布阵的敌军作为开场敌军");
        return true;
    }

    /// <summary>
    /// Reinforcements: <paramref name="count"/> enemies of one name on enemy cells drawn from all cells
    /// afresh (cells of the standing wave are not known to it). They join the wave.
    /// </summary>
    public void PlaceResource(int count, string characterName)
    {
        FillPool();
        PlaceFromPool(count, characterName);
    }

    /// <summary>One enemy of a name at a point, joining the wave.</summary>
    public void Spawn_Enemy(Vector3 spawn_point, string enemy_name)
    {
        if (_gameobject is null || ResourceManager.Instance is not { } resources)
        {
            return;
        }

        var enemy = resources.InstantiateObject(_gameobject, spawn_point, Quaternion.Identity);
        _gameobjectList.Add(enemy);
        enemy.GetComponent<CharacterData>()?.SetData(enemy_name);
    }

    /// <summary>Whether a cell may take an enemy: on the enemy half, and walkable where the grid map has a cell.</summary>
    public static bool IsEnemyCell(PlacementGridCelController cell)
    {
        if (cell.Transform.Position.X < PlacementRules.EnemyHalfMinX)
        {
            return false;
        }

        var map = ASartMapManager.Instance;
        return !map.IsAlive() || map!.IsWalkableAt(cell.Transform.Position);
    }

    private void FillPool()
    {
        _pool.Clear();
        if (!PlacementManager.Instance.IsAlive())
        {
            return;
        }

        foreach (var cell in PlacementManager.Instance!.Cells)
        {
            if (cell.IsAlive())
            {
                _pool.Add(cell);
            }
        }
    }

    private int CountEligible()
    {
        int eligible = 0;
        foreach (var cell in _pool)
        {
            if (IsEnemyCell(cell))
            {
                eligible++;
            }
        }

        return eligible;
    }

    // Draws cells from the pool until one may take an enemy; cells that may not are dropped from the pool.
    private void PlaceFromPool(int count, string name)
    {
        for (int i = 0; i < count; i++)
        {
            PlacementGridCelController? cell = null;
            while (_pool.Count > 0 && cell is null)
            {
                int index = GameRandom.Range(0, _pool.Count);
                var candidate = _pool[index];
                _pool.RemoveAt(index);
                if (IsEnemyCell(candidate))
                {
                    cell = candidate;
                }
            }

            if (cell is null)
            {
                return;
            }

            Spawn_Enemy(cell.Transform.Position, name);
        }
    }

    private Level_Data? FindLevel(int level)
    {
        foreach (var row in _data_Level)
        {
            if (row.level_ID == level)
            {
                return row;
            }
        }

        return null;
    }
}
