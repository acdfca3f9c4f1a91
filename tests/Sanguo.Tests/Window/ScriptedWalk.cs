namespace Sanguo.Tests.Window;

/// <summary>Runs a walk script of tests/scripts in a window, its pictures in a folder of its own, and compares them.</summary>
public static class ScriptedWalk
{
    /// <summary>Runs the script with extra arguments; the pictures it names under "shots/" land in <paramref name="folder"/>.</summary>
    public static DesktopRun Run(string scriptName, string folder, IEnumerable<string> arguments, int timeoutSeconds = 120)
    {
        var script = Path.Combine(folder, "walk.txt");
        var text = File.ReadAllText(Path.Combine(RepositoryRoot(), "tests", "scripts", scriptName));
        File.WriteAllText(script, text.Replace("screenshot shots/", "screenshot " + folder + "/", StringComparison.Ordinal));
        return DesktopProcess.Run(new[] { "--script", script }.Concat(arguments), timeoutSeconds: timeoutSeconds);
    }

    /// <summary>The pictures of a folder, by name.</summary>
    public static string[] Shots(string folder) => Directory.GetFiles(folder, "*.png").Select(Path.GetFileName).Order().ToArray()!;

    /// <summary>Share of sampled pixels that differ clearly between two pictures of the same size.</summary>
    public static double Difference(string a, string b)
    {
        var first = PngImage.Load(a);
        var second = PngImage.Load(b);
        int differing = 0, sampled = 0;
        for (int y = 0; y < first.Height; y += 6)
        {
            for (int x = 0; x < first.Width; x += 6)
            {
                var (r1, g1, b1) = first.At(x, y);
                var (r2, g2, b2) = second.At(x, y);
                sampled++;
                if (Math.Abs(r1 - r2) + Math.Abs(g1 - g2) + Math.Abs(b1 - b2) > 60)
                {
                    differing++;
                }
            }
        }

        return differing / (double)sampled;
    }

    private static string RepositoryRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Sanguo.slnx")))
            {
                return dir.FullName;
            }
        }

        throw new DirectoryNotFoundException("repository root above " + AppContext.BaseDirectory);
    }
}
