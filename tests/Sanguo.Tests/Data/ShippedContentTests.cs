/*
 * Checks the game's real data tables against the names, id ranges, levels and clips listed here.
 * Each test reads its table through Load, which runs DataTables.Build with the matching parser and
 * fails if a warning was logged, so a malformed row breaks the test before its own assertions run.
 * The lists at the top are the expected side; the tables are the actual side, so a renamed card or
 * clip has to change in both places. World.Reset and a new LogCapture precede each test, because
 * xUnit builds a new instance of the class per test.
 */
using Sanguo.Engine;
using Sanguo.Game.Content;
using Sanguo.Game.Data;
using Sanguo.Game.Data.Csv;

namespace Sanguo.Tests.Data;

/// <summary>The shipped tables hold every name, id, level and clip the game looks up.</summary>
public sealed class ShippedContentTests
{
    /// <summary>
    /// These twenty names must fill ids 10006 to 10025 exactly, so adding a hero here also means
    /// widening that range in the tests below. The order does not matter, since the comparison
    /// sorts both sides.
    /// </summary>
    private static readonly string[] Heroes =
    {
        "刘备", "关羽", "张飞", "赵云", "诸葛亮", "黄月英", "曹操", "典韦", "司马懿", "甄洛",
        "郭嘉", "孙权", "太史慈", "孙尚香", "周瑜", "孙策", "吕布", "袁绍", "貂蝉", "王昭君",
    };

    /// <summary>
    /// Order matters here: the names are compared with the cards of ids 10001 to 10005 in ascending
    /// id order, so 弓兵 must be 10001 and 后勤兵 10005.
    /// </summary>
    private static readonly string[] Soldiers = { "弓兵", "盾兵", "长枪兵", "投石兵", "后勤兵" };

    /// <summary>
    /// These names must match the Name cells of the card table letter for letter, including the
    /// underscores, because they are used as dictionary keys.
    /// </summary>
    private static readonly string[] Enemies =
    {
        "黄巾_长枪兵_锄头", "黄巾_长枪兵", "黄巾_弓兵", "黄巾_投石兵", "黄巾_盾兵", "BOSS张角",
        "西凉_长枪兵", "西凉_弓兵", "西凉_死士", "西凉_盾兵", "西凉_投石兵", "BOSS董卓",
    };

    /// <summary>
    /// Each of these needs both camp 器 and role 道具. Only 拒马, 赤兔马 and 木流牛马 are also tied to the id
    /// range 10026 to 10032.
    /// </summary>
    private static readonly string[] Props = { "诸葛连弩", "空城计", "传国玉玺", "太平要术", "木流牛马", "赤兔马", "青囊书", "拒马" };

    // Heroes whose skill is cast from an attack event need a cool-down; the others fire on events.
    private static readonly string[] CastSkills = { "关羽", "张飞", "孙策", "周瑜", "太史慈", "甄洛", "王昭君", "诸葛亮", "貂蝉", "黄月英", "刘备", "孙权", "BOSS张角", "BOSS董卓" };

    /// <summary>
    /// The key is the audioListName to search and the value holds the clips that must be in it.
    /// "BGM" is the one key looked up among the music lists; the others are looked up among the
    /// sound effects. A clip such as 冻结 appears under two keys because each list is checked
    /// separately.
    /// </summary>
    public static readonly TheoryData<string, string[]> Clips = new()
    {
        { "BGM", new[] { "主界面BGM", "关卡BGM" } },
        { "UI", new[] { "单击", "选中", "刷新", "升级", "购买失败", "交互", "暂停", "解除暂停", "游戏胜利", "游戏失败", "冻结", "摆放", "购买", "铜锣" } },
        { "武器", Variants("刀", "剑", "盾牌格挡", "射箭") },
        { "单位", new[] { "投石" }.Concat(Variants("落石")).ToArray() },
        { "技能", new[] { "冻结" } },
        { "乐器", new[] { "古筝", "琵琶" } },
        { "自然", new[] { "风呼啸" } },
        { "受击", Variants("受击") },
    };

