/*
 * Pins down when coroutines, awaited GameTasks and invokes resume, and what cancels them. The
 * tests start waits on a Host behaviour, run a number of headless frames and compare the shared
 * _log, whose entries often carry the frame number. Expected numbers rest on 60 frames per second,
 * with frame 0 ending at game time 1/60 s. Further tests cover time scale, destruction, world
 * reset, exceptions and allocation in steady frames.
 */
using System.Collections;
using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Tests.Engine;

public sealed class SchedulingTests
{
    private readonly List<string> _log = new();
    private readonly Host _host;

    public SchedulingTests()
    {
        UiFixture.Reset();
        _host = new GameObject("Host").AddComponent<Host>();
        // The host writes into the test's own list, so update and late entries interleave with
        // those of the routines.
        _host.Log = _log;
    }

    [Fact]
    public void Coroutines_run_to_the_first_yield_at_once_and_resume_after_update_of_later_frames()
    {
        bool flag = false;
        IEnumerator Inner()
        {
            _log.Add($"inner {Time.FrameCount}");
            yield return null;
            _log.Add($"inner done {Time.FrameCount}");
        }

        IEnumerator Routine()
        {
            _log.Add($"start {Time.FrameCount}");
            yield return null;
            _log.Add($"next {Time.FrameCount}");
            yield return new WaitForSeconds(0.5f);
            _log.Add($"half second {Time.FrameCount}");
            yield return Inner();
            yield return new WaitUntil(() => flag);
            _log.Add($"flag {Time.FrameCount}");
        }

        _host.Track = true;
        // Uses up frame 0, so the coroutine starts between frames and its first section runs
        // inside StartCoroutine rather than in an update.
        HeadlessHost.Run(1);
        _host.StartCoroutine(Routine());
        HeadlessHost.Run(40);
        flag = true;
        HeadlessHost.Run(1);

        // Started after frame 0, so waits count from its game time 1/60 s.
        Assert.Equal(
            new[] { "start 0", "next 1", "half second 31", "inner 31", "inner done 32", "flag 41" },
            _log.Where(l => !l.StartsWith("update") && !l.StartsWith("late")));
        int resumed = _log.IndexOf("next 1");
        // Resuming sits between Update and LateUpdate of the same frame, so LateUpdate can already
        // see what a coroutine changed.
        Assert.Equal("update 1", _log[resumed - 1]);
        Assert.Equal("late 1", _log[resumed + 1]);
    }

    [Fact]
    public void Awaited_delays_resume_on_game_time_inside_the_frame_loop()
    {
        var thread = Environment.CurrentManagedThreadId;
        async GameTask Sequence()
        {
            _log.Add($"begin {Time.FrameCount}");
            await GameTask.Delay(1f);
            _log.Add($"one second {Time.FrameCount} {Environment.CurrentManagedThreadId == thread}");
            await GameTask.NextFrame();
            _log.Add($"next frame {Time.FrameCount}");
            await Child();
            _log.Add($"after child {Time.FrameCount}");
        }

        async GameTask Child()
        {
            await GameTask.Delay(0.5f);
            _log.Add($"child {Time.FrameCount}");
        }

        var task = Sequence();
        HeadlessHost.Run(100);

        // Started before any frame at time 0, one second is reached in the 60th frame, number 59.
        // The child's half second starts in frame 60 and ends 30 frames later at 90, and its
        // caller continues in that same frame.
        Assert.Equal(new[] { "begin 0", "one second 59 True", "next frame 60", "child 90", "after child 90" }, _log);
        Assert.True(task.IsCompleted);
    }

