namespace Sanguo.Engine;

/// <summary>
/// Calls an interface on the active, enabled behaviours of one object (pointer and trigger events). A
/// throwing handler is logged and the others still run. Pass static lambdas: nothing is allocated.
/// </summary>
internal static class HandlerCalls
{
    /// <summary>Whether an active, enabled behaviour of a live object implements the handler.</summary>
    public static bool Handles<THandler>(GameObject obj)
        where THandler : class
    {
        if (obj.Destroyed)
        {
            return false;
        }

        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Behaviour { IsActiveAndEnabled: true } and THandler)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The first object from <paramref name="start"/> upwards that handles the event, or null.</summary>
    public static GameObject? FindUpwards<THandler>(GameObject start)
        where THandler : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            if (Handles<THandler>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    /// <summary>Calls every active, enabled handler behaviour of a live object, in component order.</summary>
    public static void Send<THandler, TArg>(GameObject obj, TArg arg, Action<THandler, TArg> call)
        where THandler : class
    {
        if (obj.Destroyed)
        {
            return;
        }

        var components = obj.Components;
        // Index loop: a handler may add components to its own object.
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not Behaviour { IsActiveAndEnabled: true } behaviour || behaviour is not THandler handler)
            {
                continue;
            }

            try
            {
                call(handler, arg);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