    // Templates the game loads by path; the pool and spawn tables may refer only to these.
    private static readonly string[] TemplatePaths =
    {
        "Prefabs/Character/Hero/Hero", "Prefabs/Character/Enemy/Enemy", "Prefabs/Character/CharacterAttackDamageRange",
        "Prefabs/Character/Weapon", "Prefabs/Placement/RandomResources", "Prefabs/Bullet/Arrow_Bullet",
        "Prefabs/Bullet/Arrow_Bullet_太史慈", "Prefabs/Bullet/Stone_Bullet",
    };

    /// <summary>
    /// Collects what is logged during the test, so that Load can see the warnings a table build
    /// produces.
    /// </summary>
    private readonly LogCapture _log;

    public ShippedContentTests()
    {
        World.Reset();
        _log = new LogCapture();
    }

    /// <summary>
    /// Expands each name to itself plus a _2 and a _3 form: "刀" gives 刀, 刀_2 and 刀_3, so the four
    /// weapon names stand for twelve clips.
    /// </summary>
    private static string[] Variants(params string[] names) =>
        names.SelectMany(n => new[] { n, n + "_2", n + "_3" }).ToArray();

    /// <summary>
    /// Builds one table and insists that it is complete. Build returns null for an absent table and
    /// logs each parser problem as a warning, then carries on with the sound rows; without the
    /// warning check a skipped row would go unnoticed here. The capture covers the whole test, so
    /// warnings logged before the call count too.
    /// </summary>
    private T Load<T>(string path, Func<string, string, List<CsvProblem>, T> parse) where T : SOData
    {
        var table = DataTables.Build(path, parse);
        Assert.NotNull(table);
        Assert.Empty(_log.Texts(LogKind.Warning));
        return table!;
    }

    private List<CardData> Cards() => Load(DataTables.Card, TableParsers.Card).CardDataList;

    [Fact]
    public void Every_card_name_the_game_looks_up_exists_with_its_camp()
    {
        // ToDictionary throws on a repeated name, and the indexer throws on a missing one, so
        // uniqueness and presence are tested without an assertion of their own.
        var cards = Cards().ToDictionary(c => c.Name);

        Assert.All(Heroes, n => Assert.Contains(cards[n].Camp, new[] { CardType_Camp.魏, CardType_Camp.蜀, CardType_Camp.吴, CardType_Camp.汉 }));
        Assert.All(Soldiers, n => Assert.Equal(CardType_Camp.兵, cards[n].Camp));
        Assert.All(Enemies, n => Assert.Equal(CardType_Camp.敌人, cards[n].Camp));
        Assert.All(Props, n => Assert.Equal((CardType_Camp.器, CardType_Role.道具), (cards[n].Camp, cards[n].Role)));
        Assert.All(cards.Values, c => Assert.True(c.CardDescribe.Length > 0 && c.SkillDescribe.Length > 0, c.Name));
    }

    /// <summary>
    /// The three ranges adjoin: 5 soldiers, 20 heroes and 7 props cover 10001 to 10032 without a
    /// gap. Moving one bound means moving its neighbour and the literal bounds used further down.
    /// </summary>
    [Theory]
    [InlineData(10001, 10005, new[] { CardType_Camp.兵 })]
    [InlineData(10006, 10025, new[] { CardType_Camp.魏, CardType_Camp.蜀, CardType_Camp.吴, CardType_Camp.汉 })]
    [InlineData(10026, 10032, new[] { CardType_Camp.器 })]
    public void Every_id_of_a_store_range_is_a_card_of_that_range_and_no_enemy(int first, int last, CardType_Camp[] camps)
    {
        var byId = Cards().ToDictionary(c => c.Id);

        // Walks the ids rather than the cards, so a hole in the range shows up as a missing key
        // instead of being passed over.
        for (int id = first; id <= last; id++)
        {
            Assert.Contains(byId[id].Camp, camps);
        }

        Assert.DoesNotContain(Cards(), c => c.Camp == CardType_Camp.敌人 && c.Id >= 10001 && c.Id <= 10032);
    }

    [Fact]
    public void The_battle_props_and_the_store_ids_are_where_the_store_draws()
    {
        var cards = Cards().ToDictionary(c => c.Name);

        Assert.All(new[] { "拒马", "赤兔马", "木流牛马" }, n => Assert.InRange(cards[n].Id, 10026, 10032));
        // Checks names and order together: a swap of two soldier ids fails even though the same
        // five cards remain.
        Assert.Equal(Soldiers, Cards().Where(c => c.Id is >= 10001 and <= 10005).OrderBy(c => c.Id).Select(c => c.Name));
        // Sorting both sides compares the content alone, but still catches a missing, extra or
        // repeated hero.
        Assert.Equal(Heroes.Order(), Cards().Where(c => c.Id is >= 10006 and <= 10025).Select(c => c.Name).Order());
    }

