/*
 * Looks up achievement rows by exact name and adjusts their scores. Both score setters hand a
 * lambda to Change, which loads the record, edits one row and saves the whole record. Set the
 * table field before InitializeData runs, since the starting rows are copied from it.
 */
namespace Sanguo.Game.Data.Saves;

/// <summary>Achievement scores and trophies in "ArchiveData_Achievement.json".</summary>
public sealed class SaveManager_Achievement : BaseSaveManager<SaveData_Achievement>
{
    public SOData_Achievement? accomplishmentDataList;

    /// <inheritdoc />
    public override string SaveFileName => "ArchiveData_Achievement.json";

    /// <inheritdoc />
    public override void InitializeData(SaveData_Achievement data) =>
        data.AchievementDataList = CopyRows(accomplishmentDataList?.AchievementDataList);

    public SaveData_Achievement LoadGameDisposableData() => LoadData();

    /// <summary>
    /// An unknown name also gives 0, so the result alone cannot tell it from a real zero score.
    /// </summary>
    public int GetData_CurrentAccomplishmentScore(string accomplishmentName) =>
        GetData_AccomplishmentData(accomplishmentName)?.currentScore ?? 0;

    public void SetData_AccomplishmentScore_Increase(string accomplishmentName, int amount) =>
        Change(accomplishmentName, a => a.IncreaseScore(amount));

    public void SetData_AccomplishmentScore_Decrease(string accomplishmentName, int amount) =>
        Change(accomplishmentName, a => a.DecreaseScore(amount));

    public AchievementData? GetData_AccomplishmentData(string accomplishmentName) =>
        LoadData().AchievementDataList.Find(a => a.Name == accomplishmentName);


    private void Change(string name, Action<AchievementData> change)
    {
        var data = LoadData();
        var achievement = data.AchievementDataList.Find(a => a.Name == name);
        // An unknown name ends here, before SaveData, so no write happens.
        if (achievement is null)
        {
            return;
        }

        change(achievement);
        // The row was edited in place inside data, so saving data stores the new score.
        SaveData(data);
    }
}
