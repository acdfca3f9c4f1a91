using Sanguo.Game.Data.Csv;

namespace Sanguo.Game.Data;

/// <summary>The level table, one row per level; the only table with a CSV importer.</summary>
public class SOData_Level : SOData
{
    public List<Level_Data> Level_Data_List = new();

    /// <inheritdoc />
    public override string CSVFilePath() => "Assets/Data/CSV/关卡数据.csv";

    /// <summary>
    /// Replaces the rows with those of the attached text: split at LF, skip the header, 14 cells per line.
    /// A short line or a bad number aborts the import at that line (rows before it stay).
    /// </summary>
    public override void ImportDataFromCSV()
    {
        base.ImportDataFromCSV();
        if (CSVDataFile is null)
        {
            return;
        }

        Level_Data_List ??= new List<Level_Data>();
        Level_Data_List.Clear();
        var pieces = CSVDataFile.Text.Split('\n');
        for (int i = 1; i < pieces.Length; i++)
        {
            if (!LevelCsvLayout.TryParse(pieces[i].Split(','), out var row, out int column, out string reason))
            {
                throw new LevelImportException(i + 1, column, reason);
            }

            Level_Data_List.Add(row);
        }
    }
}
