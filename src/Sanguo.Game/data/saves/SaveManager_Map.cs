namespace Sanguo.Game.Data.Saves;

/// <summary>Map progress in "ArchiveData_Map.json".</summary>
public sealed class SaveManager_Map : BaseSaveManager<SaveData_Map>
{
    public SOData_Map? data_MapData;

    /// <inheritdoc />
    public override string SaveFileName => "ArchiveData_Map.json";

    /// <summary>The maps as the table designs them; the unlocked-level index stays 0.</summary>
    public override void InitializeData(SaveData_Map data) => data.maps = CopyRows(data_MapData?.mapDatas);

    public GameMapData? GetData_MapDataByName(string mapName) => LoadData().maps.Find(m => m.MapName == mapName);

    public GameMapData? GetData_MapDataByID(int id) => LoadData().maps.Find(m => m.Id == id);

    /// <summary>
    /// Marks a map complete, keeps the best score and unlocks its successors that are not complete; an
    /// unlocked (not yet complete) map also raises the unlocked-level index. Unknown names change nothing.
    /// </summary>
    public void SetData_CompleteLevel(string mapName, int score)
    {
        var data = LoadData();
        var map = data.maps.Find(m => m.MapName == mapName);
        if (map is null)
        {
            return;
        }

        if (map.IsUnlock)
        {
            data.currentUnlockedMaxLevelIndex++;
        }

        map.IsUnlock = false;
        map.IsComplete = true;
        if (map.HighestScore < score)
        {
            map.HighestScore = score;
        }

        foreach (var name in map.NextMaps)
        {
            var next = data.maps.Find(m => m.MapName == name);
            if (next is not null && !next.IsComplete)
            {
                next.IsLocked = false;
                next.IsUnlock = true;
            }
        }

        SaveData(data);
    }
}
