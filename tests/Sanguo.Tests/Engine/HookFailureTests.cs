/*
 * Checks that an exception thrown by user code stays inside the engine. One part makes a behaviour
 * fail in a chosen lifecycle hook, another makes a scene builder and a scene listener throw, and
 * both then look for the error text in the captured log and for the remaining steps having run.
 * The last test covers objects left over from a world that was reset. Each test starts from a
 * reset world with its own LogCapture, released in Dispose.
 */
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class HookFailureTests : IDisposable
{
    private readonly LogCapture _log;

    public HookFailureTests()
    {
        World.Reset();
        _log = new LogCapture();
    }

    public void Dispose() => _log.Dispose();

    private sealed class Faulty : Behaviour
    {
        public readonly List<string> Calls = new();
        public string FailIn = "";

        protected override void Awake() => Run(nameof(Awake));
        protected override void OnEnable() => Run(nameof(OnEnable));
        protected override void OnDisable() => Run(nameof(OnDisable));
        protected override void OnDestroy() => Run(nameof(OnDestroy));

        private void Run(string hook)
        {
            // Recorded before the throw, so a hook that fails still appears in the call list.
            Calls.Add(hook);
            if (hook == FailIn)
            {
                throw new InvalidOperationException("broken " + hook);
            }
        }
    }

    /// <summary>
    /// The count is how often the failing hook runs. OnEnable runs on adding and on enabling again,
    /// OnDisable on disabling and on destruction; Awake and OnDestroy run once.
    /// </summary>
    [Theory]
    [InlineData("Awake", 1)]
    [InlineData("OnEnable", 2)]
    [InlineData("OnDisable", 2)]
    [InlineData("OnDestroy", 1)]
    public void A_throwing_hook_is_logged_and_never_reaches_the_caller_nor_skips_the_other_hooks(string failIn, int failures)
    {
        var go = new GameObject("faulty");
        var faulty = go.AddComponent(new Faulty { FailIn = failIn });
        faulty.Enabled = false;
        faulty.Enabled = true;
        World.Destroy(go);
        World.EndFrame();

        Assert.Equal(new[] { "Awake", "OnEnable", "OnDisable", "OnEnable", "OnDisable", "OnDestroy" }, faulty.Calls);
        Assert.Equal(failures, _log.Texts(LogKind.Error).Count(t => t.Contains("broken " + failIn, StringComparison.Ordinal)));
        Assert.False(go.IsAlive());
    }

    [Fact]
    public void A_failing_scene_builder_or_loaded_listener_is_logged_and_the_scene_still_opens_for_every_listener()
    {
        var heard = new List<string>();
        SceneManager.Register("Broken", _ =>
        {
            new GameObject("built first");
            throw new InvalidOperationException("broken builder");
        });
        // Subscribed ahead of the recording listener, so the scene name is heard only if this
        // exception does not stop the later listener.
        SceneManager.SceneLoaded += (_, _) => throw new InvalidOperationException("broken listener");
        SceneManager.SceneLoaded += (scene, _) => heard.Add(scene.Name);

        SceneManager.LoadScene("Broken");
        World.Step();
        World.Step();

        Assert.Equal("Broken", World.ActiveScene.Name);
        Assert.NotNull(GameObject.Find("built first"));
        Assert.Equal(new[] { "Broken" }, heard);
        // One error comes from the builder and one from the listener.
        Assert.Equal(2, _log.Texts(LogKind.Error).Count(t => t.Contains("broken ", StringComparison.Ordinal)));
    }

    [Fact]
    public void Objects_of_a_world_that_was_reset_no_longer_count_as_alive()
    {
        var go = new GameObject("old world");
        var faulty = go.AddComponent(new Faulty());

        World.Reset();

        Assert.False(go.IsAlive());
        Assert.False(faulty.IsAlive());
        Assert.Empty(World.Objects);
    }
}
