/*
 * Runs the real game in its own desktop process, driven by a script that wins 涿郡 and buys an item,
 * and then judges it from outside. Because the game lives in another process, its state is read
 * from the exit code, the output, the screenshots and the JSON saves in its data directory, not
 * from the manager instances.
 */
using Sanguo.Engine;
using Sanguo.Game.Data.Saves;
using Sanguo.Tests.Window;

namespace Sanguo.Tests.Campaign;

public sealed class CampaignWalkWindowTests
{
    public CampaignWalkWindowTests() => World.Reset();

    private static T Saved<T>(string dataDirectory, string file) =>
        Json.FromJson<T>(File.ReadAllText(Path.Combine(dataDirectory, file)))!;

    [Fact]
    public void The_scripted_campaign_walk_wins_the_first_map_buys_an_item_and_photographs_each_step()
    {
        DesktopProcess.RequireDisplay();
        var folder = DesktopProcess.TempFolder();
        var script = Path.Combine(folder, "walk.txt");
        var text = File.ReadAllText(Path.Combine(DesktopProcess.RepositoryRoot(), "tests", "scripts", "campaign-walk.txt"));
        // The script is copied with its screenshot paths pointed at the temporary folder, so the
        // pictures counted below come from this run and the repository's script stays unchanged.
        File.WriteAllText(script, text.Replace("screenshot shots/", "screenshot " + folder + "/", StringComparison.Ordinal));

        var run = DesktopProcess.Run(new[] { "--script", script }, timeoutSeconds: 180);

        Assert.True(run.ExitCode == 0, run.Output + run.Error);
        Assert.Equal(7, Directory.GetFiles(folder, "*.png").Length);
        Assert.Contains("征途结束: 涿郡 胜，过关 16", run.Output, StringComparison.Ordinal);
        var maps = Saved<SaveData_Map>(run.DataDirectory, "ArchiveData_Map.json").maps;
        Assert.True(maps.Single(m => m.MapName == "涿郡") is { IsComplete: true, HighestScore: > 0 });
        Assert.All(maps.Where(m => m.MapName is "颍川" or "青州"), m => Assert.True(m.IsUnlock));
        var shop = Saved<SaveData_Shop>(run.DataDirectory, "ArchiveData_Shop.json");
        // The win grants 260 coins and the sword costs 120, which leaves 140.
        Assert.Equal(260 - 120, shop.currentCoins);
        Assert.True(shop.shopItems.Single(i => i.Name == "青龙偃月刀").IsPurchased);
        var trophies = Saved<SaveData_Achievement>(run.DataDirectory, "ArchiveData_Achievement.json").AchievementDataList;
        Assert.True(trophies.Single(a => a.Name == "天下一统") is { currentScore: 1, unlocked_Level_1: true });
    }
}
