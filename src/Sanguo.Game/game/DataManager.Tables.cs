/*
 * Holds nine data tables as nullable properties, which CopyTables fills in one pass from the
 * same-named properties of a ResourceManager. Each is null until assigned, so readers must allow
 * for that.
 */
using Sanguo.Game.Data;

namespace Sanguo.Game.Game;

public sealed partial class DataManager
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

    /// <summary>
    /// Overwrites unconditionally: a null in the source replaces a table already held. A property
    /// reassigned there later shows here only after another call.
    /// </summary>
    partial void CopyTables(ResourceManager resources)
    {
        SOData_Shop = resources.SOData_Shop;
        SOData_Map = resources.SOData_Map;
        SOData_Achievement = resources.SOData_Achievement;
        SOData_Audio = resources.SOData_Audio;
        SOData_ObjectPoolElement = resources.SOData_ObjectPoolElement;
        SOData_ObjectSpawn = resources.SOData_ObjectSpawn;
        SOData_Card = resources.SOData_Card;
        SOData_Enemy = resources.SOData_Enemy;
        SOData_Level = resources.SOData_Level;
    }
}