    [Fact]
    public void Skills_cast_on_attack_events_have_a_cool_down_and_a_window()
    {
        var cards = Cards().ToDictionary(c => c.Name);

        // The name is passed as the failure message, since a bare true/false assertion would not
        // tell which card lacks its cool-down or duration.
        Assert.All(CastSkills, n => Assert.True(cards[n].ActiveSkillCd > 0 && cards[n].ActiveSkillDuration > 0, n));
        Assert.All(new[] { "BOSS张角", "BOSS董卓" }, n => Assert.Equal(CardType_Role.统帅, cards[n].Role));
        Assert.True(cards["诸葛亮"].ActiveSkillAttack > 0);
    }

    [Fact]
    public void Levels_one_to_sixteen_exist_and_every_wave_fits_the_enemy_cells()
    {
        var levels = Load(DataTables.LevelCsv, TableParsers.Level).Level_Data_List;

        // The ids must be 1 to 16 in table order. A gap, a repeat, a seventeenth level or a
        // shuffled row fails, and the index lookups at the end of this test rely on that order.
        Assert.Equal(Enumerable.Range(1, 16), levels.Select(l => l.level_ID));
        foreach (var l in levels)
        {
            // Adds up the enemies of one level by faction, the boss included, so that the total
            // can be held between 1 and 32 and the second faction can be checked by itself.
            int huangjin = l.S_黄巾_长枪兵_锄头 + l.S_黄巾_长枪兵 + l.S_黄巾_弓兵 + l.S_黄巾_投石兵 + l.S_黄巾_盾兵 + l.BOSS张角;
            int xiliang = l.S_西凉_长枪兵 + l.S_西凉_弓兵 + l.S_西凉_死士 + l.S_西凉_盾兵 + l.S_西凉_投石兵 + l.BOSS董卓;
            Assert.InRange(huangjin + xiliang, 1, 32);
            // Levels 1 to 8 must have no 西凉 enemies at all; from level 9 on they are allowed but
            // not required.
            Assert.True(l.level_ID >= 9 || xiliang == 0, $"level {l.level_ID} would waste 西凉 counts");
        }

        // The list index is one less than the level id, so these are level 8 and level 16, each
        // with exactly one boss.
        Assert.Equal(1, levels[7].BOSS张角);
        Assert.Equal(1, levels[15].BOSS董卓);
    }

    [Theory]
    [MemberData(nameof(Clips))]
    public void Every_clip_the_game_plays_is_in_its_list(string list, string[] clips)
    {
        var audio = Load(DataTables.Audio, TableParsers.Audio);
        var lists = list == "BGM" ? audio.bgmDataLists : audio.sfxDataLists;

        // Lists that share a name are merged before the search. An unknown list name gives no
        // clips, so each expected clip then fails.
        var names = lists.Where(l => l.audioListName == list).SelectMany(l => l.audioDataList).Select(c => c.audioCliName).ToList();

        Assert.All(clips, c => Assert.Contains(c, names));
    }

    [Fact]
    public void Pool_and_spawn_rows_refer_to_templates_the_game_knows_and_every_spawn_has_a_pool()
    {
        var pools = Load(DataTables.ObjectPoolElement, TableParsers.Pool).ObjectPoolelEmentList.Select(p => p.prefab.Path).ToList();
        var spawns = Load(DataTables.ObjectSpawn, TableParsers.Spawn).ObjectSpawnDataList;

        Assert.NotEmpty(pools);
        Assert.All(pools, p => Assert.Contains(p, TemplatePaths));
        // Spawn paths are checked against the pool paths only. As those were just checked against
        // the templates, a spawn path that passes is a known template as well.
        Assert.All(spawns, s => Assert.Contains(s.ObjectPrefab.Path, pools));
        // Requires the same number of probabilities in each spawn row, and at least one row,
        // because an empty table would leave no distinct count.
        Assert.Single(spawns.Select(s => s.SpawnProbabilities.Count).Distinct());
    }

