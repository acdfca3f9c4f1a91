/*
 * Turns the text of each design table into its SOData object. Apart from Level, every parser maps
 * cells to fields by header name through CsvRecords.Read, then runs a TableRows chain whose checks
 * apply in the written order, so a row dropped early never reaches a later Unique. Map and Audio
 * work further on the surviving rows, while Level reads cells by position through LevelCsvLayout.
 * No state is kept between calls: faults go into the caller's problems list, and a table comes
 * back even when no row survives.
 */
namespace Sanguo.Game.Data.Csv;

/// <summary>
/// Builds each table from the text of its file. Bad rows are added to the problem list and left out;
/// every other row is kept in file order.
/// </summary>
public static class TableParsers
{
    public static SOData_Card Card(string text, string file, List<CsvProblem> problems)
    {
        // The three numbers share one check, so a negative Attack is also reported at the Health
        // column. Ids are compared before names, so a row dropped for a repeated Id does not
        // reserve its Name against later rows.
        var rows = new TableRows<CardData>(CsvRecords.Read<CardData>(text, file, problems), problems)
            .Require(r => r.Name.Trim().Length > 0, nameof(CardData.Name), "卡牌名称为空")
            .Require(r => r.Health >= 0 && r.Attack >= 0 && r.AttackSpeed >= 0, nameof(CardData.Health), "数值不能为负")
            .Unique(r => r.Id, nameof(CardData.Id))
            .Unique(r => r.Name, nameof(CardData.Name));
        return new SOData_Card { CardDataList = rows.ToList() };
    }

    public static SOData_Enemy Enemy(string text, string file, List<CsvProblem> problems)
    {
        var rows = new TableRows<Enemy_Data>(CsvRecords.Read<Enemy_Data>(text, file, problems), problems)
            .Unique(r => r.ID, nameof(Enemy_Data.ID));
        return new SOData_Enemy { Enemy_Data_List = rows.ToList() };
    }

    public static SOData_Map Map(string text, string file, List<CsvProblem> problems)
    {
        // Kept in its own variable because the link check below needs the line numbers, which
        // ToList leaves out.
        var table = CsvRecords.Read<GameMapData>(text, file, problems);
        var rows = new TableRows<GameMapData>(table, problems)
            .Require(r => r.MapName.Trim().Length > 0, nameof(GameMapData.MapName), "地图名称为空")
            .Unique(r => r.MapName, nameof(GameMapData.MapName))
            .Unique(r => r.Id, nameof(GameMapData.Id))
            .ToList();
        // Built from the surviving maps, so a link to a map dropped above counts as missing.
        var names = new HashSet<string>(rows.ConvertAll(static m => m.MapName), StringComparer.Ordinal);
        // Walks all parsed rows, since TableRows filters its own copy; a map dropped above can
        // still have its links reported.
        foreach (var (map, line) in table.Rows)
        {
            foreach (var next in map.NextMaps)
            {
                // Reports without dropping: if A and B are kept and A links to C, a problem is
                // added at A's line, but A stays in the table with that link.
                if (!names.Contains(next))
                {
                    problems.Add(new CsvProblem(file, line, table.ColumnOf(nameof(GameMapData.NextMaps)),
                        $"后续地图 \"{next}\" 不存在（完成时跳过）"));
                }
            }
        }

        return new SOData_Map { mapDatas = rows };
    }

    public static SOData_Shop Shop(string text, string file, List<CsvProblem> problems)
    {
        var rows = new TableRows<ShopItemData>(CsvRecords.Read<ShopItemData>(text, file, problems), problems)
            .Require(r => r.Name.Trim().Length > 0, nameof(ShopItemData.Name), "商品名称为空")
            .Require(r => r.Price >= 0, nameof(ShopItemData.Price), "价格不能为负")
            .Unique(r => r.Name, nameof(ShopItemData.Name));
        return new SOData_Shop { ShopItems = rows.ToList() };
    }

    public static SOData_Achievement Achievement(string text, string file, List<CsvProblem> problems)
    {
        // The three thresholds must rise strictly from zero or more: 0, 10, 20 passes, while 10,
        // 10, 20 is dropped.
        var rows = new TableRows<AchievementData>(CsvRecords.Read<AchievementData>(text, file, problems), problems)
            .Require(r => r.Name.Trim().Length > 0, nameof(AchievementData.Name), "成就名称为空")
            .Require(r => 0 <= r.levelScore_1 && r.levelScore_1 < r.levelScore_2 && r.levelScore_2 < r.levelScore_3,
                nameof(AchievementData.levelScore_1), "三个奖杯分数必须递增且不为负")
            .Unique(r => r.Name, nameof(AchievementData.Name));
        return new SOData_Achievement { AchievementDataList = rows.ToList() };
    }

