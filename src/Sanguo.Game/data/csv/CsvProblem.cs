namespace Sanguo.Game.Data.Csv;

/// <summary>A fault found while reading a table file: where (file, 1-based line and column) and why.</summary>
public sealed record CsvProblem(string File, int Line, int Column, string Reason)
{
    /// <summary>The warning text the loaders log.</summary>
    public override string ToString() => $"数据表错误: {File} 第{Line}行 第{Column}列: {Reason}";
}
