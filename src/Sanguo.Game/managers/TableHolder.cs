using Sanguo.Game.Data;

namespace Sanguo.Game.Managers;

/// <summary>
/// A manager that holds the nine design tables under the names the game reads them by: the resource
/// manager loads them, the data manager takes the same objects from it.
/// </summary>
public abstract class TableHolder<T> : Singleton<T>
    where T : TableHolder<T>
{
    public SOData_Shop? SOData_Shop { get; set; }

    public SOData_Map? SOData_Map { get; set; }

    public SOData_Achievement? SOData_Achievement { get; set; }

    public SOData_Audio? SOData_Audio { get; set; }

    public SOData_ObjectPoolElement? SOData_ObjectPoolElement { get; set; }

    public SOData_ObjectSpawn? SOData_ObjectSpawn { get; set; }

    public SOData_Card? SOData_Card { get; set; }

    public SOData_Enemy? SOData_Enemy { get; set; }

    public SOData_Level? SOData_Level { get; set; }

    /// <summary>Takes the very table objects another holder has (shared, not copied).</summary>
    protected void CopyTables<TOther>(TableHolder<TOther> other)
        where TOther : TableHolder<TOther>
    {
        SOData_Shop = other.SOData_Shop;
        SOData_Map = other.SOData_Map;
        SOData_Achievement = other.SOData_Achievement;
        SOData_Audio = other.SOData_Audio;
        SOData_ObjectPoolElement = other.SOData_ObjectPoolElement;
        SOData_ObjectSpawn = other.SOData_ObjectSpawn;
        SOData_Card = other.SOData_Card;
        SOData_Enemy = other.SOData_Enemy;
        SOData_Level = other.SOData_Level;
    }
}
