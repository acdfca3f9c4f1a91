using Sanguo.Engine;
using Sanguo.Game.Data;
using Sanguo.Game.Data.Saves;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Tests.Game;

/// <summary>
/// Checks the four save files after a session against what the game should have written: each parses
/// strictly and nothing was kept aside or left half-written; no map, shop item or achievement went missing
/// or changed what it is; progress, purchases and trophies only grew; the coins are the starting coins plus
/// the runs' grants minus the prices of what was bought; the sound settings are the ones the game plays with.
/// </summary>
internal sealed class SaveAudit
{
    private readonly string _dir;
    private readonly SaveData_Map _map;
    private readonly SaveData_Shop _shop;
    private readonly SaveData_Achievement _achievements;

    private SaveAudit(string dir, SaveData_Map map, SaveData_Shop shop, SaveData_Achievement achievements)
    {
        _dir = dir;
        _map = map;
        _shop = shop;
        _achievements = achievements;
    }

    /// <summary>The saves as they stand now in the data directory.</summary>
    public static SaveAudit Take() => new(Application.DataDirectory, Read<SaveData_Map>(), Read<SaveData_Shop>(), Read<SaveData_Achievement>());

    /// <summary>Every way the saves now differ from what the game should have written; empty when intact.</summary>
    public List<string> Faults(int coinsGranted)
    {
        var faults = new List<string>();
        foreach (var file in Directory.GetFiles(_dir).Select(Path.GetFileName))
        {
            if (file!.Contains(".corrupt-", StringComparison.Ordinal) || file.EndsWith(".tmp", StringComparison.Ordinal))
            {
                faults.Add($"{file} left in the data directory");
            }
        }

        if (TryRead<SaveData_Map>(faults) is { } map)
        {
            CheckMaps(map, faults);
        }

        if (TryRead<SaveData_Shop>(faults) is { } shop)
        {
            CheckShop(shop, coinsGranted, faults);
        }

        if (TryRead<SaveData_Achievement>(faults) is { } achievements)
        {
            CheckAchievements(achievements, faults);
        }

        if (TryRead<SaveData_Other>(faults) is { } other && AudioManager.Instance is { } audio &&
            (other.MusicVolume_BGM, other.MusicVolume_SFX, other.MusicSoundOff_BGM, other.MusicSoundOff_SFX) !=
            (audio.CurrentVolume_BGM, audio.CurrentVolume_SFX, audio.IsSoundOff_BGM, audio.IsSoundOff_SFX))
        {
            faults.Add($"sound settings saved as {Json.ToJson(other)}, the game plays at " +
                       $"{audio.CurrentVolume_BGM}/{audio.CurrentVolume_SFX} off {audio.IsSoundOff_BGM}/{audio.IsSoundOff_SFX}");
        }

        return faults;
    }

    private void CheckMaps(SaveData_Map now, List<string> faults)
    {
        if (!SameRows(_map.maps, now.maps, m => $"{m.Id} {m.MapName} {string.Join(",", m.NextMaps)}", "maps", faults))
        {
            return;
        }

        for (int i = 0; i < now.maps.Count; i++)
        {
            var (was, map) = (_map.maps[i], now.maps[i]);
            // A newly unlocked map loses that mark only by being completed.
            if ((was.IsUnlock && !map.IsUnlock && !map.IsComplete) || (was.IsComplete && !map.IsComplete) || (!was.IsLocked && map.IsLocked) ||
                (was.IsGetBounty && !map.IsGetBounty) || map.HighestScore < was.HighestScore)
            {
                faults.Add($"map {map.MapName} lost progress: {Json.ToJson(was)} → {Json.ToJson(map)}");
            }
        }

        if (now.currentUnlockedMaxLevelIndex < _map.currentUnlockedMaxLevelIndex)
        {
            faults.Add($"currentUnlockedMaxLevelIndex fell from {_map.currentUnlockedMaxLevelIndex} to {now.currentUnlockedMaxLevelIndex}");
        }
    }

    private void CheckShop(SaveData_Shop now, int coinsGranted, List<string> faults)
    {
        if (!SameRows(_shop.shopItems, now.shopItems, i => $"{i.Index} {i.Name} {i.Price} {i.Description} {i.Image}", "shop items", faults))
        {
            return;
        }

        int spent = 0;
        for (int i = 0; i < now.shopItems.Count; i++)
        {
            var (was, item) = (_shop.shopItems[i], now.shopItems[i]);
            if (was.IsPurchased && !item.IsPurchased)
            {
                faults.Add($"purchase of {item.Name} lost");
            }

            spent += !was.IsPurchased && item.IsPurchased ? item.Price : 0;
        }

        int expected = _shop.currentCoins + coinsGranted - spent;
        if (now.currentCoins != expected)
        {
            faults.Add($"coins {now.currentCoins}, expected {_shop.currentCoins} + {coinsGranted} granted - {spent} spent = {expected}");
        }
    }

    private void CheckAchievements(SaveData_Achievement now, List<string> faults)
    {
        static int Trophy(AchievementData a) => a.unlocked_Level_3 ? 3 : a.unlocked_Level_2 ? 2 : a.unlocked_Level_1 ? 1 : 0;
        if (!SameRows(_achievements.AchievementDataList, now.AchievementDataList,
                a => $"{a.Index} {a.Name} {a.Description} {a.levelScore_1} {a.levelScore_2} {a.levelScore_3} {a.image_Level_0} {a.image_Level_3}",
                "achievements", faults))
        {
            return;
        }

        for (int i = 0; i < now.AchievementDataList.Count; i++)
        {
            var (was, a) = (_achievements.AchievementDataList[i], now.AchievementDataList[i]);
            if (a.currentScore < was.currentScore || Trophy(a) < Trophy(was))
            {
                faults.Add($"achievement {a.Name} fell from {was.currentScore} (trophy {Trophy(was)}) to {a.currentScore} (trophy {Trophy(a)})");
            }
        }
    }

    // The same entries in the same order, each still what it was (only their progress may change).
    private static bool SameRows<T>(List<T> was, List<T> now, Func<T, string> identity, string what, List<string> faults)
    {
        var before = was.Select(identity).ToList();
        var after = now.Select(identity).ToList();
        if (before.SequenceEqual(after))
        {
            return true;
        }

        faults.Add($"{what} changed: [{string.Join("; ", before)}] → [{string.Join("; ", after)}]");
        return false;
    }

    private static T Read<T>() where T : class, ISaveRecord =>
        TryRead<T>(new List<string>()) ?? throw new InvalidOperationException($"no readable {typeof(T).Name} to start from");

    private static T? TryRead<T>(List<string> faults) where T : class, ISaveRecord
    {
        var file = typeof(T).Name.Replace("SaveData_", "ArchiveData_", StringComparison.Ordinal) + ".json";
        if (SaveSystem.TryLoad<T>(file, out var data, out var reason) == SaveLoadResult.Loaded)
        {
            return data;
        }

        faults.Add($"{file} cannot be read: {(reason.Length > 0 ? reason : "missing")}");
        return null;
    }
}
