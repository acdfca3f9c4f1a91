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

    /// <summary>Creates "[Shop]", "[Map]", "[Achievement]" and "[Other]" under this object.</summary>
    public void InitializeManager()
    {
        Shop = Child<SaveManager_Shop>("[Shop]");
        Map = Child<SaveManager_Map>("[Map]");
        Achievement = Child<SaveManager_Achievement>("[Achievement]");
        Other = Child<SaveManager_Other>("[Other]");
    }

    private T Child<T>(string name) where T : Behaviour, new() =>
        GameObject.Create(name, Transform).AddComponent<T>();
}
