using Sanguo.Engine;

namespace Sanguo.Game.Data.Saves;

/// <summary>
/// Owner of one save file. It keeps no copy in memory: every operation reads the file, changes the record
/// it read and writes it back. The file is created from the design tables when it is missing; an unreadable
/// file is kept aside (and a warning names both paths) before the initial content replaces it.
/// </summary>
public abstract class BaseSaveManager<T> : Behaviour
    where T : class, ISaveRecord, new()
{
    /// <summary>Name of the file in the data directory.</summary>
    public abstract string SaveFileName { get; }

    /// <summary>Fills a fresh record with the initial content.</summary>
    public abstract void InitializeData(T data);

    /// <summary>The saved record; made, saved and returned when the file is missing or unusable.</summary>
    public T LoadData()
    {
        var result = SaveSystem.TryLoad<T>(SaveFileName, out var data, out var reason);
        if (result == SaveLoadResult.Loaded)
        {
            return data!;
        }

        var record = new T();
        InitializeData(record);
        if (result == SaveLoadResult.Unreadable && !KeepAside(reason))
        {
            return record;
        }

        SaveData(record);
        return record;
    }

    /// <summary>Writes the whole record.</summary>
    public void SaveData(T data) => SaveSystem.Save(SaveFileName, data);

    /// <summary>
    /// Creation step: drops what a killed save left behind, then creates the file when it is missing. The
    /// owner hands down the design tables the file starts from before this runs (see <c>SaveManager</c>), so
    /// the saves never reach up for them.
    /// </summary>
    protected override void Awake()
    {
        SaveSystem.RemoveStaleTemporary(SaveFileName);
        LoadData();
    }

    /// <summary>An independent copy of table rows, so that changing a saved record never changes the table.</summary>
    protected static List<TRow> CopyRows<TRow>(List<TRow>? rows) =>
        rows is null ? new List<TRow>() : Json.FromJson<List<TRow>>(Json.ToJson(rows)) ?? new List<TRow>();

    private bool KeepAside(string reason)
    {
        var path = SaveSystem.PathOf(SaveFileName);
        var aside = SaveSystem.KeepAside(SaveFileName);
        if (aside is null)
        {
            SaveSystem.ReportFailure(path, $"存档无法读取: {path}（{reason}），也无法移开；本次使用初始内容，原文件保持不变");
            return false;
        }

        Log.Warning($"存档无法读取: {path}（{reason}），原文件已移至 {aside}，已用初始内容重建");
        return true;
    }
}
