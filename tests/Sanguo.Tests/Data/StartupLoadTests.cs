/*
 * Boots the game and checks which resources are loaded, in what order, and how the managers share
 * them. The first test runs the normal start-up; the second removes two tables and shows that the
 * menu is still reached. Both read the load order from the captured log, so the wording of those
 * log lines is part of what is tested. The constructor resets the world and gives each test an
 * empty data directory before the boot.
 */
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Data;
using Sanguo.Game.Content;
using Sanguo.Game.Content.Scenes;
using Sanguo.Game.Managers;
using Vel.Event;

namespace Sanguo.Tests.Data;

public sealed class StartupLoadTests : IDisposable
{
    /// <summary>
    /// The order is the expected load order. The first nine entries are the tables and the rest are
    /// UI templates; the test splits the array at index 9, so a new table must go before that point
    /// and both numbers must change.
    /// </summary>
    private static readonly string[] Loads =
    {
        "Data/SOData/SOData_Shop", "Data/SOData/SOData_Map", "Data/SOData/SOData_Achievement", "Data/SOData/SOData_Audio",
        "Data/SOData/SOData_ObjectPoolElement", "Data/SOData/SOData_ObjectSpawn", "Data/SOData/SOData_Card",
        "Data/SOData/SOData_Enemy", "Data/SOData/SOData_Level",
        "Prefabs/UI/Canvas_Launch", "Prefabs/UI/Canvas_Menu", "Prefabs/UI/Canvas_Play", "Prefabs/UI/Menu/InfoPanel_Achievement",
        "Prefabs/UI/Menu/InfoPanel_Map", "Prefabs/UI/Menu/InfoPanel_Ranking", "Prefabs/UI/Menu/InfoPanel_Shop",
    };

    private readonly LogCapture _log;

    public StartupLoadTests()
    {
        World.Reset();
        TestDataDirectory.Fresh();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Returns the paths from log lines with this prefix, in logging order and with repeats kept.
    /// Paths outside Loads are dropped, so other loads during the boot do not disturb the
    /// comparison.
    /// </summary>
    private string[] ResourceLines(string prefix) =>
        _log.Texts().Where(t => t.StartsWith(prefix, StringComparison.Ordinal)).Select(t => t[prefix.Length..])
            .Where(Loads.Contains).ToArray();

    [Fact]
    public void Start_up_loads_the_nine_tables_then_the_templates_in_order_and_the_data_manager_shares_them()
    {
        GameBoot.Start(3);

        // Only registered templates are expected in the success lines, while the nine tables are
        // required without condition.
        var templates = Loads.Skip(9).Where(p => Resources.RegisteredPaths.Contains(p));
        Assert.Equal(Loads.Take(9).Concat(templates), ResourceLines("加载资源成功: "));
        Assert.DoesNotContain(ResourceLines("加载资源失败: "), p => p.StartsWith("Data/", StringComparison.Ordinal));
        var resources = ResourceManager.Instance!;
        var data = DataManager.Instance!;
        // Same instance, not merely equal content: both managers must hold one object.
        Assert.Same(resources.SOData_Card, data.SOData_Card);
        Assert.Same(resources.SOData_Level, data.SOData_Level);
        Assert.Equal(16, data.SOData_Level!.Level_Data_List.Count);
        Assert.NotNull(SaveManager.Instance!.Other);
        Assert.NotNull(ObjectPoolManager.Instance);
        Assert.Equal(data.SOData_ObjectSpawn!.ObjectSpawnDataList[0].SpawnProbabilities[0],
            SpawnManager.Instance!.ObjectSpawnDataList[0].CurrentSpawnProbability);
    }

    [Fact]
    public void A_missing_table_is_reported_twice_and_the_start_up_goes_on()
    {
        VelEvent.Reset();
        GameManager.Instance = null;
        // The tables are unregistered after RegisterAll, which would otherwise put them back, and
        // before the launch scene opens.
        ContentRegistry.RegisterAll();
        Resources.Unregister(DataTables.Audio);
        Resources.Unregister(DataTables.Shop);
        var manager = LaunchScene.Open();
        World.Step();

        Assert.Contains("加载资源失败: Data/SOData/SOData_Audio", _log.Texts(LogKind.Error));
        var errors = _log.Texts(LogKind.Error).Where(t => t.StartsWith("加载数据", StringComparison.Ordinal));
        // This second report has its own prefix, so it is filtered apart from the resource error.
        // The exact texts and their order are compared, including SOData_Store for the shop table.
        Assert.Equal(new[] { "加载数据 SOData_Store 失败", "加载数据 SOData_Audio" }, errors);
        Assert.NotNull(DataManager.Instance!.SOData_Card);
        Assert.Empty(SaveManager.Instance!.Shop!.GetShopItems());
        Assert.True(manager.IsCurrentState(GameManagerStateType.Menu));
    }
}
