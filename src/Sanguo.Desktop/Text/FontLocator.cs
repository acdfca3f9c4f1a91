using System.Diagnostics;

namespace Sanguo.Desktop.Text;

/// <summary>
/// Finds the CJK font file: --font, else $SANGUO_FONT, else fontconfig's choice for LXGW WenKai (only
/// when fontconfig lists it as covering Chinese), else the first Chinese-covering TrueType/OpenType file.
/// </summary>
public static class FontLocator
{
    /// <summary>Environment variable naming a font file.</summary>
    public const string EnvironmentVariable = "SANGUO_FONT";

    /// <summary>The chosen file, or an error message saying what was tried.</summary>
    public static (string? Path, string? Error) Locate(string? commandLinePath)
    {
        if (!string.IsNullOrEmpty(commandLinePath))
        {
            return Explicit(commandLinePath, "--font");
        }

        var env = Environment.GetEnvironmentVariable(EnvironmentVariable);
        if (!string.IsNullOrEmpty(env))
        {
            return Explicit(env, EnvironmentVariable);
        }

        var chinese = FontConfig(":lang=zh", "file");
        var preferred = FontConfig("-f", "%{file}", "LXGW WenKai:lang=zh-cn", match: true);
        foreach (var candidate in preferred.Concat(chinese.Where(IsSingleFace).OrderBy(Rank)))
        {
            if (File.Exists(candidate) && chinese.Contains(candidate))
            {
                return (candidate, null);
            }
        }

        return (null, "找不到可用的中文字体。请安装 fonts-lxgw-wenkai（sudo apt-get install fonts-lxgw-wenkai），" +
                      $"或用 --font 文件 / 环境变量 {EnvironmentVariable} 指定一个 TTF/OTF 字体。");
    }

    private static (string? Path, string? Error) Explicit(string path, string source)
    {
        var full = Path.GetFullPath(path);
        return File.Exists(full)
            ? (full, null)
            : (null, $"字体文件不存在：{full}（来自 {source}）");
    }

    // The font loader reads the first face of a file; collections (.ttc) are skipped.
    private static bool IsSingleFace(string path) =>
        path.EndsWith(".ttf", StringComparison.OrdinalIgnoreCase) || path.EndsWith(".otf", StringComparison.OrdinalIgnoreCase);

    private static int Rank(string path) => path.Contains("WenKai", StringComparison.OrdinalIgnoreCase) ? 0 : path.Contains("Regular", StringComparison.OrdinalIgnoreCase) ? 1 : 2;

    private static List<string> FontConfig(string a, string b, string? c = null, bool match = false)
    {
        var result = new List<string>();
        try
        {
            var info = new ProcessStartInfo(match ? "fc-match" : "fc-list")
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
                UseShellExecute = false,
            };
            info.ArgumentList.Add(a);
            info.ArgumentList.Add(b);
            if (c is not null)
            {
                info.ArgumentList.Add(c);
            }

            using var process = Process.Start(info);
            if (process is null)
            {
                return result;
            }

            string output = process.StandardOutput.ReadToEnd();
            process.WaitForExit(5000);
            foreach (var line in output.Split('\n'))
            {
                // fc-list prints "path: " when asked for the file only.
                var path = line.Trim().TrimEnd(':').Trim();
                if (path.Length > 0)
                {
                    result.Add(path);
                }
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No fontconfig: only --font or the environment can name a font.
        }

        return result;
    }
}
