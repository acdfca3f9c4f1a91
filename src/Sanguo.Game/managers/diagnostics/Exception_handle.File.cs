using System.Globalization;
using Sanguo.Engine;

namespace Sanguo.Game.Managers.Diagnostics;

/// <summary>The overlay's file handler: one log file per second with errors, in the data folder.</summary>
public partial class Exception_handle
{
    /// <summary>The folder the log files go to: the data folder.</summary>
    public string LogPath = string.Empty;

    /// <summary>Why the last write failed, empty while the files are written; the screen shows it under the next error.</summary>
    public string FileFailure { get; private set; } = string.Empty;

    /// <summary>The log file of a moment: "yyyy_MM_dd HH_mm_ss.log" in <see cref="LogPath"/>.</summary>
    public string LogFileAt(DateTimeOffset time) =>
        Path.Combine(LogPath, time.ToString("yyyy_MM_dd HH_mm_ss", CultureInfo.InvariantCulture) + ".log");

    /// <summary>Appends an error to the file of the current second; other kinds are ignored.</summary>
    public void Handler(string logString, string stackTrace, LogKind type)
    {
        if (type != LogKind.Error || Retired())
        {
            return;
        }

        // The write must neither log nor throw: either would come back through the log into this handler.
        try
        {
            if (!Directory.Exists(LogPath))
            {
                return;
            }

            var now = SystemClock.LocalNow;
            File.AppendAllText(LogFileAt(now),
                "[time]:" + now.ToString(CultureInfo.InvariantCulture) + "\r\n" +
                "[type]:" + type + "\r\n" +
                "[exception message]:" + logString + "\r\n" +
                "[stack trace]:" + stackTrace + "\r\n");
            FileFailure = string.Empty;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            FileFailure = "日志文件写入失败：" + e.Message;
        }
    }
}
