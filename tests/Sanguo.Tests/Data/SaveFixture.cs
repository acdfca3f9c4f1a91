using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Data;

/// <summary>A game booted on an empty data directory of its own, with the log captured.</summary>
public abstract class SaveFixture : IDisposable
{
    protected SaveFixture()
    {
        World.Reset();
        SaveSystem.Reset();
        Dir = TestDataDirectory.Fresh();
        Log = new LogCapture();
    }

    protected string Dir { get; }

    protected LogCapture Log { get; }

    protected static SaveManager Saves => SaveManager.Instance!;

    protected static string[] FileNames { get; } =
        { "ArchiveData_Map.json", "ArchiveData_Shop.json", "ArchiveData_Achievement.json", "ArchiveData_Other.json" };

    /// <summary>Starts the game (its start-up loads or creates the save files).</summary>
    protected static void Boot()
    {
        GameBoot.Start(7);
        World.Step();
    }

    protected string PathOf(string file) => Path.Combine(Dir, file);

    /// <summary>Warnings about save files (start-up may warn about other content too).</summary>
    protected string[] Warnings() => Log.Texts(LogKind.Warning).Where(t => t.StartsWith("存档", StringComparison.Ordinal)).ToArray();

    public void Dispose()
    {
        Log.Dispose();
        SaveSystem.Clock = TimeProvider.System;
        Directory.Delete(Dir, true);
    }
}
