using Vel.Event;

namespace Sanguo.Game.Managers;

/// <summary>
/// Starts the bus and owns the one listener group of the game: every component registers through it, and
/// the game flow removes them all at each change of state.
/// </summary>
public sealed class EventManager : Singleton<EventManager>, IManager
{
    private readonly EventGroup _eventGroup = new();

    /// <summary>Initialises the bus with this manager's object as the driver's parent.</summary>
    public void InitializeManager() => VelEvent.Initalize(GameObject);

    /// <summary>Registers a listener for message class <typeparamref name="T"/>.</summary>
    public void AddListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage =>
        _eventGroup.AddListener<T>(listener);

    /// <summary>Removes a listener registered through this manager.</summary>
    public void RemoveListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage =>
        _eventGroup.RemoveListener<T>(listener);

    /// <summary>Sends a message at once.</summary>
    public void Dispatch(IEventMessage message) => VelEvent.SendMessage(message);

    /// <summary>Removes every listener registered through this manager.</summary>
    public void RemoveAllListeners() => _eventGroup.RemoveAllListener();
}