    [Fact]
    public void Time_scale_zero_freezes_every_wait_on_game_time_but_not_real_time_waits()
    {
        IEnumerator Waiting(float seconds)
        {
            yield return new WaitForSeconds(seconds);
            _log.Add("coroutine");
        }

        IEnumerator Realtime()
        {
            yield return new WaitForSecondsRealtime(0.5f);
            _log.Add("realtime");
        }

        async GameTask Awaiting()
        {
            await GameTask.Delay(0.5f);
            _log.Add("await");
        }

        _host.StartCoroutine(Waiting(0.5f));
        _host.StartCoroutine(Realtime());
        _host.Invoke(() => _log.Add("invoke"), 0.5f);
        _ = Awaiting();

        Time.TimeScale = 0f;
        // Two seconds of real time pass here but no game time, so only the realtime wait can
        // finish.
        HeadlessHost.Run(120);
        Assert.Equal(new[] { "realtime" }, _log);

        Time.TimeScale = 1f;
        HeadlessHost.Run(31);
        // All three half-second waits come due together after 30 frames; the list also fixes their
        // order within a frame: invokes, then coroutines, then awaited tasks.
        Assert.Equal(new[] { "realtime", "invoke", "coroutine", "await" }, _log);
    }

    [Fact]
    public void Waits_of_a_destroyed_owner_never_resume_and_deactivation_stops_coroutines()
    {
        IEnumerator Forever(string name)
        {
            while (true)
            {
                yield return null;
                _log.Add(name);
            }
        }

        // The owner passed to Delay ties the wait to that component: once it is destroyed the task
        // is canceled and the code after the await does not run.
        async GameTask Guarded(Component owner)
        {
            await GameTask.Delay(0.1f, owner);
            _log.Add("resumed");
        }

        var other = new GameObject("Other").AddComponent<Host>();
        var deactivated = _host.StartCoroutine(Forever("host"));
        var destroyed = other.StartCoroutine(Forever("other"));
        var stopped = other.StartCoroutine(Forever("stopped"));
        other.StopCoroutine(stopped);
        var guarded = Guarded(other);
        other.Invoke(() => _log.Add("invoked"), 0.1f);

        World.Destroy(other.GameObject);
        _host.GameObject.SetActive(false);
        // Reactivating must not revive the coroutine that deactivation ended, so "host" never
        // shows up in the log.
        _host.GameObject.SetActive(true);
        HeadlessHost.Run(30);

        // The destroy lands at the end of the frame it was asked in; that frame still runs.
        Assert.Equal(new[] { "other" }, _log);
        Assert.False(deactivated.IsRunning);
        Assert.False(destroyed.IsRunning);
        Assert.True(guarded.IsCanceled);
        using var capture = new LogCapture();
        _host.GameObject.SetActive(false);
        // Starting on an inactive object is refused with a warning and returns a handle that is
        // not running, not null.
        Assert.False(_host.StartCoroutine(Forever("late")).IsRunning);
        Assert.Single(capture.Texts(LogKind.Warning));
    }

    [Fact]
    public void A_world_reset_drops_every_pending_wait()
    {
        IEnumerator Waiting()
        {
            yield return new WaitForSeconds(0.1f);
            _log.Add("coroutine");
        }

        async GameTask Awaiting()
        {
            await GameTask.Delay(0.1f);
            _log.Add("await");
        }

        _host.StartCoroutine(Waiting());
        _host.Invoke(() => _log.Add("invoke"), 0.1f);
        var task = Awaiting();

        // The reset comes before any frame has run, so all three waits are still pending when it
        // drops them.
        World.Reset();
        HeadlessHost.Run(30);

        Assert.Empty(_log);
        Assert.True(task.IsCanceled);
    }

