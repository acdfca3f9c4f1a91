/*
 * Checks how the desktop program answers bad input and what it prints. The tests start it as a
 * child process through DesktopProcess.Run and read its exit code and output: 2 stands for a
 * refused command line or script, 1 for a data folder or font that cannot be used, 0 for help.
 * Tests that need a file on disk first write it into a fresh temporary folder. WithoutCharacterMap
 * edits a real font's bytes for one of the font cases.
 */
namespace Sanguo.Tests.Window;

public sealed class CommandLineTests
{
    public CommandLineTests() => Sanguo.Engine.World.Reset();

    [Theory]
    [InlineData("--frames x")]
    [InlineData("--frames -5")]
    [InlineData("--frames 0")]
    [InlineData("--frames")]
    [InlineData("--seconds soon")]
    [InlineData("--seconds 0.01")]
    [InlineData("--seconds 0.000000000001")]
    [InlineData("--speed 0")]
    [InlineData("--seed 1.5")]
    [InlineData("--headless=yes")]
    [InlineData("--no-such-flag")]
    [InlineData("stray")]
    [InlineData("--headless --screenshot shot.png")]
    [InlineData("--monkey 0")]
    [InlineData("--monkey 5 --autoplay")]
    [InlineData("--monkey 5 --script walk.txt")]
    public void A_bad_command_line_prints_the_usage_and_exits_2(string line)
    {
        // The line is split at each space, so a row cannot carry an argument that contains one,
        // and a row such as "--frames" reaches the program with no value after the flag.
        var run = DesktopProcess.Run(line.Split(' '), withoutDisplay: true);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains("用法", run.Error);
        Assert.Contains("--frames N", run.Error);
    }

    [Fact]
    public void Help_prints_the_usage_on_standard_output_and_exits_0()
    {
        var run = DesktopProcess.Run(new[] { "--help" }, withoutDisplay: true);
        Assert.Equal(0, run.ExitCode);
        Assert.Contains("--script FILE", run.Output);
    }

