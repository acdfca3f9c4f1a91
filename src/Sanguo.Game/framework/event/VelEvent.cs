using Sanguo.Engine;

namespace Vel.Event;

/// <summary>
/// The process-wide message bus: an ordered listener list per event id, delivered newest first, either at once
/// (<see cref="SendMessage(IEventMessage)"/>) or from the per-frame pump in a later frame
/// (<see cref="PostMessage(IEventMessage)"/>). Delivery walks the existing lists and allocates nothing.
/// </summary>
public static partial class VelEvent
{
    private const int InitialCapacity = 1000;

    private static readonly Dictionary<int, LinkedList<Action<IEventMessage>>> _listeners = new(InitialCapacity);
    private static readonly List<PostWrapper> _postingList = new(InitialCapacity);
    private static readonly Stack<PostWrapper> _wrapperPool = new();
    private static readonly Dictionary<Type, int> _eventIds = new();
    private static readonly HashSet<int> _usedEventIds = new();
    private static bool _isInitialize;
    private static GameObject? _driver;

    static VelEvent() => ResetRegistry.Register("Event bus", Reset);

    /// <summary>Whether <see cref="Initalize"/> has run.</summary>
    public static bool IsInitialized => _isInitialize;

    /// <summary>One-time set-up: creates the pump's driver object "[VelEvent]" under <paramref name="parent"/>.</summary>
    /// <exception cref="InvalidOperationException">The bus was already initialised.</exception>
    public static void Initalize(GameObject parent)
    {
        if (_isInitialize)
        {
            throw new InvalidOperationException("VelEvent is initialized !");
        }

        _isInitialize = true;
        _driver = new GameObject("[VelEvent]");
        _driver.AddComponent<UniEventDriver>();
        _driver.Transform.SetParent(parent.Transform, false);
    }

    /// <summary>Back to the uninitialised state; destroys the driver object if it still exists.</summary>
    public static void Destroy()
    {
        if (!_isInitialize)
        {
            return;
        }

        ClearAll();
        _isInitialize = false;
        if (_driver.IsAlive())
        {
            World.Destroy(_driver);
        }

        _driver = null;
    }

    /// <summary>Forgets everything, including an initialisation whose world is gone (a fresh start of the game).</summary>
    internal static void Reset()
    {
        ClearAll();
        _isInitialize = false;
        _driver = null;
    }

    /// <summary>Empties every listener list, forgets the ids, drops the deferred messages.</summary>
    public static void ClearAll()
    {
        foreach (var list in _listeners.Values)
        {
            list.Clear();
        }

        _listeners.Clear();
        _postingList.Clear();
    }

    /// <summary>
    /// Delivers the deferred messages posted before the current frame, newest first. A failing listener is
    /// logged; its message counts as delivered and the others still go out.
    /// </summary>
    public static void Update()
    {
        int frame = Time.FrameCount;
        for (int i = _postingList.Count - 1; i >= 0; i--)
        {
            if (i >= _postingList.Count)
            {
                // A listener cleared the list under us.
                continue;
            }

            var wrapper = _postingList[i];
            if (wrapper.PostFrame >= frame)
            {
                continue;
            }

            try
            {
                SendMessage(wrapper.EventID, wrapper.Message!);
            }
            catch (Exception e)
            {
                // The failure ends this message's delivery only; it is not sent again in later frames.
                Log.Exception(e);
            }

            if (i < _postingList.Count && ReferenceEquals(_postingList[i], wrapper))
            {
                _postingList.RemoveAt(i);
            }

            wrapper.OnRelease();
            _wrapperPool.Push(wrapper);
        }
    }

    /// <summary>Registers a listener for message class <typeparamref name="T"/>.</summary>
    public static void AddListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage =>
        AddListener(GetEventId(typeof(T)), listener);

    /// <summary>Registers a listener for a message class.</summary>
    public static void AddListener(Type eventType, Action<IEventMessage> listener) =>
        AddListener(GetEventId(eventType), listener);

    /// <summary>Registers a listener under an id; an equal listener already there is left alone.</summary>
    public static void AddListener(int eventId, Action<IEventMessage> listener)
    {
        if (!_listeners.TryGetValue(eventId, out var list))
        {
            list = new LinkedList<Action<IEventMessage>>();
            _listeners.Add(eventId, list);
        }

        if (!list.Contains(listener))
        {
            list.AddLast(listener);
        }
    }

    /// <summary>Removes a listener of message class <typeparamref name="T"/>.</summary>
    public static void RemoveListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage =>
        RemoveListener(GetEventId(typeof(T)), listener);

    /// <summary>Removes a listener of a message class.</summary>
    public static void RemoveListener(Type eventType, Action<IEventMessage> listener) =>
        RemoveListener(GetEventId(eventType), listener);

    /// <summary>Unlinks the first equal listener of an id; nothing happens when there is none.</summary>
    public static void RemoveListener(int eventId, Action<IEventMessage> listener)
    {
        if (_listeners.TryGetValue(eventId, out var list))
        {
            list.Remove(listener);
        }
    }

    /// <summary>Delivers at once under the id of the message's own class.</summary>
    public static void SendMessage(IEventMessage message) => SendMessage(GetEventId(message.GetType()), message);

    /// <summary>
    /// Delivers at once, walking from the newest listener to the oldest. Changes made by a listener take effect
    /// at once: a listener added now is not called; an older one removed now is skipped; when the running
    /// listener itself is removed, the walk ends after it. A listener's exception ends the delivery.
    /// </summary>
    public static void SendMessage(int eventId, IEventMessage message)
    {
        if (!_listeners.TryGetValue(eventId, out var list))
        {
            return;
        }

        // An unlinked node has no neighbours, which is what ends the walk after a self-removal.
        var node = list.Last;
        while (node is not null)
        {
            node.Value(message);
            node = node.List is null ? null : node.Previous;
        }
    }

    /// <summary>Queues a message for the pump of a later frame, under its own class's id.</summary>
    public static void PostMessage(IEventMessage message) => PostMessage(GetEventId(message.GetType()), message);

    /// <summary>Queues a message for the pump of a later frame, under an explicit id.</summary>
    public static void PostMessage(int eventId, IEventMessage message)
    {
        var wrapper = _wrapperPool.Count > 0 ? _wrapperPool.Pop() : new PostWrapper();
        wrapper.PostFrame = Time.FrameCount;
        wrapper.EventID = eventId;
        wrapper.Message = message;
        _postingList.Add(wrapper);
    }

    /// <summary>
    /// The id of a message class: its type's hash code, moved on past any id another class already holds so
    /// that two classes never share one.
    /// </summary>
    public static int GetEventId(Type eventType)
    {
        if (_eventIds.TryGetValue(eventType, out int id))
        {
            return id;
        }

        id = eventType.GetHashCode();
        while (!_usedEventIds.Add(id))
        {
            id = unchecked(id + 1);
        }

        _eventIds.Add(eventType, id);
        return id;
    }
}
