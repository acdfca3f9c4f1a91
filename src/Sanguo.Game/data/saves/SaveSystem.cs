using System.Text;
using System.Text.Unicode;
using Sanguo.Engine;

namespace Sanguo.Game.Data.Saves;

/// <summary>
/// Save files in the data directory. Writes are atomic: the record goes to a temporary file in the same
/// folder, is flushed to disk, then renamed over the old file, so a crash leaves either the old or the new
/// content. A file that cannot be read is kept aside under a new name before anything replaces it.
/// </summary>
public static class SaveSystem
{
    /// <summary>Largest save file read; the game's own are a few kilobytes.</summary>
    public const int MaxFileBytes = 1024 * 1024;

    private static readonly byte[] Utf8Bom = { 0xEF, 0xBB, 0xBF };

    private static readonly HashSet<string> _stuck = new(StringComparer.Ordinal);

    // Files whose failure was reported since their last successful write: every operation reads and saves,
    // so an unwritable folder or a stuck file would otherwise repeat one warning dozens of times per start.
    private static readonly HashSet<string> _reportedFailures = new(StringComparer.Ordinal);

    static SaveSystem() => ResetRegistry.Register("Saves", Reset);

    /// <summary>Clock for the names of kept-aside files (tests substitute it).</summary>
    public static TimeProvider Clock { get; set; } = SystemClock.Provider;

    /// <summary>Full path of a save file.</summary>
    public static string PathOf(string saveFileName) => Path.Combine(Application.DataDirectory, saveFileName);

    /// <summary>
    /// Writes the record; a failure is logged (once per file until a write of it succeeds again) and the game
    /// goes on. Returns whether it was written.
    /// </summary>
    public static bool Save<T>(string saveFileName, T data)
    {
        var path = PathOf(saveFileName);
        if (_stuck.Contains(path))
        {
            // An unreadable file we could not move aside: writing would destroy the only copy.
            ReportFailure(path, $"存档未保存: {path} 无法读取且无法移开，保留原文件");
            return false;
        }

        var temp = TemporaryPathOf(path);
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var bytes = Encoding.UTF8.GetBytes(Json.ToJson(data));
            using (var stream = new FileStream(temp, FileMode.Create, FileAccess.Write, FileShare.None))
            {
                stream.Write(bytes);
                stream.Flush(true);
            }

            File.Move(temp, path, true);
            _reportedFailures.Remove(path);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or
                                       ArgumentException or System.Text.Json.JsonException)
        {
            // ArgumentException and JsonException: the record cannot be written as JSON (a NaN, say).
            TryDelete(temp);
            ReportFailure(path, $"存档写入失败: {path}（{e.Message}）");
            return false;
        }
    }

    /// <summary>The record of a save file, or none when it is missing or cannot be used.</summary>
    public static T? Load<T>(string saveFileName) where T : class, ISaveRecord =>
        TryLoad<T>(saveFileName, out var data, out _) == SaveLoadResult.Loaded ? data : null;

    /// <summary>Reads a save file and tells why it could not be used.</summary>
    public static SaveLoadResult TryLoad<T>(string saveFileName, out T? data, out string reason) where T : class, ISaveRecord
    {
        data = null;
        reason = string.Empty;
        var path = PathOf(saveFileName);
        if (!File.Exists(path) && !Directory.Exists(path))
        {
            return SaveLoadResult.Missing;
        }

        var bytes = SmallFile.Read(path, MaxFileBytes, out reason);
        if (bytes is null)
        {
            return SaveLoadResult.Unreadable;
        }

        return TryParse(bytes, out data, out reason) ? SaveLoadResult.Loaded : SaveLoadResult.Unreadable;
    }

    /// <summary>
    /// Parses the bytes of a save file strictly: valid UTF-8, every key of the record present once and no
    /// other, every value in range. Gives the record, or why it cannot be used.
    /// </summary>
    public static bool TryParse<T>(ReadOnlySpan<byte> bytes, out T? data, out string reason) where T : class, ISaveRecord
    {
        data = null;
        reason = string.Empty;
        if (bytes.StartsWith(Utf8Bom))
        {
            bytes = bytes[Utf8Bom.Length..];
        }

        if (!Utf8.IsValid(bytes))
        {
            // Decoding would put replacement characters in the names, and the next save would keep them for good.
            reason = "不是有效的 UTF-8 文本";
            return false;
        }

        T? record;
        try
        {
            record = Json.FromStrictUtf8<T>(bytes);
        }
        catch (Exception e) when (e is System.Text.Json.JsonException or NotSupportedException or InvalidOperationException)
        {
            reason = "不符合存档格式：" + e.Message;
            return false;
        }

        var fault = record is null ? "内容为空（null）" : record.FindFault();
        if (fault is not null)
        {
            reason = fault;
            return false;
        }

        data = record;
        return true;
    }

    /// <summary>
    /// Moves an unreadable save file (or a folder in its place) to "name.corrupt-yyyyMMdd-HHmmss", adding
    /// "-2", "-3", … when that name is taken. Gives the new path, or null when it could not be moved; the
    /// file is then protected from being overwritten for the rest of the run.
    /// </summary>
    public static string? KeepAside(string saveFileName)
    {
        var path = PathOf(saveFileName);
        var stamp = path + ".corrupt-" + Clock.GetLocalNow().ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var aside = stamp;
        for (int n = 2; File.Exists(aside) || Directory.Exists(aside); n++)
        {
            aside = stamp + "-" + n;
        }

        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, aside);
            }
            else
            {
                File.Move(path, aside, false);
            }

            _stuck.Remove(path);
            return aside;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            _stuck.Add(path);
            return null;
        }
    }

    /// <summary>
    /// Removes the temporary file a save killed before its rename left behind. The save file itself still
    /// holds the last complete record, so the half-written one is dropped.
    /// </summary>
    public static void RemoveStaleTemporary(string saveFileName)
    {
        var temp = TemporaryPathOf(PathOf(saveFileName));
        if (!File.Exists(temp))
        {
            return;
        }

        TryDelete(temp);
        if (File.Exists(temp))
        {
            Log.Warning("存档的残留临时文件无法删除: " + temp);
        }
        else
        {
            Log.Info("已删除存档的残留临时文件: " + temp);
        }
    }

    /// <summary>Deletes a save file; failures are ignored.</summary>
    public static void DeleteSaveFile(string saveFileName) => TryDelete(PathOf(saveFileName));

    /// <summary>Whether the save file exists.</summary>
    public static bool SaveFileExists(string saveFileName) => File.Exists(PathOf(saveFileName));

    /// <summary>Forgets which files were found stuck or failed to write (a new run, or tests).</summary>
    public static void Reset()
    {
        _stuck.Clear();
        _reportedFailures.Clear();
    }

    /// <summary>Logs a warning about a save file unless one was logged since its last successful write.</summary>
    internal static void ReportFailure(string path, string warning)
    {
        if (_reportedFailures.Add(path))
        {
            Log.Warning(warning);
        }
    }

    private static string TemporaryPathOf(string path) => path + ".tmp";

    private static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Nothing to do: the file stays.
        }
    }
}
