namespace Sanguo.Game.Data;

/// <summary>The audio table: music lists and effect lists.</summary>
public class SOData_Audio : SOData
{
    public List<AudioDataList> bgmDataLists = new();
    public List<AudioDataList> sfxDataLists = new();
}
