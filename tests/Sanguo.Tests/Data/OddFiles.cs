using System.Diagnostics;

namespace Sanguo.Tests.Data;

/// <summary>Paths that name something other than a small regular file, as a hostile tester would pass them.</summary>
internal static class OddFiles
{
    /// <summary>Makes one at a path: "a named pipe", "a link to /dev/zero", "an empty file", or "too large" (one byte over a limit).</summary>
    public static void Make(string kind, string path, int limitBytes = 0)
    {
        switch (kind)
        {
            case "a named pipe":
                using (var mkfifo = Process.Start("mkfifo", path))
                {
                    mkfifo.WaitForExit();
                    Assert.Equal(0, mkfifo.ExitCode);
                }

                break;
            case "a link to /dev/zero":
                File.CreateSymbolicLink(path, "/dev/zero");
                break;
            case "an empty file":
                File.WriteAllBytes(path, Array.Empty<byte>());
                break;
            case "too large":
                File.WriteAllBytes(path, Enumerable.Repeat((byte)' ', limitBytes + 1).ToArray());
                break;
            default:
                throw new ArgumentException("unknown kind " + kind, nameof(kind));
        }
    }
}
