using System.Runtime.CompilerServices;
using Sanguo.Engine;

namespace Sanguo.Tests.Data;

/// <summary>
/// Every test that boots the game creates save files; they go to a throw-away folder of this test run,
/// never to the player's data directory. Tests that look at the files set their own folder.
/// </summary>
internal static class TestDataDirectory
{
#pragma warning disable CA2255 // the test assembly is the program here: it must be set before any test runs
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void UseTemporaryFolder() =>
        Application.DataDirectory = Path.Combine(Path.GetTempPath(), "sanguo-tests-" + Environment.ProcessId);

    /// <summary>A new empty folder, made the data directory.</summary>
    internal static string Fresh()
    {
        var dir = Path.Combine(Path.GetTempPath(), "sanguo-save-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(dir);
        Application.DataDirectory = dir;
        return dir;
    }
}
