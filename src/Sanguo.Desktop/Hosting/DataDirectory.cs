using Sanguo.Engine;

namespace Sanguo.Desktop.Hosting;

/// <summary>
/// Makes sure the data folder exists and takes files before anything is written there. The system's own
/// texts ("already exists", "Could not find file") name the wrong thing, so the refusal says in the
/// player's words what is wrong with which folder.
/// </summary>
public static class DataDirectory
{
    private const string ProbeName = ".sanguo-write-check";

    /// <summary>Sets <see cref="Application.DataDirectory"/> (from <paramref name="requested"/> when given) and checks it; the reason when it is unusable.</summary>
    public static string? Prepare(string? requested)
    {
        string path;
        try
        {
            path = requested is null ? Application.DataDirectory : Path.GetFullPath(requested);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return $"数据目录 \"{requested}\" 不是有效的路径";
        }

        Application.DataDirectory = path;
        return Create(path) ?? CheckWritable(path);
    }

    private static string? Create(string path)
    {
        if (File.Exists(path))
        {
            return $"数据目录 {path} 是一个文件，不是文件夹";
        }

        if (Directory.Exists(path))
        {
            return null;
        }

        string? ancestor = NearestExisting(path);
        if (ancestor is not null && File.Exists(ancestor))
        {
            return $"无法创建数据目录 {path}：{ancestor} 是一个文件，不是文件夹";
        }

        try
        {
            Directory.CreateDirectory(path);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return $"无法创建数据目录 {path}：没有在 {ancestor} 中新建文件夹的权限";
        }
        catch (Exception e) when (e is IOException or NotSupportedException)
        {
            return $"无法创建数据目录 {path}：{ancestor} 中不能新建文件夹";
        }
    }

    private static string? CheckWritable(string path)
    {
        string probe = Path.Combine(path, ProbeName);
        try
        {
            File.WriteAllBytes(probe, Array.Empty<byte>());
            File.Delete(probe);
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return $"数据目录 {path} 不能写入：没有写入权限";
        }
        catch (IOException)
        {
            return $"数据目录 {path} 不能写入（只读或已满的磁盘？）";
        }
    }

    private static string? NearestExisting(string path)
    {
        for (string? p = Path.GetDirectoryName(path); p is not null; p = Path.GetDirectoryName(p))
        {
            if (Directory.Exists(p) || File.Exists(p))
            {
                return p;
            }
        }

        return null;
    }
}
