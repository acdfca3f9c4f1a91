namespace Sanguo.Game.Data;

/// <summary>A campaign map: table row and saved progress.</summary>
public class GameMapData
{
    public int Id;
    public string MapName = string.Empty;
    public List<string> NextMaps = new();
    public bool IsLocked;
    public bool IsUnlock;
    public bool IsComplete;
    public int HighestScore;
    public bool IsGetBounty;

    public GameMapData()
    {
    }

    /// <summary>A locked map with its successors.</summary>
    public GameMapData(string name, List<string> nextLevels)
    {
        MapName = name;
        NextMaps = nextLevels;
        HighestScore = 0;
        IsLocked = true;
        IsUnlock = false;
        IsComplete = false;
    }
}
