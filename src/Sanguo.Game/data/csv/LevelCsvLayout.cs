namespace Sanguo.Game.Data.Csv;

/// <summary>
/// The fixed layout of the level CSV: 14 cells per line, the 黄巾 boss column between the two troop groups.
/// Cells after the 14th are ignored; the tile counts are not part of the layout.
/// </summary>
public static class LevelCsvLayout
{
    /// <summary>Cells a level line must have.</summary>
    public const int CellCount = 14;

    private static readonly string[] _columnNames =
    {
        "level_ID", "level_name", "S_黄巾_长枪兵_锄头", "S_黄巾_长枪兵", "S_黄巾_弓兵", "S_黄巾_投石兵", "S_黄巾_盾兵",
        "BOSS张角", "S_西凉_长枪兵", "S_西凉_弓兵", "S_西凉_死士", "S_西凉_盾兵", "S_西凉_投石兵", "BOSS董卓",
    };

    /// <summary>Field name of a 0-based cell.</summary>
    public static string ColumnName(int cell) => _columnNames[cell];

    /// <summary>
    /// Fills a row from the cells of one line. On failure gives the 1-based column and the reason.
    /// </summary>
    public static bool TryParse(string[] cells, out Level_Data row, out int badColumn, out string reason)
    {
        row = new Level_Data();
        if (cells.Length < CellCount)
        {
            badColumn = cells.Length + 1;
            reason = $"应至少有 {CellCount} 个单元格，实际 {cells.Length} 个";
            return false;
        }

        var numbers = new int[CellCount];
        for (int c = 0; c < CellCount; c++)
        {
            if (c != 1 && !CsvCell.TryInt(cells[c], out numbers[c]))
            {
                badColumn = c + 1;
                reason = $"{_columnNames[c]}: 不是整数 \"{cells[c].TrimEnd('\r')}\"";
                return false;
            }
        }

        row.level_ID = numbers[0];
        row.level_name = cells[1];
        row.S_黄巾_长枪兵_锄头 = numbers[2];
        row.S_黄巾_长枪兵 = numbers[3];
        row.S_黄巾_弓兵 = numbers[4];
        row.S_黄巾_投石兵 = numbers[5];
        row.S_黄巾_盾兵 = numbers[6];
        row.BOSS张角 = numbers[7];
        row.S_西凉_长枪兵 = numbers[8];
        row.S_西凉_弓兵 = numbers[9];
        row.S_西凉_死士 = numbers[10];
        row.S_西凉_盾兵 = numbers[11];
        row.S_西凉_投石兵 = numbers[12];
        row.BOSS董卓 = numbers[13];
        badColumn = 0;
        reason = string.Empty;
        return true;
    }
}
