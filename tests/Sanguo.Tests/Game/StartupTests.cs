/*
 * Checks what a freshly started game looks like: its registered states, the manager hierarchy, the
 * loaded UI templates and the handling of a duplicate GameManager. The tests advance the game by
 * frames, then compare captured log lines and scene objects with fixed expectations. Log text,
 * child names and sibling order are all matched exactly in places, so renaming or reordering a
 * manager shows up here.
 */
using Sanguo.Engine;
using Sanguo.Game.Managers;
using Vel.Event;

namespace Sanguo.Tests.Game;

public sealed class StartupTests : GameFixture
{
    // The creation order of the managers.
    private static readonly string[] ManagerOrder = { "Event", "Resource", "Data", "Save", "Campaign", "ObjectPool", "Spawn", "Audio" };

    [Fact]
    public void Start_up_registers_five_states_and_reports_only_the_menu_scene_loading_once()
    {
        Frame();
        // The extra frames let the menu scene load and its screens register, so a late second load
        // would show in the log too.
        HeadlessHost.Run(30);

        // Filtering by prefix but comparing the full lines checks order, wording and number
        // together: five game states plus seven screens make twelve lines.
        var states = Log.Texts(LogKind.Info).Where(t => t.StartsWith("状态 ", StringComparison.Ordinal)).ToArray();
        // The game's five states, then the seven screens of the menu root once the menu has loaded.
        Assert.Equal(
            new[] { "Launch", "Menu", "Play", "Restart", "Exit", "MainMenu", "Shop", "Setting", "Instruction", "Leaderboard", "Achievement", "Map" }
                .Select(s => "状态 " + s + " 添加成功"),
            states);
        Assert.Equal(
            new[] { "场景加载完成: Menu" },
            Log.Texts().Where(t => t.StartsWith("场景加载完成: ", StringComparison.Ordinal)));
        Assert.True(Manager.IsCurrentState(GameManagerStateType.Menu));
        Assert.Equal("Menu", World.ActiveScene.Name);
        Assert.Equal(1, InstancesNamed("Canvas_Menu(Clone)"));
    }

    [Fact]
    public void The_managers_hang_under_the_surviving_game_manager_in_dependency_order()
    {
        Frame();

        var root = Manager.GameObject;
        // Belonging to the persistent scene is what lets the manager outlive a scene change.
        Assert.Same(World.PersistentScene, root.Scene);
        var managerRoot = root.Transform.Find("Manager");
        Assert.NotNull(managerRoot);
        Assert.Equal(ManagerOrder, ChildNames(managerRoot));

        Assert.Equal(new[] { "[VelEvent]" }, ChildNames(managerRoot.Find("Event")!));
        Assert.Equal(new[] { "[Shop]", "[Map]", "[Achievement]", "[Other]" }, ChildNames(managerRoot.Find("Save")!));
        // The expected names are built from the audio data, so a list added there needs a matching
        // child in the same order, after the music child.
        var effectLists = DataManager.Instance!.SOData_Audio!.sfxDataLists.Select(l => "[Audio_" + l.audioListName + "]");
        Assert.Equal(effectLists.Prepend("[Audio_BGM]"), ChildNames(managerRoot.Find("Audio")!));
        // An empty pool passes as well, because Assert.All has nothing to reject; only the naming
        // of existing children is checked.
        Assert.All(ChildNames(managerRoot.Find("ObjectPool")!), n => Assert.StartsWith("Pool: ", n, StringComparison.Ordinal));
        Assert.NotNull(managerRoot.Find("Event/[VelEvent]")?.GameObject.GetComponent<UniEventDriver>());
        // Comparing references proves that the static Instance is the component on this very
        // child, not another object of the same type.
        Assert.Same(EventManager.Instance, managerRoot.Find("Event")!.GameObject.GetComponent<EventManager>());
        Assert.Same(ResourceManager.Instance, managerRoot.Find("Resource")!.GameObject.GetComponent<ResourceManager>());
        Assert.Same(DataManager.Instance, managerRoot.Find("Data")!.GameObject.GetComponent<DataManager>());
        Assert.False(DataManager.Instance!.isSL);
    }

    [Fact]
    public void The_ui_root_templates_are_loaded_once_at_start_up()
    {
        var loaded = Log.Texts(LogKind.Info).Where(t => t.StartsWith("加载资源成功: Prefabs/UI/Canvas", StringComparison.Ordinal));

        Assert.Equal(
            new[] { "加载资源成功: Prefabs/UI/Canvas_Launch", "加载资源成功: Prefabs/UI/Canvas_Menu", "加载资源成功: Prefabs/UI/Canvas_Play" },
            loaded);
        Assert.NotNull(ResourceManager.Instance!.GO_UI_Menu);
    }

    [Fact]
    public void A_second_game_manager_removes_itself_and_the_first_keeps_running()
    {
        // The fixture's manager already holds the place, so this one must give way.
        var second = new GameObject("GameManager").AddComponent<GameManager>();
        Frame();

        Assert.False(second.IsAlive());
        Assert.Same(Manager, GameManager.Instance);
        Assert.True(Manager.IsCurrentState(GameManagerStateType.Menu));
        // A second line would mean that the duplicate had begun registering its own states before
        // it was removed.
        Assert.Equal(1, LinesEqualTo("状态 Launch 添加成功"));
    }

    /// <summary>
    /// Lists direct children only, in sibling order, which is what makes the order comparisons
    /// above meaningful.
    /// </summary>
    private static string[] ChildNames(Transform parent) =>
        Enumerable.Range(0, parent.ChildCount).Select(i => parent.GetChild(i).GameObject.Name).ToArray();
}
