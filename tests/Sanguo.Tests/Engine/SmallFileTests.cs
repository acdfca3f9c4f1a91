/*
 * Checks that SmallFile.Read returns the whole content of a regular file within a size limit, and
 * null with a reason for everything else tried here. Each case works in a temporary folder of its
 * own, because xUnit constructs the class anew per case and Dispose deletes the folder afterwards.
 */
using System.Diagnostics;
using Sanguo.Engine;
using Sanguo.Tests.Data;

namespace Sanguo.Tests.Engine;

public sealed class SmallFileTests : IDisposable
{
    private const int Limit = 4096;
    private readonly string _dir = Directory.CreateTempSubdirectory("sanguo-smallfile-").FullName;

    public void Dispose() => Directory.Delete(_dir, true);

    [Theory]
    [InlineData("a named pipe", "命名管道")]
    [InlineData("a link to /dev/zero", "命名管道")]
    [InlineData("an empty file", "空文件")]
    [InlineData("too large", "过大")]
    public void Anything_but_a_small_regular_file_is_refused_within_a_second_without_reading_it(string kind, string reason)
    {
        var path = Path.Combine(_dir, "input");
        OddFiles.Make(kind, path, Limit);

        var watch = Stopwatch.StartNew();
        var bytes = SmallFile.Read(path, Limit, out var problem);

        // The elapsed time is looked at only after Read has returned, so a read that blocks for
        // good would hang here instead of failing.
        Assert.True(watch.Elapsed < TimeSpan.FromSeconds(1), $"{kind}: took {watch.Elapsed}");
        Assert.Null(bytes);
        Assert.Contains(reason, problem);
    }

    [Fact]
    public void A_device_a_folder_and_a_missing_file_are_refused_with_their_reason()
    {
        Assert.Contains("命名管道", Refused("/dev/zero"));
        Assert.Contains("文件夹", Refused(_dir));
        Assert.Contains("不存在", Refused(Path.Combine(_dir, "missing")));
        // The link itself exists but its target does not, and the reason must describe the target.
        File.CreateSymbolicLink(Path.Combine(_dir, "dangling"), Path.Combine(_dir, "nowhere"));
        Assert.Contains("不存在", Refused(Path.Combine(_dir, "dangling")));
    }

    [Fact]
    public void A_regular_file_up_to_the_limit_is_read_whole_also_through_a_link()
    {
        var path = Path.Combine(_dir, "full");
        // The cast wraps every 256 values, so the file holds 16 runs of 0 to 255 and is exactly
        // Limit bytes long, the largest size tested as accepted.
        var content = Enumerable.Range(0, Limit).Select(i => (byte)i).ToArray();
        File.WriteAllBytes(path, content);
        File.CreateSymbolicLink(Path.Combine(_dir, "link"), path);

        Assert.Equal(content, SmallFile.Read(path, Limit, out _));
        Assert.Equal(content, SmallFile.Read(Path.Combine(_dir, "link"), Limit, out _));
    }

    private static string Refused(string path)
    {
        Assert.Null(SmallFile.Read(path, Limit, out var problem));
        return problem;
    }
}
