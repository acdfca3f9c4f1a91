namespace Sanguo.Game.Data;

/// <summary>The card table: rows of <see cref="CardData"/> in authored order.</summary>
public class SOData_Card : SOData
{
    public List<CardData> CardDataList = new();
}
