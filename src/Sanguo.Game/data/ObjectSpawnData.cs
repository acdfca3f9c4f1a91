namespace Sanguo.Game.Data;

/// <summary>One spawnable object with a weight per stage.</summary>
public class ObjectSpawnData
{
    public int Id;
    public string Name = string.Empty;
    public PrefabRef ObjectPrefab = new();
    public float CurrentSpawnProbability;
    public List<float> SpawnProbabilities = new();
}
