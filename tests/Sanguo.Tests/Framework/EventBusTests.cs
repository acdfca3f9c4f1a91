/*
 * Checks the VelEvent message bus: direct sending, posting for a later frame, and starting and
 * ending the bus. Listeners are kept per message class and called newest first, and most tests
 * record the calls in a journal to compare order. SendMessage delivers before it returns and is
 * used here without Initalize, while the tests of posted messages first call Initalize, which
 * attaches a driver object, and then step the world. The bus is static, so the constructor resets
 * it along with the world before each test.
 */
using Sanguo.Engine;
using Vel.Event;

namespace Sanguo.Tests.Framework;

public sealed class EventBusTests
{
    private sealed class Ping : IEventMessage
    {
    }

    private sealed class Pong : IEventMessage
    {
    }

    /// <summary>A named listener writing to a shared journal; a reaction runs inside its first call.</summary>
    private sealed class Listener
    {
        private readonly List<string> _journal;

        public Listener(string name, List<string> journal)
        {
            Name = name;
            _journal = journal;
        }

        public string Name { get; }

        public Action? Once { get; set; }

        /// <summary>
        /// The name is written before the reaction runs, so nested deliveries appear after it. Once
        /// is cleared before it is invoked, so a reaction that sends again cannot repeat itself.
        /// </summary>
        public void On(IEventMessage message)
        {
            _journal.Add(Name);
            var once = Once;
            Once = null;
            once?.Invoke();
        }
    }

    /// <summary>
    /// What listener B does during its call; the older listener it can remove is A, whose turn is
    /// still to come.
    /// </summary>
    public enum Reaction
    {
        AddsNewListener,
        RemovesOlderListener,
        RemovesItself,
        ClearsTheBus,
    }

    private readonly List<string> _journal = new();

    public EventBusTests()
    {
        World.Reset();
        VelEvent.Reset();
    }

    /// <summary>
    /// The array is in order of registration, the reverse of the calling order: index 0 is A, the
    /// oldest and last called.
    /// </summary>
    private Listener[] RegisterABC()
    {
        var listeners = new[] { new Listener("A", _journal), new Listener("B", _journal), new Listener("C", _journal) };
        foreach (var l in listeners)
        {
            // Each use of l.On makes a new delegate, but delegates with the same target and method
            // are equal, so a later l.On can remove this one.
            VelEvent.AddListener<Ping>(l.On);
        }

        return listeners;
    }

    /// <summary>
    /// The journal is cleared first and copied at the end, so a result covers this one delivery and
    /// later ones do not change it.
    /// </summary>
    private string[] Deliver(IEventMessage message)
    {
        _journal.Clear();
        VelEvent.SendMessage(message);
        return _journal.ToArray();
    }

    [Fact]
    public void Listeners_are_called_newest_first_and_only_for_their_own_message_class()
    {
        RegisterABC();
        var pong = new Listener("P", _journal);
        VelEvent.AddListener(typeof(Pong), pong.On);

        Assert.Equal(new[] { "C", "B", "A" }, Deliver(new Ping()));
        Assert.Equal(new[] { "P" }, Deliver(new Pong()));
    }

    [Fact]
    public void An_equal_listener_is_registered_once_and_removal_of_an_unknown_one_is_silent()
    {
        var a = new Listener("A", _journal);
        VelEvent.AddListener<Ping>(a.On);
        VelEvent.AddListener<Ping>(a.On);
        // The listener is known only for Ping, so this removal must neither throw nor touch that
        // registration.
        VelEvent.RemoveListener<Pong>(a.On);

        Assert.Equal(new[] { "A" }, Deliver(new Ping()));

        VelEvent.RemoveListener<Ping>(a.On);
        Assert.Empty(Deliver(new Ping()));
    }

    /// <summary>
    /// A new listener goes to the front, which the running delivery has already passed, so D is
    /// first heard in the second one. When B removes itself, the running delivery ends there and A
    /// is reached only next time.
    /// </summary>
    public static TheoryData<Reaction, string[], string[]> Reactions => new()
    {
        // B acts while it runs; the second delivery shows what stayed registered.
        { Reaction.AddsNewListener, new[] { "C", "B", "A" }, new[] { "D", "C", "B", "A" } },
        { Reaction.RemovesOlderListener, new[] { "C", "B" }, new[] { "C", "B" } },
        { Reaction.RemovesItself, new[] { "C", "B" }, new[] { "C", "A" } },
        { Reaction.ClearsTheBus, new[] { "C", "B" }, Array.Empty<string>() },
    };

    [Theory]
    [MemberData(nameof(Reactions))]
    public void Changes_made_by_a_running_listener_take_effect_at_once(Reaction reaction, string[] first, string[] second)
    {
        var abc = RegisterABC();
        var d = new Listener("D", _journal);
        abc[1].Once = reaction switch
        {
            Reaction.AddsNewListener => () => VelEvent.AddListener<Ping>(d.On),
            Reaction.RemovesOlderListener => () => VelEvent.RemoveListener<Ping>(abc[0].On),
            Reaction.RemovesItself => () => VelEvent.RemoveListener<Ping>(abc[1].On),
            _ => VelEvent.ClearAll,
        };

        Assert.Equal(first, Deliver(new Ping()));
        Assert.Equal(second, Deliver(new Ping()));
    }

    [Fact]
    public void A_failing_listener_ends_the_delivery_and_reaches_the_sender()
    {
        var abc = RegisterABC();
        abc[1].Once = () => throw new InvalidOperationException("boom");

        _journal.Clear();
        // The exception passes through SendMessage to the caller, and A, which is next after B, is
        // not called.
        Assert.Throws<InvalidOperationException>(() => VelEvent.SendMessage(new Ping()));
        Assert.Equal(new[] { "C", "B" }, _journal);
    }

