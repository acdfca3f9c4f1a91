namespace Sanguo.Game.Campaign;

/// <summary>One run of the battle on one map: what it counts until the next level end, its time and its trophies.</summary>
public sealed class CampaignRun
{
    public CampaignRun(string mapName, float strength)
    {
        MapName = mapName;
        Strength = strength;
    }

    /// <summary>The map the run is fought on (always a map of the table).</summary>
    public string MapName { get; }

    /// <summary>The factor on enemy health and attack on this map.</summary>
    public float Strength { get; }

    /// <summary>Counts not yet written to the achievements.</summary>
    public LevelTally Pending { get; } = new();

    /// <summary>Game time the run has taken (the pause stops it).</summary>
    public float Seconds { get; set; }

    /// <summary>Trophy levels reached during the run, in order.</summary>
    public List<TrophyStep> TrophiesReached { get; } = new();

    /// <summary>The result, once the run is won or lost.</summary>
    public RunResult? Result { get; internal set; }

    /// <summary>Whether the run has been won or lost.</summary>
    public bool Finished => Result is not null;
}
