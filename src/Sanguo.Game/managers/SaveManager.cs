using Sanguo.Engine;
using Sanguo.Game.Data.Saves;

namespace Sanguo.Game.Managers;

/// <summary>Owner of the four save managers; each loads or creates its file as it is created.</summary>
public sealed class SaveManager : Singleton<SaveManager>, IManager
{
    public SaveManager_Shop? Shop;
    public SaveManager_Map? Map;
    public SaveManager_Achievement? Achievement;
    public SaveManager_Other? Other;

    /// <summary>
    /// Creates "[Shop]", "[Map]", "[Achievement]" and "[Other]" under this object, each with the design table
    /// its file starts from; when this returns, every file exists.
    /// </summary>
    public void InitializeManager()
    {
        var tables = DataManager.Instance;

        // As one batch, so each manager has its table before its creation step loads (or creates) its file.
        World.Batch(() =>
        {
            Shop = Child<SaveManager_Shop>("[Shop]");
            Shop.data_StoreData = tables?.SOData_Shop;
            Map = Child<SaveManager_Map>("[Map]");
            Map.data_MapData = tables?.SOData_Map;
            Achievement = Child<SaveManager_Achievement>("[Achievement]");
            Achievement.accomplishmentDataList = tables?.SOData_Achievement;
            Other = Child<SaveManager_Other>("[Other]");
            return this;
        });
    }

    private T Child<T>(string name) where T : Behaviour, new() =>
        GameObject.Create(name, Transform).AddComponent<T>();
}
