/*
 * Holds the saved achievements and checks them after reading, returning only the first fault.
 * Thresholds may be equal here, so 5, 5, 9 passes, and at most one unlocked flag may be set per
 * entry. Each runs before Unique, so a null entry is already a fault and its Name is not read.
 */
using System.Text.Json.Serialization;

namespace Sanguo.Game.Data.Saves;

/// <summary>"ArchiveData_Achievement.json": achievement scores and trophies.</summary>
public class SaveData_Achievement : ISaveRecord
{
    /// <summary>
    /// The empty default serves new records; a file must contain the key.
    /// </summary>
    [JsonRequired]
    public List<AchievementData> AchievementDataList = new();

    /// <inheritdoc />
    public string? FindFault() =>
        new SaveCheck()
            .Each("AchievementDataList", AchievementDataList, static (c, at, a) => c
                .NotNegative(at + ".Index", a.Index)
                .Name(at + ".Name", a.Name)
                .NotNegative(at + ".currentScore", a.currentScore)
                .NotNegative(at + ".levelScore_1", a.levelScore_1)
                .That(a.levelScore_1 <= a.levelScore_2 && a.levelScore_2 <= a.levelScore_3,
                    $"{at} 的奖杯分数没有从低到高（{a.levelScore_1}、{a.levelScore_2}、{a.levelScore_3}）")
                .That((a.unlocked_Level_1 ? 1 : 0) + (a.unlocked_Level_2 ? 1 : 0) + (a.unlocked_Level_3 ? 1 : 0) <= 1,
                    at + " 同时标记了多个奖杯等级"))
            .Unique("AchievementDataList", AchievementDataList, "Name", static a => a.Name)
            .Fault;
}
