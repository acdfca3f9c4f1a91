namespace Sanguo.Game.Data;

/// <summary>The enemy table: rows of <see cref="Enemy_Data"/> in authored order.</summary>
public class SOData_Enemy : SOData
{
    public List<Enemy_Data> Enemy_Data_List = new();
}
