namespace Sanguo.Engine;

/// <summary>
/// Reads a small file that comes from outside (a save, a script) without trusting what the path names:
/// only a regular file up to a size is read, and never more bytes than that. Opening a named pipe blocks
/// until someone writes to it and a device such as /dev/zero never ends, so neither is ever opened: both
/// report a size of 0, which is why an empty file is refused with them.
/// </summary>
public static class SmallFile
{
    /// <summary>The whole content, or null and the reason (Chinese, for messages) when it is not read.</summary>
    public static byte[]? Read(string path, int maxBytes, out string problem)
    {
        problem = string.Empty;
        try
        {
            FileSystemInfo info = new FileInfo(path);
            if (info.LinkTarget is not null)
            {
                // The size of a link is that of its target's name; what counts is the file it leads to.
                info = info.ResolveLinkTarget(returnFinalTarget: true) ?? info;
            }

            if (info is DirectoryInfo || Directory.Exists(info.FullName))
            {
                problem = "是一个文件夹，不是文件";
                return null;
            }

            if (!info.Exists)
            {
                problem = "文件不存在";
                return null;
            }

            long length = ((FileInfo)info).Length;
            if (length == 0)
            {
                problem = "空文件，或命名管道、设备等非普通文件";
                return null;
            }

            if (length > maxBytes)
            {
                problem = TooLarge(maxBytes);
                return null;
            }

            return ReadAtMost(info.FullName, maxBytes, ref problem);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            problem = e.Message;
            return null;
        }
    }

    private static byte[]? ReadAtMost(string path, int maxBytes, ref string problem)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite, bufferSize: 1);
        // One byte more than allowed tells a file that grew since its size was read.
        var buffer = new byte[(int)Math.Min((long)maxBytes + 1, Math.Max(stream.Length, 1) + 1)];
        int total = 0;
        while (true)
        {
            if (total == buffer.Length)
            {
                if (buffer.Length > maxBytes)
                {
                    problem = TooLarge(maxBytes);
                    return null;
                }

                Array.Resize(ref buffer, (int)Math.Min((long)maxBytes + 1, buffer.Length * 2L));
            }

            int read = stream.Read(buffer, total, buffer.Length - total);
            if (read == 0)
            {
                break;
            }

            total += read;
        }

        return buffer[..total];
    }

    private static string TooLarge(int maxBytes) => $"文件过大（上限 {maxBytes / 1024} KB）";
}
