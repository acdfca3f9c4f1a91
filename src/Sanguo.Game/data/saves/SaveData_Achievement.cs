using System.Text.Json.Serialization;

namespace Sanguo.Game.Data.Saves;

/// <summary>"ArchiveData_Achievement.json": achievement scores and trophies.</summary>
public class SaveData_Achievement : ISaveRecord
{
    [JsonRequired]
    public List<AchievementData> AchievementDataList = new();

    /// <inheritdoc />
    public bool IsWellFormed() =>
        AchievementDataList is not null && AchievementDataList.TrueForAll(static a => a is not null && a.Name is not null);
}