    [Fact]
    public void Repeating_invokes_keep_their_cadence_until_canceled_by_method_or_name()
    {
        _host.InvokeRepeating(_host.Tick, 0.5f, 0.25f);
        _host.Invoke(_host.Tick, 10f);
        HeadlessHost.Run(30);
        // The first tick falls at 0.5 s, the 30th frame. The next 30 frames bring those at 0.75 s
        // and 1 s, making three.
        Assert.Equal(1, _host.Ticks);
        HeadlessHost.Run(30);
        Assert.Equal(3, _host.Ticks);
        Assert.True(_host.IsInvoking(_host.Tick));

        // Cancels both the repeating call and the single one due at 10 s; the 600 frames that
        // follow run past that moment to prove it.
        _host.CancelInvoke(_host.Tick);
        HeadlessHost.Run(600);
        Assert.Equal(3, _host.Ticks);
        Assert.False(_host.IsInvoking());

        // By name, as panel assets schedule their slide back.
        _host.Invoke(nameof(Host.Tick), 0.5f);
        _host.Invoke(nameof(Host.Tick), 1f);
        HeadlessHost.Run(31);
        // The first named call has fired at 0.5 s, giving four ticks; this removes the one still
        // waiting for 1 s.
        _host.CancelInvoke(nameof(Host.Tick));
        HeadlessHost.Run(60);
        Assert.Equal(4, _host.Ticks);
        using var capture = new LogCapture();
        _host.Invoke("NoSuchMethod", 0f);
        Assert.Single(capture.Texts(LogKind.Warning));
    }

    [Fact]
    public void Failures_are_logged_and_end_only_their_own_sequence()
    {
        IEnumerator Broken()
        {
            yield return null;
            throw new InvalidOperationException("coroutine broke");
        }

        async GameTask Thrower()
        {
            await GameTask.NextFrame();
            throw new InvalidOperationException("task broke");
        }

        async GameTask Caller()
        {
            await Thrower();
            _log.Add("caller resumed");
        }

        using var capture = new LogCapture();
        var co = _host.StartCoroutine(Broken());
        var caller = Caller();
        _host.Invoke(() => throw new InvalidOperationException("invoke broke"), 0f);
        _host.Invoke(() => _log.Add("next invoke"), 0f);
        HeadlessHost.Run(5);

        Assert.False(co.IsRunning);
        Assert.True(caller.IsCanceled);
        Assert.Equal(new[] { "next invoke" }, _log);
        // One error for each of the three throws. The task's exception is logged once although
        // Caller awaits Thrower, and Caller ends as canceled instead of resuming.
        Assert.Equal(3, capture.Texts(LogKind.Error).Count(t => t.Contains("broke")));
    }

    [Fact]
    public void Steady_frames_with_waits_tweens_and_a_hovered_button_allocate_nothing()
    {
        IEnumerator EveryFrame()
        {
            while (true)
            {
                yield return null;
            }
        }

        var canvas = UiFixture.Canvas();
        var button = UiFixture.ImageBox("Button", canvas.Transform, 0, 0, 200, 100).GameObject.AddComponent<Button>();
        var slide = UiFixture.Box("Panel", canvas.Transform, 0, 0, 10, 10);
        Tween.AnchorMove(slide, new Vector2(500, 0), 100f);
        _host.StartCoroutine(EveryFrame());
        _host.InvokeRepeating(_host.Tick, 0f, 0.05f);
        Input.SetPointer(new Vector2(960, 540));
        // Warm-up frames let first-time work such as the hover change and lazy setup allocate
        // before the measurement starts.
        HeadlessHost.Run(10);

        // The counter covers this thread alone, which is the one running the frames, so other
        // threads cannot disturb the comparison.
        long before = GC.GetAllocatedBytesForCurrentThread();
        HeadlessHost.Run(30);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // Forty frames are about 0.67 s, enough for some 13 ticks at 0.05 s. This and the hover
        // check show that the measured frames really did the work.
        Assert.True(_host.Ticks > 10);
        Assert.True(button.IsHovered);
    }

    private sealed class Host : Behaviour
    {
        public List<string> Log = new();
        /// <summary>
        /// Off by default, so tests that compare the whole log are not flooded with frame entries.
        /// </summary>
        public bool Track;
        public int Ticks;

        public void Tick() => Ticks++;

        protected override void Update()
        {
            if (Track)
            {
                Log.Add($"update {Time.FrameCount}");
            }
        }

        protected override void LateUpdate()
        {
            if (Track)
            {
                Log.Add($"late {Time.FrameCount}");
            }
        }
    }
}
