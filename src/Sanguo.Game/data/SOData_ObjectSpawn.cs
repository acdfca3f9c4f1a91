namespace Sanguo.Game.Data;

/// <summary>The spawn table: rows of <see cref="ObjectSpawnData"/> in authored order.</summary>
public class SOData_ObjectSpawn : SOData
{
    public List<ObjectSpawnData> ObjectSpawnDataList = new();
}
