using Sanguo.Engine;

namespace Sanguo.Game.Data.Saves;

/// <summary>
/// Reads and writes "Settings.json" in the data directory, afresh for every operation like the saves. A
/// missing file means the defaults. An unusable one is reported (once) and read as the defaults; it is only
/// moved aside when a changed setting has to be written over it.
/// </summary>
public static class SettingsFile
{
    /// <summary>Name of the file in the data directory.</summary>
    public const string FileName = "Settings.json";

    /// <summary>Full path of the file.</summary>
    public static string Path => SaveSystem.PathOf(FileName);

    /// <summary>The settings as the file has them, else the defaults.</summary>
    public static SaveData_Settings Load()
    {
        var result = SaveSystem.TryLoad<SaveData_Settings>(FileName, out var data, out var reason);
        if (result == SaveLoadResult.Unreadable)
        {
            SaveSystem.ReportFailure(Path, $"设置文件无法读取: {Path}（{reason}），使用默认设置");
        }

        return data ?? new SaveData_Settings();
    }

    /// <summary>Changes the settings and writes them; returns whether they were written.</summary>
    public static bool Change(Action<SaveData_Settings> change)
    {
        var result = SaveSystem.TryLoad<SaveData_Settings>(FileName, out var data, out _);
        if (result == SaveLoadResult.Unreadable)
        {
            var aside = SaveSystem.KeepAside(FileName);
            if (aside is not null)
            {
                Log.Warning($"设置文件无法读取，原文件已移至 {aside}，已按默认设置重建");
            }
        }

        data ??= new SaveData_Settings();
        change(data);
        return SaveSystem.Save(FileName, data);
    }
}