    [Fact]
    public void Maps_form_a_chain_from_the_one_unlocked_first_map()
    {
        var maps = Load(DataTables.Map, TableParsers.Map).mapDatas;

        Assert.True(maps.Count >= 6);
        Assert.Equal((false, true), (maps[0].IsLocked, maps[0].IsUnlock));
        Assert.All(maps.Skip(1), m => Assert.True(m.IsLocked && !m.IsUnlock && !m.IsComplete));
        // Walks the map graph breadth first from the first map. HashSet.Add returns true only for
        // a name not seen before, so a map is queued once and a cycle cannot keep the loop
        // running.
        var reached = new HashSet<string> { maps[0].MapName };
        var byName = maps.ToDictionary(m => m.MapName);
        var open = new Queue<string>(reached);
        while (open.Count > 0)
        {
            foreach (var next in byName[open.Dequeue()].NextMaps.Where(reached.Add))
            {
                open.Enqueue(next);
            }
        }

        // Equal counts mean that each map can be reached from the first; a map no reachable map
        // leads to would leave the set smaller.
        Assert.Equal(maps.Count, reached.Count);
    }

    [Fact]
    public void Every_asset_path_resolves_once_the_content_of_its_folder_is_registered()
    {
        // Registration has to come first, because the registered paths read below are what the
        // table paths are compared with.
        ContentRegistry.RegisterAll();
        var cards = Cards();
        // Gathers the asset references of seven tables into one list of distinct paths. Null and
        // empty references are dropped before Path is read, so a blank image cell is not counted
        // as missing.
        var paths = cards.SelectMany(c => new AssetRef[] { c.Icon, c.Image, c.ImageBackground, c.ImageOther_Star, c.SpineSkeletonDataAsset })
            .Concat(Load(DataTables.Shop, TableParsers.Shop).ShopItems.Select(i => (AssetRef?)i.Image))
            .Concat(Load(DataTables.Achievement, TableParsers.Achievement).AchievementDataList
                .SelectMany(a => new AssetRef?[] { a.image_Level_0, a.image_Level_1, a.image_Level_2, a.image_Level_3 }))
            .Concat(Load(DataTables.Audio, TableParsers.Audio).bgmDataLists.Concat(Load(DataTables.Audio, TableParsers.Audio).sfxDataLists)
                .SelectMany(l => l.audioDataList).Select(c => c.audioClip))
            .Concat(Load(DataTables.ObjectPoolElement, TableParsers.Pool).ObjectPoolelEmentList.Select(p => p.prefab))
            .Concat(Load(DataTables.ObjectSpawn, TableParsers.Spawn).ObjectSpawnDataList.Select(p => p.ObjectPrefab))
            .Where(r => r is { IsEmpty: false }).Select(r => r!.Path).Distinct().ToList();
        var registered = Resources.RegisteredPaths.ToHashSet();
        // Cuts the last segment off: "Art/Shop/剑" gives "Art/Shop". A path without a slash gives
        // LastIndexOf -1, which Math.Max turns into 0 and so into an empty folder name.
        static string Folder(string path) => path[..Math.Max(0, path.LastIndexOf('/'))];
        var folders = registered.Select(Folder).ToHashSet();

        // Each folder of content belongs to one subsystem: once it registers any of it, it must register all we name.
        var missing = paths.Where(p => folders.Contains(Folder(p)) && !registered.Contains(p)).ToList();

        Assert.Empty(missing);
        // Guards against an empty success: if nothing were registered, no folder would match and
        // the missing list would be empty too.
        Assert.Contains(paths, p => p.StartsWith("Audio/", StringComparison.Ordinal) && registered.Contains(p));
    }

    [Fact]
    public void Shop_and_achievement_tables_are_filled()
    {
        var shop = Load(DataTables.Shop, TableParsers.Shop).ShopItems;
        var achievements = Load(DataTables.Achievement, TableParsers.Achievement).AchievementDataList;
        // The result is not used; the call is here for the checks inside Load.
        Load(DataTables.Enemy, TableParsers.Enemy);

        Assert.True(shop.Count >= 6 && shop.All(i => i.Price > 0 && i.Description.Length > 0 && !i.IsPurchased));
        Assert.True(achievements.Count >= 8);
    }
}
