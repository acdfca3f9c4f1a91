namespace Sanguo.Game.Data.Saves;

/// <summary>The audio settings in "ArchiveData_Other.json".</summary>
public sealed class SaveManager_Other : BaseSaveManager<SaveData_Other>
{
    /// <inheritdoc />
    public override string SaveFileName => "ArchiveData_Other.json";

    /// <summary>Sound on, both volumes full.</summary>
    public override void InitializeData(SaveData_Other data)
    {
        data.MusicSoundOff_BGM = false;
        data.MusicSoundOff_SFX = false;
        data.MusicVolume_BGM = 1f;
        data.MusicVolume_SFX = 1f;
    }

    public SaveData_Other GetData() => LoadData();

    /// <summary>Loads the record, lets the caller change it and saves it.</summary>
    public void SetData(Action<SaveData_Other> updateAction)
    {
        var data = LoadData();
        updateAction(data);
        SaveData(data);
    }
}
