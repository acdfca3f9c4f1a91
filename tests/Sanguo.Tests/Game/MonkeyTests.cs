/*
 * Runs the whole game under random but seeded input and judges the result with three helpers: the
 * log capture for errors, MonkeyWatch for what was visited, and SaveAudit for the saves. Boot
 * prepares each session and takes the audit's snapshot, against which later saves are compared.
 * One test demands that a seed replays identically, which makes a failing seed repeatable. Another
 * damages the saves on purpose, to prove that an empty fault list means something.
 */
using Sanguo.Engine;
using Sanguo.Engine.Scripting;
using Sanguo.Game;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers;
using Sanguo.Game.Managers.Audio;
using Sanguo.Game.Managers.Diagnostics;
using Sanguo.Game.UI;
using Sanguo.Tests.Data;

namespace Sanguo.Tests.Game;

/// <summary>
/// A seeded monkey clicks, drags, scrolls, presses keys and resizes the screen over every menu screen and into
/// the battle (fights, pauses, leaves, restarts, runs to their end); the game must log no error, raise no
/// exception, never quit and keep every save as it should be, with the run ends' coins, map progress and trophies.
/// </summary>
public sealed class MonkeyTests : IDisposable
{
    private const int Frames = 8000;
    private readonly string _dir;

    public MonkeyTests()
    {
        World.Reset();
        SaveSystem.Reset();
        _dir = TestDataDirectory.Fresh();
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void A_seeded_monkey_over_menus_and_battles_logs_no_error_and_keeps_every_save(int seed)
    {
        using var log = new LogCapture();
        var failures = new List<Exception>();
        // The log capture already exists here, so errors logged during the boot count as well.
        var (monkey, audit) = Boot(seed);
        World.HookFailed += failures.Add;
        using var watch = new MonkeyWatch();

        for (int frame = 0; frame < Frames && !Application.QuitRequested; frame++)
        {
            // Input has to be in place before the step that consumes it, and the watch looks
            // afterwards, at the frame's result.
            monkey.BeginFrame();
            World.Step();
            watch.Observe();
        }

        var errors = log.Entries.Where(e => e.Kind == LogKind.Error).Select(e => e.Text);
        // Attached to the failure messages, so a failing seed can be traced from the last actions.
        var report = $"seed {seed}: {watch.Summary()}\n{monkey.Tally}\nlast actions:\n  {string.Join("\n  ", monkey.RecentActions)}";
        Assert.True(failures.Count == 0 && !errors.Any(), $"{string.Join("\n", failures.Select(f => f.ToString()).Concat(errors))}\n{report}");
        Assert.False(Application.QuitRequested, report);
        // Run ends add coins, so the audit is told how many the watch counted; without that an
        // honest gain would look like a fault.
        Assert.Empty(audit.Faults(watch.CoinsGranted));
        // Every UI state except Lose must have been seen. Together with the counters below, this
        // keeps a session that got stuck on one screen from passing merely because nothing went
        // wrong there.
        Assert.True(Enum.GetValues<UIStateType>().Where(s => s != UIStateType.Lose).All(watch.Screens.Contains), report);
        Assert.True(watch.RunsEnded > 0, report);
        Assert.True(watch.FightFrames > 0 && watch.PausedFrames > 0 && watch.Restarts > 0 && watch.Leaves > 0, report);
    }

    [Fact]
    public void The_same_seed_replays_the_same_session()
    {
        string Session()
        {
            World.Reset();
            SaveSystem.Reset();
            // Saves from the first session would give the second a different start, so both begin
            // with an empty folder.
            foreach (var file in Directory.GetFiles(_dir))
            {
                File.Delete(file);
            }

            var (monkey, _) = Boot(5);
            for (int frame = 0; frame < 1500; frame++)
            {
                monkey.BeginFrame();
                World.Step();
            }

            // Besides the actions, the text holds the contents of the save files. Sorting the
            // paths keeps the file system's listing order from causing a false difference.
            return $"{monkey.Tally} {string.Join("|", monkey.RecentActions)} {SceneManager.ActiveScene.Name} {Screen.Width}x{Screen.Height} " +
                   string.Concat(Directory.GetFiles(_dir, "*.json").Order().Select(File.ReadAllText));
        }

        Assert.Equal(Session(), Session());
    }

    [Theory]
    [InlineData("truncated file")]
    [InlineData("purchase lost")]
    [InlineData("coins off")]
    [InlineData("map dropped")]
    [InlineData("map progress lost")]
    [InlineData("score fell")]
    [InlineData("settings not the game's")]
    [InlineData("copy kept aside")]
    public void The_save_check_catches_each_kind_of_loss(string fault)
    {
        Boot(1);
        var saves = SaveManager.Instance!;
        // A purchase, a completed level and a raised score are stored first, so that each case
        // below has something to lose.
        saves.Shop!.SetData_PurchaseShopItem(saves.Shop.GetShopItems()[0].Name);
        saves.Map!.SetData_CompleteLevel(saves.Map.LoadData().maps[0].MapName, 50);
        var raised = saves.Achievement!.LoadData();
        raised.AchievementDataList[0].IncreaseScore(5);
        saves.Achievement.SaveData(raised);
        // Taken after that progress, because the snapshot returned by Boot does not contain it.
        // The empty result that follows is the control: whatever is found at the end comes from
        // the damage alone.
        var audit = SaveAudit.Take();
        Assert.Empty(audit.Faults(coinsGranted: 0));

        var shop = saves.Shop.LoadData();
        var map = saves.Map.LoadData();
        var achievements = saves.Achievement.LoadData();
        switch (fault)
        {
            case "truncated file":
                // The first 40 characters of the JSON break off inside the document, so it cannot
                // be parsed.
                File.WriteAllText(SaveSystem.PathOf(saves.Shop.SaveFileName), Json.ToJson(shop)[..40]);
                break;
            case "purchase lost":
                shop.shopItems[0].IsPurchased = false;
                saves.Shop.SaveData(shop);
                break;
            case "coins off":
                // One coin too many with none granted is enough, so the balance has to match
                // exactly.
                saves.Shop.SaveCoinCount(shop.currentCoins + 1);
                break;
            case "map dropped":
                map.maps.RemoveAt(map.maps.Count - 1);
                saves.Map.SaveData(map);
                break;
            case "map progress lost":
                map.maps[0].IsComplete = false;
                saves.Map.SaveData(map);
                break;
            case "score fell":
                achievements.AchievementDataList[0].DecreaseScore(1);
                saves.Achievement.SaveData(achievements);
                break;
            case "settings not the game's":
                // Saves a volume other than the one in use: 1 becomes 0.6 and 0 becomes 0.1.
                saves.Other!.SetData(d => d.MusicVolume_SFX = AudioManager.Instance!.CurrentVolume_SFX / 2f + 0.1f);
                break;
            case "copy kept aside":
                // The saves themselves stay intact here; the extra file next to them must be
                // reported by its presence.
                File.WriteAllText(SaveSystem.PathOf(saves.Other!.SaveFileName) + ".corrupt-20250101-000000", "{");
                break;
        }

        Assert.NotEmpty(audit.Faults(coinsGranted: 0));
    }

    public void Dispose()
    {
        // Screen size and the quit flag are static and would carry over into the next test.
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        Application.ClearQuit();
        Directory.Delete(_dir, true);
    }

    // The game in its menu with coins for a purchase or two (so the shop's writes are part of the run), the saves
    // as they then stand, and a monkey that resizes the headless screen.
    private static (Monkey Monkey, SaveAudit Audit) Boot(int seed)
    {
        Screen.SetSize(Screen.DefaultWidth, Screen.DefaultHeight);
        GameBoot.Start(seed);
        World.Step();
        // Stored before the snapshot below, so the 400 coins are part of the audit's starting
        // balance and need not be counted as granted.
        SaveManager.Instance!.Shop!.SaveCoinCount(400);
        return (new Monkey(seed, GameMonkey.Options(Screen.SetSize)), SaveAudit.Take());
    }
}
