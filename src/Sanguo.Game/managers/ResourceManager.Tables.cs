/*
 * Fills the table properties inherited from TableHolder, as the step InitializeManager and
 * LoadAllResources both run before loading the UI templates.
 */
using Sanguo.Game.Data;

namespace Sanguo.Game.Managers;

public sealed partial class ResourceManager
{
    /// <summary>Loads the nine data tables, then reports each one missing.</summary>
    public void LoadSOResources()
    {
        // LoadResourceSync logs the path and returns null when nothing is found, so a failed load
        // also overwrites a table held from an earlier call, and the next loads still run.
        SOData_Shop = LoadResourceSync<SOData_Shop>(DataTables.Shop);
        SOData_Map = LoadResourceSync<SOData_Map>(DataTables.Map);
        SOData_Achievement = LoadResourceSync<SOData_Achievement>(DataTables.Achievement);
        SOData_Audio = LoadResourceSync<SOData_Audio>(DataTables.Audio);
        SOData_ObjectPoolElement = LoadResourceSync<SOData_ObjectPoolElement>(DataTables.ObjectPoolElement);
        SOData_ObjectSpawn = LoadResourceSync<SOData_ObjectSpawn>(DataTables.ObjectSpawn);
        SOData_Card = LoadResourceSync<SOData_Card>(DataTables.Card);
        SOData_Enemy = LoadResourceSync<SOData_Enemy>(DataTables.Enemy);
        SOData_Level = LoadResourceSync<SOData_Level>(DataTables.Level);

        // A missing table thus gives two error lines, its path above and its name here; the method
        // still returns normally, leaving the property null for its readers to handle.
        ReportMissing(SOData_Shop, "加载数据 SOData_Store 失败");
        ReportMissing(SOData_Map, "加载数据 SOData_Map 失败");
        ReportMissing(SOData_Achievement, "加载数据 SOData_Achievement 失败");
        ReportMissing(SOData_Audio, "加载数据 SOData_Audio");
        ReportMissing(SOData_ObjectPoolElement, "加载数据 SOData_ObjectPoolElement 失败");
        ReportMissing(SOData_ObjectSpawn, "加载数据 SOData_ObjectSpawn 失败");
        ReportMissing(SOData_Card, "加载数据 SOData_Card 失败");
        ReportMissing(SOData_Enemy, "加载数据 SOData_Enemy 失败");
        ReportMissing(SOData_Level, "加载数据 SOData_Level 失败");
    }
}
