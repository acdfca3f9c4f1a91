using System.Globalization;

namespace Vel.Event;

/// <summary>Remembers the listeners registered through it, so that they can all be removed in one call.</summary>
public sealed class EventGroup
{
    private readonly Dictionary<Type, List<Action<IEventMessage>>> _cachedListener = new();

    /// <summary>Registers a listener on the bus through the group; a duplicate is warned about and ignored.</summary>
    public void AddListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage
    {
        var type = typeof(T);
        if (!_cachedListener.TryGetValue(type, out var list))
        {
            list = new List<Action<IEventMessage>>();
            _cachedListener.Add(type, list);
        }

        if (list.Contains(listener))
        {
            UniLogger.Warning(string.Format(CultureInfo.InvariantCulture, "Event listener is exist : {0}", type.FullName));
            return;
        }

        list.Add(listener);
        VelEvent.AddListener(type, listener);
    }

    /// <summary>Removes a listener the group registered; anything else is warned about.</summary>
    public void RemoveListener<T>(Action<IEventMessage> listener)
        where T : IEventMessage
    {
        var type = typeof(T);
        if (!_cachedListener.TryGetValue(type, out var list))
        {
            UniLogger.Warning(string.Format(CultureInfo.InvariantCulture, "No listeners registered for event: {0}", type.Name));
            return;
        }

        if (!list.Remove(listener))
        {
            UniLogger.Warning(string.Format(CultureInfo.InvariantCulture, "Attempt to remove non-existent listener for event: {0}", type.Name));
            return;
        }

        VelEvent.RemoveListener(type, listener);
    }

    /// <summary>Removes every listener of the group from the bus; direct bus listeners stay.</summary>
    public void RemoveAllListener()
    {
        foreach (var (type, list) in _cachedListener)
        {
            foreach (var listener in list)
            {
                VelEvent.RemoveListener(type, listener);
            }

            list.Clear();
        }

        _cachedListener.Clear();
    }
}
