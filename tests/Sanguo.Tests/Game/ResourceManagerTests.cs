/*
 * Exercises ResourceManager on a bare world, without booting the game: template loading, logged
 * asset loads, destruction, instantiation and scene changes. The constructor resets the world,
 * registers the content and only then creates the manager, so each test begins with the full set
 * of assets. Results are read from the returned objects and from the exact log lines, which makes
 * the wording and order of messages part of what is tested.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Content;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Game;

public sealed class ResourceManagerTests : IDisposable
{
    private readonly LogCapture _log;
    private readonly ResourceManager _resources;

    public ResourceManagerTests()
    {
        World.Reset();
        ContentRegistry.RegisterAll();
        // Capturing starts after the reset and registration, so their messages stay out of the
        // lists that are compared exactly.
        _log = new LogCapture();
        _resources = new GameObject("Resource").AddComponent<ResourceManager>();
    }

    public void Dispose()
    {
        _log.Dispose();
        // Tests unregister templates from the static Resources, so the content is registered again
        // for whatever runs next.
        ContentRegistry.RegisterAll();
    }

    public static TheoryData<string, string> RootTemplates => new()
    {
        { "Prefabs/UI/Canvas_Launch", "加载 加载页面UI 失败" },
        { "Prefabs/UI/Canvas_Menu", "加载 菜单页面UI 失败" },
        { "Prefabs/UI/Canvas_Play", "加载 游戏页面UI 失败" },
    };

    [Theory]
    [MemberData(nameof(RootTemplates))]
    public void A_missing_root_template_is_reported_after_its_failed_load_and_the_others_still_load(string path, string error)
    {
        Resources.Unregister(path);

        _resources.InitializeManager();

        var errors = _log.Texts(LogKind.Error).ToList();
        int failed = errors.IndexOf("加载资源失败: " + path);
        // IndexOf gives -1 for an absent line. A missing load error fails the first condition, and
        // a missing template error fails the second, since -1 is never above a valid index.
        Assert.True(failed >= 0 && failed < errors.IndexOf(error), string.Join(" | ", errors));
        // Three templates less the unregistered one leaves two.
        Assert.Equal(2, new[] { _resources.GO_UI_Launch, _resources.GO_UI_Menu, _resources.GO_UI_Play }.Count(t => t is not null));
    }

    [Fact]
    public void Every_load_is_logged_and_a_missing_or_mistyped_asset_gives_none()
    {
        Resources.RegisterAsset("Test/Note", new TextAsset("Test/Note", "text"));

        Assert.NotNull(_resources.LoadResourceSync<TextAsset>("Test/Note"));
        // The path exists but holds a TextAsset, so asking for a Prefab gives null and the same
        // error as an unknown path.
        Assert.Null(_resources.LoadResourceSync<Prefab>("Test/Note"));
        Assert.Null(_resources.LoadResourceSync<Prefab>("Test/Nothing"));

        Assert.Equal(new[] { "加载资源成功: Test/Note" }, _log.Texts(LogKind.Info));
        Assert.Equal(new[] { "加载资源失败: Test/Note", "加载资源失败: Test/Nothing" }, _log.Texts(LogKind.Error));
        Resources.Unregister("Test/Note");
    }

    [Fact]
    public void Destroying_nothing_is_warned_about_and_a_delayed_destroy_waits_for_game_time()
    {
        var doomed = new GameObject("doomed");

        _resources.DestroyObject(null, 0f);
        _resources.DestroyObject(doomed, 0.5f);
        // The half second must run out after frame 25 and by frame 35; at 60 frames a second it
        // ends around frame 30.
        HeadlessHost.Run(25);
        Assert.True(doomed.IsAlive());
        HeadlessHost.Run(10);

        Assert.False(doomed.IsAlive());
        Assert.Equal(new[] { "尝试销毁的对象为空！" }, _log.Texts(LogKind.Warning));
    }

    [Fact]
    public void Instances_are_made_at_the_template_pose_under_a_parent_or_at_a_given_pose()
    {
        var template = new Prefab("Thing", () => new GameObject("Thing"));
        var parent = new GameObject("parent");
        var at = new Vector3(1f, 2f, 3f);

        var plain = _resources.InstantiateObject(template);
        var child = _resources.InstantiateObject(template, parent.Transform);
        var placed = _resources.InstantiateObject(template, at, Quaternion.Identity);

        Assert.Null(plain.Transform.Parent);
        Assert.Same(parent.Transform, child.Transform.Parent);
        Assert.Equal(at, placed.Transform.Position);
        // The factory names the object "Thing"; instantiation appends the suffix.
        Assert.Equal("Thing(Clone)", plain.Name);
    }

    [Fact]
    public void A_scene_load_happens_at_the_end_of_the_frame()
    {
        _resources.LoadSceneSync("Play");
        // The call only requests the change; the active scene switches during the next World.Step.
        Assert.NotEqual("Play", World.ActiveScene.Name);

        World.Step();

        Assert.Equal("Play", World.ActiveScene.Name);
    }
}