    [Theory]
    [InlineData("wait\n", 1, "wait")]
    [InlineData("# fine\nclick 10\n", 2, "click")]
    [InlineData("move 1 2\nclick \"Canvas/Unclosed\n", 2, "引号")]
    [InlineData("drag 0 0 5 5 zero\n", 1, "drag")]
    [InlineData("key Hyper\n", 1, "Hyper")]
    [InlineData("move 5000 10\n", 1, "move")]
    [InlineData("wait 10\n\njump 3\n", 3, "jump")]
    public void A_bad_script_line_is_reported_with_file_and_line_before_anything_runs(string script, int line, string reason)
    {
        var dir = DesktopProcess.TempFolder();
        var file = Path.Combine(dir, "bad.txt");
        File.WriteAllText(file, script);
        var run = DesktopProcess.Run(new[] { "--headless", "--script", file }, withoutDisplay: true);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"{file}:{line}:", run.Error);
        Assert.Contains(reason, run.Error);
        Assert.False(File.Exists(Path.Combine(run.DataDirectory, "sanguo.log")), "nothing may start before the script is accepted");
    }

    // The system's own texts ("already exists", "Could not find a part of the path") named the wrong thing.
    [Theory]
    [InlineData("", "{0} 是一个文件，不是文件夹")]
    [InlineData("/saves/deeper", "无法创建数据目录 {0}/saves/deeper：{0} 是一个文件，不是文件夹")]
    public void A_data_folder_that_cannot_be_made_says_what_is_wrong_with_it(string below, string message)
    {
        var file = Path.Combine(DesktopProcess.TempFolder(), "occupied");
        File.WriteAllText(file, "not a folder");

        // The data folder is the file itself or a path below it. In the second row the message has
        // to name both the full path and the file that blocks it, so {0} is filled with the file's
        // path in both places.
        var run = DesktopProcess.Run(new[] { "--headless", "--frames", "2" }, dataDirectory: file + below, withoutDisplay: true);

        Assert.Equal(1, run.ExitCode);
        Assert.Contains(string.Format(System.Globalization.CultureInfo.InvariantCulture, message, file), run.Error);
        Assert.DoesNotContain("exist", run.Error, StringComparison.OrdinalIgnoreCase);
        Assert.DoesNotContain("Could not", run.Error, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("a named pipe", "命名管道")]
    [InlineData("a link to /dev/zero", "命名管道")]
    [InlineData("an empty file", "空文件")]
    [InlineData("too large", "过大")]
    [InlineData("not UTF-8", "UTF-8")]
    public void A_script_that_is_no_small_regular_text_file_is_refused_at_once_with_exit_2(string kind, string reason)
    {
        var file = Path.Combine(DesktopProcess.TempFolder(), "script.txt");
        if (kind == "not UTF-8")
        {
            // 0xB5 has the bit pattern of a UTF-8 continuation byte, so it cannot start a
            // character after the space and the file is not valid UTF-8.
            File.WriteAllBytes(file, new byte[] { (byte)'w', (byte)'a', (byte)'i', (byte)'t', (byte)' ', 0xB5, 0xC8, (byte)'\n' });
        }
        else
        {
            Sanguo.Tests.Data.OddFiles.Make(kind, file, 4 * 1024 * 1024);
        }

        // A pipe used to hang the start and /dev/zero to end in "Out of memory": both must end well inside this.
        var run = DesktopProcess.Run(new[] { "--headless", "--script", file }, withoutDisplay: true, timeoutSeconds: 15);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains($"{file}: 无法读取脚本", run.Error);
        Assert.Contains(reason, run.Error);
    }

    [Fact]
    public void A_script_full_of_bad_lines_lists_the_first_twenty_and_counts_the_rest()
    {
        var file = Path.Combine(DesktopProcess.TempFolder(), "bad.txt");
        File.WriteAllText(file, string.Concat(Enumerable.Repeat("jump 3\n", 100_000)));
        var run = DesktopProcess.Run(new[] { "--headless", "--script", file }, withoutDisplay: true);
        Assert.Equal(2, run.ExitCode);
        var lines = run.Error.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal(21, lines.Length);
        Assert.StartsWith($"{file}:20: ", lines[19], StringComparison.Ordinal);
        Assert.Contains("另有 99980 处错误", lines[20]);
    }

    [Theory]
    [InlineData("--frames")]
    [InlineData("--seed")]
    [InlineData("--speed")]
    public void A_huge_number_is_cut_short_in_the_message(string flag)
    {
        // Linux limits a single argument to 128 KiB where pages are 4 KiB, so a much longer number
        // would stop the process from starting at all.
        var run = DesktopProcess.Run(new[] { "--headless", flag, new string('9', 100_000) }, withoutDisplay: true);
        Assert.Equal(2, run.ExitCode);
        var message = run.Error.Split('\n')[0];
        Assert.Contains(flag, message);
        Assert.Contains("共 100000 字", message);
        Assert.True(message.Length < 200, $"{message.Length} characters");
    }

    [Fact]
    public void A_missing_font_file_is_a_clear_error_with_exit_code_1()
    {
        var run = DesktopProcess.Run(new[] { "--font", "/nonexistent/font.ttf", "--frames", "5" });
        Assert.Equal(1, run.ExitCode);
        Assert.Contains("/nonexistent/font.ttf", run.Error);
        Assert.Contains("字体", run.Error);
    }

    [Theory]
    [InlineData("text", "不是 TrueType/OpenType 字体")]
    [InlineData("truncated", "超出文件范围")]
    [InlineData("no character map", "不含字符")]
    [InlineData("a named pipe", "命名管道")]
    [InlineData("a link to /dev/zero", "命名管道")]
    public void A_file_that_is_no_usable_chinese_font_is_refused_with_exit_code_1(string kind, string reason)
    {
        // This is read for every row, so the whole theory needs the font installed, even the rows
        // that do not use its bytes.
        var real = File.ReadAllBytes("/usr/share/fonts/truetype/lxgw-wenkai/LXGWWenKai-Regular.ttf");
        var fake = Path.Combine(DesktopProcess.TempFolder(), "font.ttf");
        if (kind.StartsWith("a ", StringComparison.Ordinal))
        {
            Sanguo.Tests.Data.OddFiles.Make(kind, fake);
        }
        else
        {
            // Cutting at 4096 bytes keeps the head of the file, where the table directory begins,
            // but loses table data that it points to, hence the expected complaint about a range
            // outside the file.
            File.WriteAllBytes(fake, kind switch
            {
                "text" => "not a font at all"u8.ToArray(),
                "truncated" => real[..4096],
                _ => WithoutCharacterMap(real),
            });
        }

        var run = DesktopProcess.Run(new[] { "--font", fake, "--frames", "5" }, withoutDisplay: true);
        Assert.Equal(1, run.ExitCode);
        Assert.Contains(reason, run.Error);
    }

    // The same font with its character map emptied: well formed, but it maps no character at all.
    private static byte[] WithoutCharacterMap(byte[] font)
    {
        var copy = (byte[])font.Clone();
        // The table count is a big-endian 16-bit number at offset 4 of the font header.
        int tables = System.Buffers.Binary.BinaryPrimitives.ReadUInt16BigEndian(copy.AsSpan(4));
        for (int i = 0; i < tables; i++)
        {
            // The header takes 12 bytes and each directory record 16: tag, checksum, offset,
            // length. The record for i = 2 therefore starts at 44, with its table's offset at 52.
            int record = 12 + i * 16;
            if (System.Text.Encoding.ASCII.GetString(copy, record, 4) == "cmap")
            {
                int offset = (int)System.Buffers.Binary.BinaryPrimitives.ReadUInt32BigEndian(copy.AsSpan(record + 8));
                // Bytes 2 and 3 of this table hold its number of encoding records. Zeroing them in
                // place keeps the file's length and the other tables' offsets unchanged, so only
                // the character lookup is lost.
                copy[offset + 2] = 0;
                copy[offset + 3] = 0;
            }
        }

        return copy;
    }
}
