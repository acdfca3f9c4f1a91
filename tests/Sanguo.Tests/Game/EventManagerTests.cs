/*
 * Tests the EventManager component, which keeps its own group of listeners on top of the static
 * VelEvent bus. Each test starts with both world and bus reset and the manager initialized, then
 * registers or removes listeners through the manager and sends a message. The call counter and the
 * captured warnings show the outcome. Listeners registered straight on the bus serve to show where
 * the group's reach ends.
 */
using Sanguo.Engine;
using Sanguo.Game.Managers;
using Vel.Event;

namespace Sanguo.Tests.Game;

public sealed class EventManagerTests : IDisposable
{
    private sealed class Ping : IEventMessage
    {
    }

    private sealed class Pong : IEventMessage
    {
    }

    private readonly LogCapture _log;
    private readonly EventManager _events;
    /// <summary>
    /// Shared by Ping and Pong, since both are registered with OnMessage.
    /// </summary>
    private int _calls;

    public EventManagerTests()
    {
        World.Reset();
        VelEvent.Reset();
        _log = new LogCapture();
        _events = new GameObject("Event").AddComponent<EventManager>();
        _events.InitializeManager();
    }

    public void Dispose() => _log.Dispose();

    /// <summary>
    /// Delegates made from the same method on the same object are equal, so passing OnMessage again
    /// counts as a duplicate and can be found for removal. A fresh lambda would not match.
    /// </summary>
    private void OnMessage(IEventMessage message) => _calls++;

    [Fact]
    public void The_manager_starts_the_bus_with_its_driver_under_its_own_object()
    {
        Assert.True(VelEvent.IsInitialized);
        Assert.NotNull(_events.Transform.Find("[VelEvent]")?.GameObject.GetComponent<UniEventDriver>());
        Assert.Same(_events, EventManager.Instance);
    }

    [Fact]
    public void A_duplicate_registration_is_warned_about_once_and_the_listener_is_called_once()
    {
        _events.AddListener<Ping>(OnMessage);
        _events.AddListener<Ping>(OnMessage);

        _events.Dispatch(new Ping());

        Assert.Equal(1, _calls);
        Assert.Equal(new[] { "Event listener is exist : " + typeof(Ping).FullName }, _log.Texts(LogKind.Warning));
    }

    // The removal warnings name the message class alone; only the duplicate warning uses the full name.
    [Theory]
    [InlineData(false, "No listeners registered for event: ChangeToReadyState")]
    [InlineData(true, "Attempt to remove non-existent listener for event: ChangeToReadyState")]
    public void Removing_a_listener_the_group_never_added_is_warned_about_by_class_name(bool classUsedBefore, string warning)
    {
        if (classUsedBefore)
        {
            // A different listener makes the class known to the group while OnMessage stays
            // absent, which selects the second warning.
            _events.AddListener<VelEGamePlay.ChangeToReadyState>(_ => { });
        }

        _events.RemoveListener<VelEGamePlay.ChangeToReadyState>(OnMessage);

        Assert.Equal(new[] { warning }, _log.Texts(LogKind.Warning));
    }

    [Fact]
    public void A_listener_removed_through_the_group_no_longer_hears_and_can_be_added_again()
    {
        _events.AddListener<Ping>(OnMessage);
        _events.RemoveListener<Ping>(OnMessage);
        _events.Dispatch(new Ping());
        Assert.Equal(0, _calls);

        _events.AddListener<Ping>(OnMessage);
        // Hearing exactly one message and no warning shows that the removal left no trace that
        // would make the second registration a duplicate.
        _events.Dispatch(new Ping());
        Assert.Equal(1, _calls);
        Assert.Empty(_log.Texts(LogKind.Warning));
    }

    [Fact]
    public void Removing_all_listeners_spares_the_ones_registered_directly_on_the_bus()
    {
        int direct = 0;
        _events.AddListener<Ping>(OnMessage);
        _events.AddListener<Pong>(OnMessage);
        VelEvent.AddListener<Ping>(_ => direct++);

        _events.RemoveAllListeners();
        // Sending on the bus itself would reach any group listener still attached there, so zero
        // calls means they are gone from the bus, not just from the manager's list.
        VelEvent.SendMessage(new Ping());
        VelEvent.SendMessage(new Pong());

        Assert.Equal(0, _calls);
        Assert.Equal(1, direct);

        // The group starts afresh: an earlier class no longer counts as known.
        _events.RemoveListener<Ping>(OnMessage);
        Assert.Equal(new[] { "No listeners registered for event: " + nameof(Ping) }, _log.Texts(LogKind.Warning));
    }
}