    public static SOData_Audio Audio(string text, string file, List<CsvProblem> problems)
    {
        // The key is the pair of list and clip name, so a clip name may recur in different lists
        // but not within one.
        var rows = new TableRows<AudioTableRow>(CsvRecords.Read<AudioTableRow>(text, file, problems), problems)
            .Require(r => r.list.Trim().Length > 0, nameof(AudioTableRow.list), "列表名为空")
            .Require(r => r.audioCliName.Trim().Length > 0, nameof(AudioTableRow.audioCliName), "音效名为空")
            .Require(r => r.volume >= 0 && r.volume <= 1, nameof(AudioTableRow.volume), "音量必须在 0 到 1 之间")
            .Unique(r => (r.list, r.audioCliName), nameof(AudioTableRow.audioCliName))
            .ToList();
        var table = new SOData_Audio();
        var byName = new Dictionary<string, AudioDataList>(StringComparer.Ordinal);
        foreach (var row in rows)
        {
            // The first row of a list name creates the list and fixes its type and its BGM or SFX
            // side; a later row with that name joins it whatever its own type says.
            if (!byName.TryGetValue(row.list, out var list))
            {
                list = new AudioDataList { audioListName = row.list, audioType = row.type };
                byName.Add(row.list, list);
                (row.type == AudioType.BGM ? table.bgmDataLists : table.sfxDataLists).Add(list);
            }

            // The list is already in the table at this point, so adding here fills it in file
            // order.
            list.audioDataList.Add(new AudioData
            {
                id = row.id,
                audioCliName = row.audioCliName,
                audioClip = row.audioClip,
                volume = row.volume,
            });
        }

        return table;
    }

    public static SOData_ObjectPoolElement Pool(string text, string file, List<CsvProblem> problems)
    {
        // An initial size of zero is accepted, and with no Unique step rows that share a prefab
        // all stay.
        var rows = new TableRows<ObjectPoolElementData>(CsvRecords.Read<ObjectPoolElementData>(text, file, problems), problems)
            .Require(r => r.initialSize >= 0, nameof(ObjectPoolElementData.initialSize), "初始数量不能为负")
            .Require(r => !r.prefab.IsEmpty, nameof(ObjectPoolElementData.prefab), "缺少模板路径");
        return new SOData_ObjectPoolElement { ObjectPoolelEmentList = rows.ToList() };
    }

    public static SOData_ObjectSpawn Spawn(string text, string file, List<CsvProblem> problems)
    {
        var rows = new TableRows<ObjectSpawnData>(CsvRecords.Read<ObjectSpawnData>(text, file, problems), problems)
            .Require(r => r.SpawnProbabilities.Count > 0, nameof(ObjectSpawnData.SpawnProbabilities), "至少需要一个权重")
            .Require(r => !r.ObjectPrefab.IsEmpty, nameof(ObjectSpawnData.ObjectPrefab), "缺少模板路径");
        return new SOData_ObjectSpawn { ObjectSpawnDataList = rows.ToList() };
    }

    /// <summary>
    /// The level table from text in the level CSV layout. Unlike the authoring import, a bad line is
    /// reported and skipped, and blank lines (such as the one after a final line feed) are ignored.
    /// </summary>
    public static SOData_Level Level(string text, string file, List<CsvProblem> problems)
    {
        var table = new SOData_Level();
        var seen = new HashSet<int>();
        var pieces = text.Split('\n');
        // Starts at 1 because the first line is passed over unread; i + 1 is the 1-based line in
        // the file.
        for (int i = 1; i < pieces.Length; i++)
        {
            if (pieces[i].Trim().Length == 0)
            {
                continue;
            }

            // A plain comma split: quotes do not protect a comma here, unlike in CsvText.
            if (!LevelCsvLayout.TryParse(pieces[i].Split(','), out var row, out int column, out string reason))
            {
                problems.Add(new CsvProblem(file, i + 1, column, reason + "，该行已跳过"));
            }
            else if (HasNegativeCount(row))
            {
                // Column 3 is the first troop count and is given whichever count is negative.
                problems.Add(new CsvProblem(file, i + 1, 3, "敌人数量不能为负，该行已跳过"));
            }
            else if (!seen.Add(row.level_ID))
            {
                problems.Add(new CsvProblem(file, i + 1, 1, $"重复的关卡编号 {row.level_ID}，该行已跳过"));
            }
            else
            {
                table.Level_Data_List.Add(row);
            }
        }

        return table;
    }

    /// <summary>
    /// level_ID is not tested, so a negative id passes.
    /// </summary>
    private static bool HasNegativeCount(Level_Data r) =>
        r.S_黄巾_长枪兵_锄头 < 0 || r.S_黄巾_长枪兵 < 0 || r.S_黄巾_弓兵 < 0 || r.S_黄巾_投石兵 < 0 || r.S_黄巾_盾兵 < 0 ||
        r.BOSS张角 < 0 || r.S_西凉_长枪兵 < 0 || r.S_西凉_弓兵 < 0 || r.S_西凉_死士 < 0 || r.S_西凉_盾兵 < 0 ||
        r.S_西凉_投石兵 < 0 || r.BOSS董卓 < 0;
}
