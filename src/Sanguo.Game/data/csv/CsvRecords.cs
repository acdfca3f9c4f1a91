using System.Reflection;

namespace Sanguo.Game.Data.Csv;

/// <summary>
/// Reads a table file whose first line names, per column, a public field of the record type. Every row must
/// have as many cells as the header; a row with a wrong count or a cell that does not parse is reported and
/// skipped. Unknown columns are reported and ignored; a field without a column keeps its default.
/// </summary>
public static class CsvRecords
{
    /// <summary>The rows of <paramref name="text"/> with their line numbers.</summary>
    public static CsvTable<T> Read<T>(string text, string file, List<CsvProblem> problems) where T : new()
    {
        var table = new CsvTable<T>(file);
        var lines = CsvText.Split(text, file, problems);
        if (lines.Count == 0)
        {
            problems.Add(new CsvProblem(file, 1, 1, "缺少表头"));
            return table;
        }

        var header = lines[0];
        var fields = new FieldInfo?[header.Cells.Count];
        for (int c = 0; c < header.Cells.Count; c++)
        {
            var name = header.Cells[c].Trim();
            var field = typeof(T).GetField(name, BindingFlags.Public | BindingFlags.Instance);
            if (field is null)
            {
                problems.Add(new CsvProblem(file, header.LineNumber, c + 1, $"未知列 \"{name}\"，已忽略"));
            }
            else if (table.ColumnOf(name) > 0)
            {
                problems.Add(new CsvProblem(file, header.LineNumber, c + 1, $"重复的列 \"{name}\"，已忽略"));
            }
            else
            {
                fields[c] = field;
                table.AddColumn(name, c + 1);
            }
        }

        foreach (var field in typeof(T).GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (table.ColumnOf(field.Name) == 0 && !field.IsDefined(typeof(System.Text.Json.Serialization.JsonIgnoreAttribute)))
            {
                problems.Add(new CsvProblem(file, header.LineNumber, 0, $"缺少列 \"{field.Name}\"，使用默认值"));
            }
        }

        for (int i = 1; i < lines.Count; i++)
        {
            if (TryReadRow(lines[i], fields, file, problems, out T record))
            {
                table.Add(record, lines[i].LineNumber);
            }
        }

        return table;
    }

    private static bool TryReadRow<T>(CsvLine line, FieldInfo?[] fields, string file, List<CsvProblem> problems, out T record)
        where T : new()
    {
        record = new T();
        if (line.Cells.Count != fields.Length)
        {
            int column = Math.Min(line.Cells.Count, fields.Length) + 1;
            problems.Add(new CsvProblem(file, line.LineNumber, column,
                $"应有 {fields.Length} 个单元格，实际 {line.Cells.Count} 个，该行已跳过"));
            return false;
        }

        object boxed = record;
        for (int c = 0; c < fields.Length; c++)
        {
            var field = fields[c];
            if (field is null)
            {
                continue;
            }

            if (!CsvCell.TryParse(line.Cells[c], field.FieldType, out var value, out var reason))
            {
                problems.Add(new CsvProblem(file, line.LineNumber, c + 1, $"{field.Name}: {reason}，该行已跳过"));
                return false;
            }

            field.SetValue(boxed, value);
        }

        record = (T)boxed;
        return true;
    }
}
