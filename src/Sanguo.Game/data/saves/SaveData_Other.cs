namespace Sanguo.Game.Data.Saves;

/// <summary>"ArchiveData_Other.json": the audio settings.</summary>
public class SaveData_Other : ISaveRecord
{
    public bool MusicSoundOff_BGM;
    public bool MusicSoundOff_SFX;
    public float MusicVolume_BGM;
    public float MusicVolume_SFX;

    /// <inheritdoc />
    public bool IsWellFormed() => float.IsFinite(MusicVolume_BGM) && float.IsFinite(MusicVolume_SFX);
}
