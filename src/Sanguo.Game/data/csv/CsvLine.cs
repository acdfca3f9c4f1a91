namespace Sanguo.Game.Data.Csv;

/// <summary>One non-blank line of a table file: its 1-based line number and its cells.</summary>
public sealed record CsvLine(int LineNumber, IReadOnlyList<string> Cells);
