namespace Sanguo.Game.Data;

/// <summary>The map table: rows of <see cref="GameMapData"/> in authored order.</summary>
public class SOData_Map : SOData
{
    public List<GameMapData> mapDatas = new();
}
