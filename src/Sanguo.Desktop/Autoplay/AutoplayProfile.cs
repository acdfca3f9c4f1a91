using Sanguo.Desktop.Cli;
using Sanguo.Engine;

namespace Sanguo.Desktop.Autoplay;

/// <summary>
/// Where a bot's runs (--autoplay, and those --bench plays) keep their saves. Without --data-dir they play in the
/// folder "autoplay" (a --monkey run: "monkey") inside the data folder, with fresh saves every time: the bot never
/// changes the player's progress, and a seed plays the same run every time (a campaign's progress, its unlocked
/// maps and bought items, would change the run).
/// </summary>
public static class AutoplayProfile
{
    /// <summary>The folder below the data folder that bot runs use.</summary>
    public const string FolderName = "autoplay";

    /// <summary>The folder below the data folder that monkey runs use.</summary>
    public const string MonkeyFolderName = "monkey";

    /// <summary>
    /// Gives an autoplay run without a data folder of its own the bot's folder, emptied of saves; returns why
    /// that failed, or null.
    /// </summary>
    public static string? Apply(DesktopOptions options)
    {
        var name = options.Autoplay || options.Bench ? FolderName : options.MonkeySeconds is not null ? MonkeyFolderName : null;
        if (name is null || options.DataDirectory is not null)
        {
            return null;
        }

        var folder = Path.Combine(Application.DataDirectory, name);
        options.DataDirectory = folder;
        try
        {
            if (Directory.Exists(folder))
            {
                foreach (var save in Directory.EnumerateFiles(folder, "ArchiveData_*"))
                {
                    File.Delete(save);
                }
            }

            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return $"无法清空自动对局的存档目录 {folder}：{e.Message}";
        }
    }
}