    [Fact]
    public void A_listener_may_send_another_message_which_is_delivered_inside_the_first()
    {
        var outer = new Listener("outer", _journal) { Once = () => VelEvent.SendMessage(new Pong()) };
        VelEvent.AddListener<Ping>(outer.On);
        VelEvent.AddListener<Pong>(new Listener("inner", _journal).On);

        // The inner message is in the journal by the time the outer SendMessage returns, without
        // any frame running.
        Assert.Equal(new[] { "outer", "inner" }, Deliver(new Ping()));
    }

    [Fact]
    public void Posted_messages_arrive_in_the_next_frame_in_reverse_order_of_posting()
    {
        var first = new Ping();
        var second = new Ping();
        var received = new List<IEventMessage>();
        VelEvent.AddListener<Ping>(received.Add);

        // The poster updates before the driver, so a same-frame delivery would show.
        var poster = new GameObject("poster").AddComponent<FramePoster>();
        VelEvent.Initalize(new GameObject("bus"));
        // One frame passes before anything is posted, so that the poster and the driver are both
        // running.
        World.Step();
        poster.ToPost = new IEventMessage[] { first, second };

        World.Step();
        Assert.Empty(received);

        World.Step();
        Assert.Equal(new IEventMessage[] { second, first }, received);

        // Another frame shows that delivered messages are not sent again.
        World.Step();
        Assert.Equal(2, received.Count);
    }

    [Fact]
    public void A_message_posted_while_the_pump_delivers_waits_for_the_following_frame()
    {
        var journal = new List<int>();
        // The journal holds the frame number in which Pong arrives, not just that it did.
        VelEvent.AddListener<Pong>(_ => journal.Add(Time.FrameCount));
        VelEvent.AddListener<Ping>(_ => VelEvent.PostMessage(new Pong()));
        VelEvent.Initalize(new GameObject("bus"));
        World.Step();

        VelEvent.PostMessage(new Ping());
        int posted = Time.FrameCount;
        HeadlessHost.Run(3);

        // Ping arrives one frame after posting, and the Pong it posts then arrives one frame
        // later, hence two in all.
        Assert.Equal(new[] { posted + 2 }, journal);
    }

    [Fact]
    public void A_posted_message_whose_listener_fails_is_delivered_once_and_the_other_posted_ones_still_arrive()
    {
        using var log = new LogCapture();
        int calls = 0;
        VelEvent.AddListener<Ping>(_ =>
        {
            calls++;
            throw new InvalidOperationException("boom");
        });
        VelEvent.Initalize(new GameObject("bus"));
        World.Step();

        VelEvent.PostMessage(new Ping());
        VelEvent.PostMessage(new Ping());
        // More frames run than the delivery needs, so a message retried after its failure would
        // raise the count above two.
        HeadlessHost.Run(5);

        Assert.Equal(2, calls);
        Assert.Equal(2, log.Texts(LogKind.Error).Count(t => t.Contains("boom", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_initialisation_fails_and_keeps_the_first_driver()
    {
        var parent = new GameObject("first");
        VelEvent.Initalize(parent);

        var error = Assert.Throws<InvalidOperationException>(() => VelEvent.Initalize(new GameObject("second")));

        Assert.Equal("VelEvent is initialized !", error.Message);
        // The driver sits on a child object of the parent given to the first call.
        var driver = parent.Transform.Find("[VelEvent]");
        Assert.NotNull(driver);
        Assert.NotNull(driver.GameObject.GetComponent<UniEventDriver>());
    }

    [Fact]
    public void Destroying_the_bus_forgets_listeners_removes_the_driver_and_allows_a_new_start()
    {
        var parent = new GameObject("first");
        VelEvent.Initalize(parent);
        RegisterABC();

        VelEvent.Destroy();
        // Destroyed objects go away in the next step, so a frame runs before the driver is looked
        // for.
        World.Step();

        Assert.Empty(Deliver(new Ping()));
        Assert.Null(parent.Transform.Find("[VelEvent]"));
        VelEvent.Initalize(parent);
        Assert.True(VelEvent.IsInitialized);
    }

    [Fact]
    public void Delivery_allocates_nothing()
    {
        int calls = 0;
        void Count(IEventMessage message) => calls++;
        VelEvent.AddListener<Ping>(Count);
        VelEvent.AddListener<Ping>(new Listener("other", _journal).On);
        var ping = new Ping();
        // One send before measuring takes first-call costs out of the count, which is why the
        // total below is 1001.
        VelEvent.SendMessage(ping);
        // Room for all 1001 names is reserved, so that growth of the test's own journal is not
        // counted as allocation by the bus.
        _journal.Capacity = 4096;

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 1000; i++)
        {
            VelEvent.SendMessage(ping);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1001, calls);
    }

    [Fact]
    public void The_clean_up_action_runs_when_its_object_is_destroyed()
    {
        int runs = 0;
        var go = new GameObject("notice");
        go.AddComponent<MonoEventUnRegister>().OnInit(() => runs++);

        World.Destroy(go);
        // Destroy only marks the object; the clean-up action runs during the step that follows.
        Assert.Equal(0, runs);
        World.Step();

        Assert.Equal(1, runs);
    }

    /// <summary>
    /// Posts from inside its own Update, so that the messages enter the bus in the middle of a
    /// frame.
    /// </summary>
    private sealed class FramePoster : Behaviour
    {
        public IEventMessage[]? ToPost { get; set; }

        protected override void Update()
        {
            if (ToPost is { } messages)
            {
                foreach (var m in messages)
                {
                    VelEvent.PostMessage(m);
                }

                // Clearing the array makes the messages go out in one frame only.
                ToPost = null;
            }
        }
    }
}
