/*
 * Holds map progress and checks it after reading, stopping at the first fault. Entries are checked
 * before Id and MapName are compared, so Unique does not read a null map.
 */
using System.Text.Json.Serialization;

namespace Sanguo.Game.Data.Saves;

/// <summary>"ArchiveData_Map.json": every map's progress.</summary>
public class SaveData_Map : ISaveRecord
{
    [JsonRequired]
    public List<GameMapData> maps = new();
    /// <summary>
    /// May equal the number of maps: with 3 maps, 0 to 3 pass and 4 is a fault.
    /// </summary>
    [JsonRequired]
    public int currentUnlockedMaxLevelIndex;

    /// <inheritdoc />
    public string? FindFault() =>
        new SaveCheck()
            .Each("maps", maps, static (c, at, m) => c
                .NotNegative(at + ".Id", m.Id)
                .Name(at + ".MapName", m.MapName)
                .Each(at + ".NextMaps", m.NextMaps, static (c, next, name) => c.Name(next, name))
                .NotNegative(at + ".HighestScore", m.HighestScore))
            .Unique("maps", maps, "Id", static m => m.Id)
            .Unique("maps", maps, "MapName", static m => m.MapName)
            // Each map raises the index once, when it goes from unlocked to complete.
            .InRange("currentUnlockedMaxLevelIndex", currentUnlockedMaxLevelIndex, 0, maps.Count)
            .Fault;
}
