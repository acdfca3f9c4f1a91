/*
 * Drives a state machine whose three registered states write each callback into one shared list,
 * so a test reads the exact order of enters, exits and updates from that list. The constructor
 * builds the machine on a game object in a fresh world, which lets World.Step and HeadlessHost.Run
 * reach its hooks. Tests put actions into a state's Enter or Exit to request a change while
 * another is under way. Warnings are compared as exact text through the log capture.
 */
using Sanguo.Engine;
using Vel.FSM;

namespace Sanguo.Tests.Framework;

public sealed class StateMachineTests : IDisposable
{
    public enum Key
    {
        A,
        B,
        C,
        /// <summary>
        /// Left out when the constructor registers states, so it serves as the unknown key.
        /// </summary>
        Missing,
    }

    /// <summary>
    /// The class name is part of an expected warning text, so renaming it breaks the unknown key
    /// test.
    /// </summary>
    private sealed class TestMachine : FSMStateMachine<Key>
    {
    }

    private sealed class Probe : BaseFSMState<Key>
    {
        public Probe(string label, List<string> calls)
        {
            Label = label;
            Calls = calls;
        }

        public string Label { get; }

        public List<string> Calls { get; }

        public Action? DuringEnter { get; set; }

        public override void Enter()
        {
            base.Enter();
            Calls.Add(Label + ".Enter");
            // The closing entry is written only when an action is set. Whatever the action
            // triggers lands between "Enter" and "Enter end", which shows the nesting; other tests
            // see a single entry.
            if (DuringEnter is { } during)
            {
                during();
                Calls.Add(Label + ".Enter end");
            }
        }

        public Action? DuringExit { get; set; }

        public override void Exit()
        {
            Calls.Add(Label + ".Exit");
            DuringExit?.Invoke();
        }

        public override void StateUpdate() => Calls.Add(Label + ".Update");

        public override void StateFixedUpdate() => Calls.Add(Label + ".FixedUpdate");

        public override void StateLateUpdate() => Calls.Add(Label + ".LateUpdate");
    }

    private readonly List<string> _calls = new();
    private readonly LogCapture _log;
    private readonly TestMachine _machine;
    private readonly Probe _a;
    private readonly Probe _b;
    private readonly Probe _c;

    public StateMachineTests()
    {
        World.Reset();
        // The capture must exist before the states are added, because a test looks for the success
        // line logged by AddState here.
        _log = new LogCapture();
        _machine = new GameObject("machine").AddComponent<TestMachine>();
        _a = new Probe("A", _calls);
        _b = new Probe("B", _calls);
        _c = new Probe("C", _calls);
        _machine.AddState(Key.A, _a);
        _machine.AddState(Key.B, _b);
        _machine.AddState(Key.C, _c);
    }

    public void Dispose() => _log.Dispose();

    [Fact]
    public void Adding_a_second_state_under_a_key_keeps_the_first_and_leaves_the_second_untouched()
    {
        var second = new Probe("B2", _calls);
        _machine.AddState(Key.B, second);

        Assert.Contains("状态 B 添加成功", _log.Texts(LogKind.Info));
        Assert.Equal(new[] { "状态 B 已存在" }, _log.Texts(LogKind.Warning));
        Assert.Equal(1, _b.StateID);
        Assert.Same(_machine, _b.StateMachine);
        // Zero and null are the defaults of a state nobody has set up: the rejected one gets
        // neither an id nor a machine.
        Assert.Equal(0, second.StateID);
        Assert.Null(second.StateMachine);
        Assert.Same(_b, _machine.GetStateData<Probe>(Key.B));
    }

    [Fact]
    public void Hooks_do_nothing_before_the_first_change_and_forward_to_the_current_state_after()
    {
        // The world steps with states registered but none entered, so the hooks must cope with
        // having no current state.
        World.Step();
        World.Step();
        Assert.Empty(_calls);

        _machine.ChangeState(Key.A);
        Assert.Equal(new[] { "A.Enter" }, _calls);

        _calls.Clear();
        World.Step();
        Assert.Equal(new[] { "A.FixedUpdate", "A.Update", "A.LateUpdate" }, _calls);
    }

    [Fact]
    public void Changing_to_the_current_state_neither_exits_nor_enters_and_keeps_counting_duration()
    {
        _machine.ChangeState(Key.A);
        HeadlessHost.Run(60);
        _calls.Clear();

        _machine.ChangeState(Key.A);

        Assert.Empty(_calls);
        // Sixty frames make one second. Entering again would have reset the duration to 0; the
        // tolerance of 0.02 is a little over one frame (1/60, about 0.017).
        Assert.Equal(1f, _a.StateDuration, 0.02f);
    }

