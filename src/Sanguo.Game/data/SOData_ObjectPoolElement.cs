namespace Sanguo.Game.Data;

/// <summary>The pool table: rows of <see cref="ObjectPoolElementData"/> in authored order.</summary>
public class SOData_ObjectPoolElement : SOData
{
    public List<ObjectPoolElementData> ObjectPoolelEmentList = new();
}
