namespace Sanguo.Game.Data.Saves;

/// <summary>"ArchiveData_Map.json": every map's progress.</summary>
public class SaveData_Map : ISaveRecord
{
    public List<GameMapData> maps = new();
    public int currentUnlockedMaxLevelIndex;

    /// <inheritdoc />
    public bool IsWellFormed() =>
        maps is not null && maps.TrueForAll(static m => m is not null && m.MapName is not null && m.NextMaps is not null);
}
