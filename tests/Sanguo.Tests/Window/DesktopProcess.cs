using System.Diagnostics;

namespace Sanguo.Tests.Window;

/// <summary>The result of one run of the desktop program.</summary>
public sealed record DesktopRun(int ExitCode, string Output, string Error, string DataDirectory);

/// <summary>Runs the built desktop program as a child process, each run with its own data folder.</summary>
public static class DesktopProcess
{
    private static readonly string _dll = Locate();

    /// <summary>Fails loudly when there is no X display: window tests must run under xvfb-run.</summary>
    public static void RequireDisplay()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")))
        {
            Assert.Fail("Window tests need an X display: run them under xvfb-run -a -s \"-screen 0 1920x1080x24\" (./test.sh does).");
        }
    }

    /// <summary>
    /// Runs the program with arguments; <paramref name="withoutDisplay"/> hides the X display from it and
    /// <paramref name="environment"/> adds variables.
    /// </summary>
    public static DesktopRun Run(IEnumerable<string> args, string? dataDirectory = null, bool withoutDisplay = false, int timeoutSeconds = 120, IReadOnlyDictionary<string, string>? environment = null)
    {
        var data = dataDirectory ?? Path.Combine(Path.GetTempPath(), "sanguo-test-" + Guid.NewGuid().ToString("N"));
        using var process = Start(args, data, withoutDisplay: withoutDisplay, environment: environment);
        var output = process.StandardOutput.ReadToEndAsync();
        var error = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(timeoutSeconds * 1000))
        {
            process.Kill(entireProcessTree: true);
            Assert.Fail($"desktop program did not exit within {timeoutSeconds} s: {string.Join(' ', args)}");
        }

        return new DesktopRun(process.ExitCode, output.Result, error.Result, data);
    }

    /// <summary>
    /// Starts the program with its output redirected, in a working folder (the temporary folder by default), with
    /// <paramref name="environment"/> added to its variables (after <paramref name="withoutDisplay"/> took the display away).
    /// </summary>
    public static Process Start(IEnumerable<string> args, string dataDirectory, string? workingDirectory = null, bool withoutDisplay = false, IReadOnlyDictionary<string, string>? environment = null)
    {
        var info = new ProcessStartInfo("dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            WorkingDirectory = workingDirectory ?? Path.GetTempPath(),
        };
        info.ArgumentList.Add(_dll);
        info.ArgumentList.Add("--data-dir");
        info.ArgumentList.Add(dataDirectory);
        foreach (var a in args)
        {
            info.ArgumentList.Add(a);
        }

        if (withoutDisplay)
        {
            info.Environment.Remove("DISPLAY");
            info.Environment.Remove("WAYLAND_DISPLAY");
        }

        // After the display is hidden, so a test can name a display of its own (one that does not answer).
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            info.Environment[name] = value;
        }

        return Process.Start(info)!;
    }

    /// <summary>A fresh temporary folder.</summary>
    public static string TempFolder()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sanguo-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        return dir;
    }

    /// <summary>The folder that holds Sanguo.slnx, above this test assembly.</summary>
    public static string RepositoryRoot() =>
        new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar)).Parent!.Parent!.Parent!.Parent!.Parent!.FullName;

    // The program is built beside this assembly's configuration: tests/Sanguo.Tests/bin/<Config>/<tfm>/.
    private static string Locate()
    {
        var here = new DirectoryInfo(AppContext.BaseDirectory.TrimEnd(Path.DirectorySeparatorChar));
        string tfm = here.Name;
        string config = here.Parent!.Name;
        var dll = Path.Combine(RepositoryRoot(), "src", "Sanguo.Desktop", "bin", config, tfm, "Sanguo.Desktop.dll");
        if (!File.Exists(dll))
        {
            throw new FileNotFoundException("Build the desktop program first (dotnet build Sanguo.slnx -c " + config + ")", dll);
        }

        return dll;
    }
}
