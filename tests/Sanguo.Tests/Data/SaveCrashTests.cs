using System.Diagnostics;
using Sanguo.Engine;
using Sanguo.Game.Data.Saves;

namespace Sanguo.Tests.Data;

/// <summary>
/// A child process saves the four files in a loop (every number in a record is the same counter) and is
/// killed with SIGKILL at random moments. Whatever it was doing, each file left behind must load and hold
/// one whole record, no older than the one seen after the previous kill.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    private const int Kills = 200;
    private readonly string _dir;

    public SaveCrashTests()
    {
        World.Reset(20261223);
        SaveSystem.Reset();
        _dir = TestDataDirectory.Fresh();
    }

    public void Dispose() => Directory.Delete(_dir, true);

    private static Process StartProbe(string dir)
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "Sanguo.SaveProbe.dll");
        var host = Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet";
        var info = new ProcessStartInfo(host) { RedirectStandardOutput = true, UseShellExecute = false };
        info.ArgumentList.Add(probe);
        info.ArgumentList.Add(dir);
        return Process.Start(info)!;
    }

    private static T Read<T>(string dir, string file) where T : class, ISaveRecord
    {
        Assert.True(SaveSystem.TryParse<T>(File.ReadAllBytes(Path.Combine(dir, file)), out var record, out var reason), $"{file}: {reason}");
        return record!;
    }

    private static int[] Counters(string dir)
    {
        var shop = Read<SaveData_Shop>(dir, "ArchiveData_Shop.json");
        var map = Read<SaveData_Map>(dir, "ArchiveData_Map.json");
        var achievement = Read<SaveData_Achievement>(dir, "ArchiveData_Achievement.json");
        var other = Read<SaveData_Other>(dir, "ArchiveData_Other.json");
        Assert.All(shop.shopItems, i => Assert.Equal(shop.currentCoins, i.Price));
        Assert.All(map.maps, m => Assert.Equal(map.maps[0].HighestScore, m.HighestScore));
        int score = achievement.AchievementDataList[0].currentScore;
        Assert.All(achievement.AchievementDataList, a => Assert.Equal(score, a.currentScore));
        Assert.Equal(other.MusicVolume_BGM, other.MusicVolume_SFX);
        return new[] { shop.currentCoins, map.maps[0].HighestScore, score, (int)other.MusicVolume_BGM };
    }

    // One lane kills one saver after another in its own folder; the lanes run side by side.
    private static void KillRepeatedly(string dir, int kills, int[] waitsMs)
    {
        var previous = new int[4];
        for (int kill = 0; kill < kills; kill++)
        {
            using var probe = StartProbe(dir);
            Assert.Equal("saving", probe.StandardOutput.ReadLine());
            Thread.Sleep(waitsMs[kill]);
            probe.Kill();
            probe.WaitForExit();

            var counters = Counters(dir);
            for (int f = 0; f < counters.Length; f++)
            {
                Assert.True(counters[f] >= previous[f], $"{dir} kill {kill}: file {f} went back from {previous[f]} to {counters[f]}");
            }

            previous = counters;
        }

        Assert.True(previous[0] > kills, "the saver hardly saved between kills");
    }

    [Fact]
    public async Task Killing_the_saver_at_any_moment_leaves_every_file_whole_with_the_old_or_the_new_record()
    {
        const int lanes = 4;
        var work = Enumerable.Range(0, lanes).Select(lane =>
        {
            var dir = Directory.CreateDirectory(Path.Combine(_dir, "lane" + lane)).FullName;
            var waits = Enumerable.Range(0, Kills / lanes).Select(_ => GameRandom.Range(0, 12)).ToArray();
            return Task.Run(() => KillRepeatedly(dir, Kills / lanes, waits));
        }).ToArray();

        await Task.WhenAll(work);
    }
}
