namespace Sanguo.Game.Data.Csv;

/// <summary>Rows read from a table file, each with its line; columns by field name for later checks.</summary>
public sealed class CsvTable<T>
{
    private readonly Dictionary<string, int> _columns = new(StringComparer.Ordinal);
    private readonly List<(T Record, int Line)> _rows = new();

    public CsvTable(string file)
    {
        File = file;
    }

    /// <summary>The file the rows came from (resource path with extension).</summary>
    public string File { get; }

    /// <summary>Rows in file order.</summary>
    public IReadOnlyList<(T Record, int Line)> Rows => _rows;

    /// <summary>1-based column of a field, 0 when the file has no such column.</summary>
    public int ColumnOf(string field) => _columns.TryGetValue(field, out int c) ? c : 0;

    internal void AddColumn(string field, int column) => _columns[field] = column;

    internal void Add(T record, int line) => _rows.Add((record, line));
}
