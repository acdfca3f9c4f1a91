namespace Sanguo.Game.Data;

/// <summary>The achievement table: rows of <see cref="AchievementData"/> in authored order.</summary>
public class SOData_Achievement : SOData
{
    public List<AchievementData> AchievementDataList = new();
}
