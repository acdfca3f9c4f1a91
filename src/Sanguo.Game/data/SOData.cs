using Sanguo.Engine;

namespace Sanguo.Game.Data;

/// <summary>
/// Base of the data tables. A table may carry the comma-separated text it was authored from; importing it
/// is an authoring step, never done by the game while it runs.
/// </summary>
public abstract class SOData
{
    /// <summary>The attached comma-separated text, if any.</summary>
    public TextAsset? CSVDataFile;

    /// <summary>Refills the table from its attached text.</summary>
    public virtual void UpdateData()
    {
        LoadCSVFile();
        ImportDataFromCSV();
    }

    /// <summary>Project path of the table's CSV source.</summary>
    public virtual string CSVFilePath() => "Assets/Data/CSV/xxxxxxxxx.csv";

    public virtual void LoadCSVFile()
    {
        if (CSVDataFile is null)
        {
            Log.Error("未能加载 CSV 文件，请检查路径和文件名称是否正确！");
        }
    }

    public virtual void ImportDataFromCSV()
    {
        if (CSVDataFile is null)
        {
            Log.Warning("No CSV file assigned.");
        }
    }
}
