/*
 * Checks pooled game objects and the weighted choice that picks which of them to spawn. A test
 * either builds one pool by hand through Pool, or calls Manager, which puts a data component and
 * an initialized pool manager into the current world. The constructor resets the world and the
 * static pool dictionary, captures the log and registers two prefabs; Dispose removes the
 * registrations and empties the dictionary again. Messages are compared by their full text, so
 * rewording one breaks a test here.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Data;

public sealed class PoolTests : IDisposable
{
    private readonly LogCapture _log;
    /// <summary>
    /// xUnit creates a new instance of this class for each test case, so these prefabs are new
    /// objects every time, and pool entries keyed by those of an earlier test would never match
    /// them.
    /// </summary>
    private readonly Prefab _spark = new("Spark", () => new GameObject("Spark"));
    private readonly Prefab _arrow = new("Arrow", () => new GameObject("Arrow"));

    public PoolTests()
    {
        World.Reset();
        // The dictionary is static and outlives a test, so it is emptied on both sides of each
        // one.
        ObjectPoolManager.dictionary.Clear();
        _log = new LogCapture();
        Resources.RegisterAsset("Test/Pool/Spark", _spark);
        Resources.RegisterAsset("Test/Pool/Arrow", _arrow);
    }

    public void Dispose()
    {
        _log.Dispose();
        Resources.Unregister("Test/Pool/Spark");
        Resources.Unregister("Test/Pool/Arrow");
        ObjectPoolManager.dictionary.Clear();
    }

    private static ObjectPoolElementData Row(string path, int size) =>
        new() { name = path, prefab = new PrefabRef { Path = path }, initialSize = size };

    /// <summary>
    /// The table has to be in place before InitializeManager runs, because the pools are built from
    /// its rows.
    /// </summary>
    private static ObjectPoolManager Manager(params ObjectPoolElementData[] rows)
    {
        var data = new GameObject("Data").AddComponent<DataManager>();
        data.SOData_ObjectPoolElement = new SOData_ObjectPoolElement { ObjectPoolelEmentList = rows.ToList() };
        var manager = new GameObject("ObjectPool").AddComponent<ObjectPoolManager>();
        manager.InitializeManager();
        return manager;
    }

    private ObjectPool Pool(int size)
    {
        var pool = new ObjectPool { prefab = _spark, size = size };
        pool.Initialize(new GameObject("holder").Transform);
        return pool;
    }

    [Fact]
    public void A_pool_of_size_zero_grows_on_the_first_request()
    {
        var pool = Pool(0);
        Assert.Equal(0, pool.RuntimeSize);

        // Nothing was prepared at size 0, so this request has to create the copy itself, and the
        // runtime size goes from 0 to 1.
        var copy = pool.PreparedObject(new Vector3(1, 2, 3));

        Assert.True(copy.ActiveSelf);
        Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
        Assert.Equal(1, pool.RuntimeSize);
    }

    [Fact]
    public void A_copy_in_use_makes_the_pool_grow_and_a_switched_off_copy_is_handed_out_again()
    {
        var pool = Pool(1);

        var first = pool.PreparedObject();
        // The only prepared copy is active after the first request, so the pool has to grow from 1
        // to 2.
        var second = pool.PreparedObject();
        Assert.NotSame(first, second);
        Assert.Equal(2, pool.RuntimeSize);

        // Switching a copy off is all it takes to give it back; there is no release call. The
        // second copy is still active, so the next request must return the first one without
        // growing.
        first.SetActive(false);
        Assert.Same(first, pool.PreparedObject());
        Assert.Equal(2, pool.RuntimeSize);
    }

    [Fact]
    public void A_copy_destroyed_by_its_user_is_never_handed_out()
    {
        var pool = Pool(1);
        var copy = pool.AvailableObject();
        // The pool is not told about this, so it has to notice by itself that its only copy is
        // dead.
        World.Destroy(copy);
        World.Step();

        var next = pool.PreparedObject();

        Assert.True(next.IsAlive());
        Assert.NotSame(copy, next);
    }

    [Fact]
    public void The_table_builds_one_holder_per_template_and_a_repeated_template_is_an_error()
    {
        // The four rows are a normal one, one of size zero, a repeat of the first template and a
        // path with no registered prefab. Only the first two may get a holder.
        var manager = Manager(Row("Test/Pool/Spark", 3), Row("Test/Pool/Arrow", 0), Row("Test/Pool/Spark", 5), Row("Test/Pool/None", 1));

        Assert.Equal(new[] { "Pool: Spark", "Pool: Arrow" },
            Enumerable.Range(0, manager.Transform.ChildCount).Select(i => manager.Transform.GetChild(i).GameObject.Name));
        var holder = manager.Transform.GetChild(0);
        Assert.Equal(new Vector3(-100, -100, -100), holder.Position);
        // Still 3 copies: the repeated row with size 5 neither adds to the first pool nor replaces
        // it.
        Assert.Equal(3, holder.ChildCount);
        Assert.All(Enumerable.Range(0, 3), i => Assert.False(holder.GetChild(i).GameObject.ActiveSelf));
        Assert.Equal(new[] { "Duplicate prefab in pool: Spark" }, _log.Texts(LogKind.Error));
        Assert.Contains("对象池模板不存在: Test/Pool/None", _log.Texts(LogKind.Warning));
        // The arrow row has size 0, so this copy is made on demand.
        Assert.True(manager.GetObject(_arrow, Vector3.One).ActiveSelf);
        // Pools are looked up by prefab, and one that is not in the table throws instead of giving
        // null.
        Assert.Throws<KeyNotFoundException>(() => manager.GetObject(new Prefab("Other", () => new GameObject())));
    }

    [Fact]
    public void A_restarted_world_builds_its_pools_afresh_instead_of_keeping_the_old_world_copies()
    {
        Manager(Row("Test/Pool/Spark", 2));
        // The static dictionary is deliberately not cleared here. Entries surviving from the old
        // world would show up below as a duplicate error or as a dead parent.
        World.Reset();

        var manager = Manager(Row("Test/Pool/Spark", 2));

        Assert.Empty(_log.Texts(LogKind.Error));
        Assert.True(ObjectPoolManager.dictionary[_spark].parent.IsAlive());
        // A copy hangs under its holder and the holder under the manager, hence two steps up.
        Assert.Same(manager.Transform, manager.GetObject(_spark).Transform.Parent!.Parent);
    }

    [Fact]
    public void Pools_that_grew_are_reported()
    {
        var manager = Manager();
        var pool = Pool(1);
        pool.PreparedObject();
        pool.PreparedObject();

        // The first pool has two active copies against a size of 1 and is reported; the second
        // stays at its size of 2 and must not be.
        manager.CheckPoolSize(new[] { pool, Pool(2) });

        Assert.Equal(new[] { "Pool: Spark has a runtime size 2 bigger than its initial size 1!" }, _log.Texts(LogKind.Warning));
    }

    [Theory]
    [InlineData(new[] { 0f, 0f, 5f }, 2, 2)]
    [InlineData(new[] { 3f }, 0, 0)]
    [InlineData(new[] { 1f, 1f }, 0, 1)]
    public void Weighted_choice_never_picks_a_zero_weight(float[] weights, int lowest, int highest)
    {
        var seen = new int[weights.Length];
        for (int i = 0; i < 2000; i++)
        {
            int index = ProbabilitySystem.WeightedRandomCalculation(weights);
            Assert.InRange(index, lowest, highest);
            seen[index]++;
        }

        // Each allowed index needs at least 90% of an even share: 1800 of 2000 draws when one
        // index is allowed, 900 when two are.
        Assert.All(Enumerable.Range(lowest, highest - lowest + 1), i => Assert.InRange(seen[i], 2000 / (highest - lowest + 1) * 0.9, 2000));
        Assert.Empty(_log.Entries);
    }

    /// <summary>
    /// The sum decides: 2 and -2 add up to 0 and fail just as two zeros do. Null and an empty array
    /// share one message.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0f, 0f }, "总权重必须大于零！")]
    [InlineData(new[] { 2f, -2f }, "总权重必须大于零！")]
    [InlineData(new float[0], "权重数组为空！")]
    [InlineData(null, "权重数组为空！")]
    public void Weighted_choice_without_a_positive_total_gives_minus_one_and_a_warning(float[]? weights, string warning)
    {
        Assert.Equal(-1, ProbabilitySystem.WeightedRandomCalculation(weights));
        Assert.Equal(new[] { warning }, _log.Texts(LogKind.Warning));
    }

    [Fact]
    public void The_spawner_draws_by_the_selected_column_from_the_pools()
    {
        Manager(Row("Test/Pool/Spark", 1), Row("Test/Pool/Arrow", 1));
        var data = DataManager.Instance!;
        // The arrow has a single probability, so column 1 exists for the spark only.
        data.SOData_ObjectSpawn = new SOData_ObjectSpawn
        {
            ObjectSpawnDataList =
            {
                new ObjectSpawnData { Name = "spark", ObjectPrefab = new PrefabRef { Path = "Test/Pool/Spark" }, SpawnProbabilities = { 1f, 0f } },
                new ObjectSpawnData { Name = "arrow", ObjectPrefab = new PrefabRef { Path = "Test/Pool/Arrow" }, SpawnProbabilities = { 0f } },
            },
        };
        var spawner = new GameObject("Spawn").AddComponent<SpawnManager>();
        spawner.InitializeManager();

        Assert.Equal("Spark(Clone)", spawner.SpawnObjectBasedOnProbability(Vector3.Zero)!.Name);

        // In column 1 the spark weighs 0 and the arrow's missing entry counts as 0 with a warning.
        // The total is then 0, which gives the second warning and no object.
        spawner.ModifyGenerateProbability(1);
        Assert.Null(spawner.SpawnObjectBasedOnProbability(Vector3.Zero));
        Assert.Equal(new[] { "生成权重列 1 不存在: arrow，该项权重记为 0", "总权重必须大于零！" }, _log.Texts(LogKind.Warning));
    }
}
