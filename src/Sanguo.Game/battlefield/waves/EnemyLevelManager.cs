using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.Battlefield.Waves;

/// <summary>Places each level's wave of enemies on the enemy half.</summary>
public partial class EnemyLevelManager : Behaviour
{
    public static EnemyLevelManager? Instance { get; protected set; }

    protected Prefab? _gameobject;
    protected List<GameObject> _gameobjectList = new();
    protected SOData_Enemy? _data_Enemy;
    protected List<Level_Data> _data_Level = new();

    public void UpdateEnemyLevel() { }
    public void PlaceResource(int count, string characterName) { }
    public void Spawn_Enemy(System.Numerics.Vector3 spawn_point, string enemy_name) { }
}