    [Fact]
    public void A_change_requested_inside_enter_completes_before_the_outer_change_returns()
    {
        // Starting in C gives the outer change something to exit, so its own steps can be told
        // from the nested ones.
        _machine.ChangeState(Key.C);
        _a.DuringEnter = () => _a.IfChangeState(true, Key.B);
        _calls.Clear();

        _machine.ChangeState(Key.A);

        // The outer change exits C and enters A; inside that Enter the nested change exits A and
        // enters B, and only then does A's Enter finish. B must stay current, so the outer change
        // may not write A back when it resumes.
        Assert.Equal(new[] { "C.Exit", "A.Enter", "A.Exit", "B.Enter", "A.Enter end" }, _calls);
        Assert.True(_machine.IsCurrentState(Key.B));
        Assert.False(_machine.IsCurrentState(Key.A));
        Assert.Equal("B", _machine.state_name);
    }

    // A change asked for inside Exit used to exit the same state again without end; it now waits for the
    // change under way and runs once.
    [Theory]
    [InlineData(Key.C, "C", new[] { "A.Exit", "B.Enter", "B.Exit", "C.Enter" })]
    [InlineData(Key.B, "B", new[] { "A.Exit", "B.Enter" })]
    public void A_change_requested_inside_exit_runs_once_after_the_current_change(Key askedInExit, string finalName, string[] expected)
    {
        _machine.ChangeState(Key.A);
        _a.DuringExit = () => _machine.ChangeState(askedInExit);
        _calls.Clear();

        _machine.ChangeState(Key.B);

        // Asking for C while A exits towards B lets B enter first, then leaves it for C. Asking
        // for B finds B already current by the time the request is handled, so nothing more is
        // recorded.
        Assert.Equal(expected, _calls);
        Assert.Equal(finalName, _machine.state_name);
        Assert.True(_machine.IsCurrentState(askedInExit));
    }

    [Fact]
    public void The_entered_state_is_already_current_inside_its_enter()
    {
        bool currentInside = false;
        _a.DuringEnter = () => currentInside = _machine.IsCurrentState(Key.A);

        _machine.ChangeState(Key.A);

        Assert.True(currentInside);
    }

    [Fact]
    public void Unknown_keys_are_warned_about_and_leave_the_machine_unchanged()
    {
        _machine.ChangeState(Key.A);
        _calls.Clear();

        _machine.ChangeState(Key.Missing);
        bool current = _machine.IsCurrentState(Key.Missing);
        var data = _machine.GetStateData<Probe>(Key.Missing);

        Assert.False(current);
        Assert.Null(data);
        Assert.Empty(_calls);
        Assert.True(_machine.IsCurrentState(Key.A));
        // The whole list is compared in order, so the three lookups must yield exactly three
        // warnings. Even IsCurrentState warns for an unregistered key instead of just returning
        // false.
        Assert.Equal(
            new[]
            {
                "状态 Missing 不存在",
                "状态类型 'Missing' 不存在于 'TestMachine' 状态机中。",
                "状态类型 'Missing' 不存在于状态机中。",
            },
            _log.Texts(LogKind.Warning));
    }

    [Fact]
    public void Asking_for_a_state_under_the_wrong_type_is_a_programming_error()
    {
        // A known key with the wrong type throws, unlike an unknown key, which gives null and a
        // warning.
        Assert.Throws<InvalidCastException>(() => _machine.GetStateData<string>(Key.A));
    }

    [Fact]
    public void A_sibling_state_is_reachable_from_a_state()
    {
        Assert.Same(_c, _a.GetOrSetOhterStateData<Probe>(Key.C));
        Assert.Same(_machine, _machine.GetCurrentStateMachine());
    }

    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(0f, 0f)]
    [InlineData(2f, 2f)]
    public void State_duration_counts_game_time_since_entry(float timeScale, float expectedSeconds)
    {
        // Half a second passes before entry, so a duration counted from the start of the world
        // would read 1.5 instead of 1 at normal speed.
        HeadlessHost.Run(30);
        _machine.ChangeState(Key.A);
        // Sixty frames at scale 2 count as two seconds, and at scale 0 as none.
        Time.TimeScale = timeScale;

        HeadlessHost.Run(60);

        Assert.Equal(expectedSeconds, _a.StateDuration, 0.02f);
    }
}
