/*
 * Pins down when the engine calls behaviour hooks and when destruction and scene changes take
 * effect. Small behaviours write each call into a list, and the tests drive frames by hand, either
 * whole with World.Step or split into RunFrameUpdate and EndFrame to look at the state in between.
 * Destroys and requested scene switches are carried out in EndFrame, so the split shows what is
 * still alive before it. The recording lists are static and must be cleared before a test relies
 * on them.
 */
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class LifecycleTests
{
    private sealed class Recorder : Behaviour
    {
        public static readonly List<string> Calls = new();
        public string Label = "";

        protected override void Awake() => Calls.Add(Label + ".Awake");
        protected override void OnEnable() => Calls.Add(Label + ".OnEnable");
        protected override void Start() => Calls.Add(Label + ".Start");
        protected override void FixedUpdate() => Calls.Add(Label + ".FixedUpdate");
        protected override void Update() => Calls.Add(Label + ".Update");
        protected override void LateUpdate() => Calls.Add(Label + ".LateUpdate");
        protected override void OnDisable() => Calls.Add(Label + ".OnDisable");
        protected override void OnDestroy() => Calls.Add(Label + ".OnDestroy");
    }

    public LifecycleTests()
    {
        World.Reset();
        Recorder.Calls.Clear();
    }

    [Fact]
    public void Hooks_run_in_documented_order_and_destroy_waits_for_end_of_frame()
    {
        var go = new GameObject("a");
        var r = go.AddComponent(new Recorder { Label = "a" });
        // Awake and OnEnable run inside AddComponent, while Start waits for the next frame.
        Assert.Equal(new[] { "a.Awake", "a.OnEnable" }, Recorder.Calls);

        Recorder.Calls.Clear();
        World.RunFrameUpdate();
        // 1/60 s does not yet hold a 0.02 s fixed step.
        Assert.Equal(new[] { "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Calls);
        World.EndFrame();

        Recorder.Calls.Clear();
        World.RunFrameUpdate();
        // Two frames add up to about 0.033 s, enough for one fixed step of 0.02 s, which runs
        // before Update. Start does not run again.
        Assert.Equal(new[] { "a.FixedUpdate", "a.Update", "a.LateUpdate" }, Recorder.Calls);

        Recorder.Calls.Clear();
        World.Destroy(go);
        // Destroy only marks the object; it stays alive until EndFrame runs OnDisable and
        // OnDestroy.
        Assert.True(go.IsAlive());
        World.EndFrame();
        Assert.Equal(new[] { "a.OnDisable", "a.OnDestroy" }, Recorder.Calls);
        Assert.False(go.IsAlive());
        Assert.False(r.IsAlive());
        // IsAlive can be called on a null reference and answers false.
        Assert.False(((GameObject?)null).IsAlive());
    }

    [Fact]
    public void The_games_step_sees_the_input_of_its_frame_before_any_Start_or_Update_and_a_reset_clears_it()
    {
        new GameObject("a").AddComponent(new Recorder { Label = "a" });
        Recorder.Calls.Clear();
        // Reads the button inside the callback, which proves that the press was latched before the
        // callback ran and that the callback precedes Start.
        World.AfterPointerEvents = static () => Recorder.Calls.Add(Input.GetMouseButtonDown(0) ? "game.Pressed" : "game");
        Input.SetButton(0, true);

        World.RunFrameUpdate();

        Assert.Equal(new[] { "game.Pressed", "a.Start", "a.Update", "a.LateUpdate" }, Recorder.Calls);
        World.EndFrame();
        World.Reset();
        Assert.Null(World.AfterPointerEvents);
    }

    [Fact]
    public void Delayed_destroy_counts_game_time_and_time_scale_zero_freezes_it()
    {
        var go = new GameObject("later");
        // Half a second is 30 frames of 1/60 s. The 120 frames at time scale zero count for
        // nothing, so the object lives through 29 more and is gone after 31, which leaves a frame
        // of slack on each side for rounding.
        World.Destroy(go, 0.5f);
        Time.TimeScale = 0f;
        HeadlessHost.Run(120);
        Assert.True(go.IsAlive());
        Assert.Equal(0f, Time.GameTime);
        Time.TimeScale = 1f;
        HeadlessHost.Run(29);
        Assert.True(go.IsAlive());
        HeadlessHost.Run(2);
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void Scene_switch_happens_at_end_of_frame_and_keeps_persistent_objects()
    {
        var loaded = new List<string>();
        SceneManager.Register("One", s => new GameObject("inOne"));
        SceneManager.Register("Two", s => new GameObject("inTwo"));
        SceneManager.LoadSceneImmediate("One");
        var keep = new GameObject("keep");
        keep.DontDestroyOnLoad();
        // Subscribed after scene One was opened, so only the switch to Two can be heard.
        SceneManager.SceneLoaded += (scene, mode) => loaded.Add(scene.Name);

        SceneManager.LoadScene("Two");
        World.RunFrameUpdate();
        // The switch was requested before this frame, but the old scene stays whole until
        // EndFrame.
        Assert.NotNull(GameObject.Find("inOne"));
        World.EndFrame();
        Assert.Null(GameObject.Find("inOne"));
        Assert.NotNull(GameObject.Find("inTwo"));
        Assert.True(keep.IsAlive());
        Assert.Equal(new[] { "Two" }, loaded);
    }

    private sealed class EndOfLife : Behaviour
    {
        public static readonly List<string> Seen = new();

        /// <summary>
        /// Notes for each death whether the engine was unloading a scene at that moment.
        /// </summary>
        protected override void OnDestroy() => Seen.Add($"{Name}:{(SceneManager.IsUnloading ? "unloading" : "normal")}");
    }

    [Fact]
    public void OnDestroy_sees_the_scene_unloading_only_while_a_scene_switch_tears_the_old_scene_down()
    {
        EndOfLife.Seen.Clear();
        var order = new List<string>();
        SceneManager.Register("Battle", _ =>
        {
            new GameObject("dies").AddComponent(new EndOfLife());
            new GameObject("torn down").AddComponent(new EndOfLife());
        });
        SceneManager.Register("Menu", _ => order.Add($"built:{SceneManager.IsUnloading}"));
        SceneManager.LoadSceneImmediate("Battle");
        // Also looks up an object of the old scene, to show that listeners are told before it is
        // torn down.
        SceneManager.SceneUnloading += scene => order.Add($"unloading {scene.Name}:{SceneManager.IsUnloading}:{GameObject.Find("torn down").IsAlive()}");
        SceneManager.SceneLoaded += (scene, _) => order.Add($"loaded {scene.Name}:{SceneManager.IsUnloading}");

        // A death in a normal frame, and one whose destroy is still pending when the switch is asked for.
        World.Destroy(GameObject.Find("dies"));
        World.Step();
        // Destroyed in the same frame as the switch. Pending destroys are handled first, so this
        // death still counts as normal.
        World.Destroy(new GameObject("pending").AddComponent(new EndOfLife()).GameObject);
        SceneManager.LoadScene("Menu");
        World.Step();

        Assert.Equal(new[] { "dies:normal", "pending:normal", "torn down:unloading" }, EndOfLife.Seen);
        // The unloading flag is on for the event that precedes the teardown and off again before
        // the new scene is built.
        Assert.Equal(new[] { "unloading Battle:True:True", "built:False", "loaded Menu:False" }, order);
        Assert.False(SceneManager.IsUnloading);
    }

    [Fact]
    public void Template_children_exist_when_components_wake_and_instances_are_named_clone()
    {
        string? seen = null;
        var prefab = new Prefab("Canvas_Menu", () =>
        {
            var root = new GameObject("Canvas_Menu");
            // The probe is added before the children exist, so its Awake can find Main/Start only
            // if waking is held back until the builder function has returned.
            root.AddComponent(new Probe(() => seen = root.Transform.Find("Main/Start")?.GameObject.Name));
            var main = GameObject.Create("Main", root.Transform);
            GameObject.Create("Start", main.Transform);
            return root;
        });

        var instance = prefab.Instantiate();
        Assert.Equal("Canvas_Menu(Clone)", instance.Name);
        Assert.Equal("Start", seen);
    }

    [Fact]
    public void A_behaviour_disabled_before_it_is_added_wakes_without_enabling()
    {
        var go = new GameObject("off");
        // Enabled is cleared before the component has an owner. Awake still runs on adding, and
        // OnEnable waits until the behaviour is first enabled.
        var r = go.AddComponent(new Recorder { Label = "off", Enabled = false });
        Assert.Equal(new[] { "off.Awake" }, Recorder.Calls);
        r.Enabled = true;
        Assert.Equal(new[] { "off.Awake", "off.OnEnable" }, Recorder.Calls);
    }

    /// <summary>
    /// Hands Awake to a callback, so a test can inspect the hierarchy at exactly that moment.
    /// </summary>
    private sealed class Probe : Behaviour
    {
        private readonly Action _onAwake;

        public Probe() => _onAwake = () => { };

        public Probe(Action onAwake) => _onAwake = onAwake;

        protected override void Awake() => _onAwake();
    }
}
