using System.Text.Json.Serialization;

namespace Sanguo.Game.Data.Saves;

/// <summary>"ArchiveData_Map.json": every map's progress.</summary>
public class SaveData_Map : ISaveRecord
{
    [JsonRequired]
    public List<GameMapData> maps = new();
    [JsonRequired]
    public int currentUnlockedMaxLevelIndex;

    /// <inheritdoc />
    public bool IsWellFormed() =>
        maps is not null && maps.TrueForAll(static m => m is not null && m.MapName is not null && m.NextMaps is not null);
}
