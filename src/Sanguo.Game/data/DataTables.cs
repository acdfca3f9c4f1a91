using Sanguo.Engine;
using Sanguo.Game.Data.Csv;

namespace Sanguo.Game.Data;

/// <summary>
/// Resource paths of the nine tables and the factories that build each table from its text file in the
/// resource folder. Problems in a file are logged as warnings (file, line, column, reason); the table is
/// made from the rows that are sound.
/// </summary>
public static class DataTables
{
    public const string Shop = "Data/SOData/SOData_Shop";
    public const string Map = "Data/SOData/SOData_Map";
    public const string Achievement = "Data/SOData/SOData_Achievement";
    public const string Audio = "Data/SOData/SOData_Audio";
    public const string ObjectPoolElement = "Data/SOData/SOData_ObjectPoolElement";
    public const string ObjectSpawn = "Data/SOData/SOData_ObjectSpawn";
    public const string Card = "Data/SOData/SOData_Card";
    public const string Enemy = "Data/SOData/SOData_Enemy";
    public const string Level = "Data/SOData/SOData_Level";

    /// <summary>Text of the level table, in the level CSV layout.</summary>
    public const string LevelCsv = "Data/CSV/关卡数据";

    /// <summary>Registers a factory for each of the nine table paths (idempotent).</summary>
    public static void Register()
    {
        Add(Shop, Shop, TableParsers.Shop);
        Add(Map, Map, TableParsers.Map);
        Add(Achievement, Achievement, TableParsers.Achievement);
        Add(Audio, Audio, TableParsers.Audio);
        Add(ObjectPoolElement, ObjectPoolElement, TableParsers.Pool);
        Add(ObjectSpawn, ObjectSpawn, TableParsers.Spawn);
        Add(Card, Card, TableParsers.Card);
        Add(Enemy, Enemy, TableParsers.Enemy);
        Add(Level, LevelCsv, TableParsers.Level);
    }

    /// <summary>Builds a table from a text file of the resource folder; null when the file is missing.</summary>
    public static T? Build<T>(string textPath, Func<string, string, List<CsvProblem>, T> parse) where T : SOData
    {
        var text = Resources.LoadText(textPath);
        if (text is null)
        {
            return null;
        }

        var problems = new List<CsvProblem>();
        var table = parse(text.Text, textPath + ".csv", problems);
        foreach (var problem in problems)
        {
            Log.Warning(problem.ToString());
        }

        table.CSVDataFile = text;
        return table;
    }

    private static void Add<T>(string path, string textPath, Func<string, string, List<CsvProblem>, T> parse) where T : SOData =>
        Resources.Register(path, () => Build(textPath, parse));
}
