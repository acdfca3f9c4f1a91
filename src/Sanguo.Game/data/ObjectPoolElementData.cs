namespace Sanguo.Game.Data;

/// <summary>One pool to build at start-up.</summary>
public class ObjectPoolElementData
{
    public int id;
    public ObjectPoolElementType type;
    public string name = string.Empty;
    public PrefabRef prefab = new();
    public int initialSize;
}
