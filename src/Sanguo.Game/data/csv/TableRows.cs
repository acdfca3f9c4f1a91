namespace Sanguo.Game.Data.Csv;

/// <summary>Checks on rows that go beyond single cells (unique keys, sane values); failing rows are reported and dropped.</summary>
public sealed class TableRows<T>
{
    private readonly CsvTable<T> _table;
    private readonly List<CsvProblem> _problems;
    private readonly List<(T Record, int Line)> _rows;

    public TableRows(CsvTable<T> table, List<CsvProblem> problems)
    {
        _table = table;
        _problems = problems;
        _rows = new List<(T Record, int Line)>(table.Rows);
    }

    /// <summary>Drops rows for which <paramref name="ok"/> is false.</summary>
    public TableRows<T> Require(Func<T, bool> ok, string field, string reason)
    {
        _rows.RemoveAll(row =>
        {
            if (ok(row.Record))
            {
                return false;
            }

            Report(row.Line, field, reason);
            return true;
        });
        return this;
    }

    /// <summary>Keeps the first row of every key and drops later ones.</summary>
    public TableRows<T> Unique<TKey>(Func<T, TKey> key, string field) where TKey : notnull
    {
        var seen = new HashSet<TKey>();
        _rows.RemoveAll(row =>
        {
            if (seen.Add(key(row.Record)))
            {
                return false;
            }

            Report(row.Line, field, $"重复的 {field} \"{key(row.Record)}\"");
            return true;
        });
        return this;
    }

    /// <summary>The surviving records in file order.</summary>
    public List<T> ToList() => _rows.ConvertAll(static row => row.Record);

    private void Report(int line, string field, string reason) =>
        _problems.Add(new CsvProblem(_table.File, line, _table.ColumnOf(field), reason + "，该行已跳过"));
}
