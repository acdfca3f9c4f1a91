using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Data;

namespace Sanguo.Game.Managers;

/// <summary>Picks a row of the spawn table by weight and takes a copy of its template from the pools.</summary>
public sealed class SpawnManager : Singleton<SpawnManager>, IManager
{
    private SOData_ObjectSpawn? _soData_ObjectSpawn;

    /// <summary>The spawn table's rows; empty until set-up.</summary>
    public List<ObjectSpawnData> ObjectSpawnDataList = new();

    /// <summary>Takes the spawn table and selects its first weight column.</summary>
    public void InitializeManager()
    {
        _soData_ObjectSpawn = DataManager.Instance?.SOData_ObjectSpawn;
        ObjectSpawnDataList = _soData_ObjectSpawn?.ObjectSpawnDataList ?? new List<ObjectSpawnData>();
        ModifyGenerateProbability(0);
    }

    /// <summary>Every row's weight in use becomes its weight of column <paramref name="index"/>.</summary>
    public void ModifyGenerateProbability(int index)
    {
        foreach (var row in ObjectSpawnDataList)
        {
            if (index >= 0 && index < row.SpawnProbabilities.Count)
            {
                row.CurrentSpawnProbability = row.SpawnProbabilities[index];
            }
            else
            {
                // A row without that column is not drawn rather than failing the whole table.
                Log.Warning($"生成权重列 {index} 不存在: {row.Name}，该项权重记为 0");
                row.CurrentSpawnProbability = 0f;
            }
        }
    }

    /// <summary>A pooled copy of a row drawn by weight, at <paramref name="position"/>; none without a draw.</summary>
    public GameObject? SpawnObjectBasedOnProbability(Vector3 position)
    {
        var weights = new float[ObjectSpawnDataList.Count];
        for (int i = 0; i < weights.Length; i++)
        {
            weights[i] = ObjectSpawnDataList[i].CurrentSpawnProbability;
        }

        int index = ProbabilitySystem.WeightedRandomCalculation(weights);
        if (index < 0 || index >= ObjectSpawnDataList.Count)
        {
            return null;
        }

        var template = ObjectSpawnDataList[index].ObjectPrefab.Prefab;
        if (template is null)
        {
            Log.Warning("生成模板不存在: " + ObjectSpawnDataList[index].ObjectPrefab.Path);
            return null;
        }

        return ObjectPoolManager.Instance!.GetObject(template, position);
    }
}
