using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Managers;

/// <summary>
/// Loads assets by path and reports every load in the log; holds the data tables and the UI templates loaded
/// once at start-up; wraps instantiation, destruction and scene loading.
/// </summary>
public sealed partial class ResourceManager : TableHolder<ResourceManager>, IManager
{
    /// <summary>Declared for a loading screen; stays 0.</summary>
    public float LoadingProgress { get; set; }

    /// <summary>UI root of the start-up state.</summary>
    public Prefab? GO_UI_Launch { get; set; }

    /// <summary>UI root of the menu.</summary>
    public Prefab? GO_UI_Menu { get; set; }

    /// <summary>UI root of the battle.</summary>
    public Prefab? GO_UI_Play { get; set; }

    /// <summary>Row template of the achievements screen.</summary>
    public Prefab? GO_UI_Achievement_InfoPanel { get; set; }

    /// <summary>Row template of map selection (loaded, unused).</summary>
    public Prefab? GO_UI_Map_InfoPanel { get; set; }

    /// <summary>Row template of the leaderboard (loaded, unused).</summary>
    public Prefab? GO_UI_Ranking_InfoPanel { get; set; }

    /// <summary>Row template of the shop screen.</summary>
    public Prefab? GO_UI_Shop_InfoPanel { get; set; }

    /// <summary>Loads the data tables, then the UI templates.</summary>
    public void InitializeManager()
    {
        LoadSOResources();
        LoadUIResources();
    }

    /// <summary>The same loads as <see cref="InitializeManager"/>.</summary>
    public void LoadAllResources()
    {
        LoadSOResources();
        LoadUIResources();
    }

    /// <summary>Loads the seven UI templates; a missing root template also gets its own error line.</summary>
    public void LoadUIResources()
    {
        GO_UI_Launch = LoadResourceSync<Prefab>("Prefabs/UI/Canvas_Launch");
        GO_UI_Menu = LoadResourceSync<Prefab>("Prefabs/UI/Canvas_Menu");
        GO_UI_Play = LoadResourceSync<Prefab>("Prefabs/UI/Canvas_Play");
        GO_UI_Achievement_InfoPanel = LoadResourceSync<Prefab>("Prefabs/UI/Menu/InfoPanel_Achievement");
        GO_UI_Map_InfoPanel = LoadResourceSync<Prefab>("Prefabs/UI/Menu/InfoPanel_Map");
        GO_UI_Ranking_InfoPanel = LoadResourceSync<Prefab>("Prefabs/UI/Menu/InfoPanel_Ranking");
        GO_UI_Shop_InfoPanel = LoadResourceSync<Prefab>("Prefabs/UI/Menu/InfoPanel_Shop");

        ReportMissing(GO_UI_Launch, "加载 加载页面UI 失败");
        ReportMissing(GO_UI_Menu, "加载 菜单页面UI 失败");
        ReportMissing(GO_UI_Play, "加载 游戏页面UI 失败");
    }

    /// <summary>The asset of type T at a resource path, or none; every load is logged.</summary>
    public T? LoadResourceSync<T>(string path)
        where T : class
    {
        var asset = Resources.Load<T>(path);
        if (asset is null)
        {
            Log.Error("加载资源失败: " + path);
        }
        else
        {
            Log.Info("加载资源成功: " + path);
        }

        return asset;
    }

    /// <summary>An instance of a template at its own pose, without parent.</summary>
    public GameObject InstantiateObject(Prefab template) => template.Instantiate();

    /// <summary>An instance of a template under a parent.</summary>
    public GameObject InstantiateObject(Prefab template, Transform parent) => template.Instantiate(parent);

    /// <summary>An instance of a template at a world position and rotation.</summary>
    public GameObject InstantiateObject(Prefab template, Vector3 position, Quaternion rotation) =>
        template.Instantiate(null, position, rotation);

    /// <summary>Replaces the open scene at the end of this frame; the scene-loaded notification follows.</summary>
    public void LoadSceneSync(string sceneName) => SceneManager.LoadScene(sceneName);

    /// <summary>Destroys an object after a delay of game time (0: at the end of this frame).</summary>
    public void DestroyObject(GameObject? obj, float delay)
    {
        if (!obj.IsAlive())
        {
            Log.Warning("尝试销毁的对象为空！");
            return;
        }

        World.Destroy(obj, delay);
    }

    private static void ReportMissing(object? asset, string error)
    {
        if (asset is null)
        {
            Log.Error(error);
        }
    }
}
