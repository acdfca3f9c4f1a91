/*
 * Takes objects and components out of the world, at once or at the end of the frame. Deferred
 * requests wait in lists; EndFrame moves due delayed objects to the pending list, then
 * ProcessDestroys drains it through DestroyImmediate. Destroyed entries stay in the world's lists
 * until EndFrame compacts them, so readers must check the Destroyed flag.
 */
namespace Sanguo.Engine;

/// <summary>Destroying objects and components: requests, the end-of-frame queue and delayed destroys.</summary>
public static partial class World
{
    /// <summary>Destroys an object after a delay of game time (0: at the end of this frame).</summary>
    public static void Destroy(GameObject? obj, float delaySeconds = 0f)
    {
        if (obj is null || obj.Destroyed)
        {
            return;
        }

        if (delaySeconds > 0f)
        {
            // DestroyPending stays unset here, so a later call without delay can still queue the
            // object sooner.
            _delayed.Add((obj, Time.GameTime + delaySeconds));
            return;
        }

        if (!obj.DestroyPending)
        {
            obj.DestroyPending = true;
            _pendingObjects.Add(obj);
        }
    }

    /// <summary>Removes one component at the end of the frame.</summary>
    public static void Destroy(Component? component)
    {
        if (component is null || component.Destroyed)
        {
            return;
        }

        if (component is Transform)
        {
            throw new InvalidOperationException("A transform cannot be destroyed; destroy its object.");
        }

        _pendingComponents.Add(component);
    }

    /// <summary>Destroys at once (scene unloads; callers that cannot wait for the end of the frame).</summary>
    public static void DestroyImmediate(GameObject obj)
    {
        if (obj.Destroyed)
        {
            return;
        }

        obj.DestroyPending = true;
        // Children go first, and last to first, because each detaches itself from this transform.
        for (int i = obj.Transform.ChildCount - 1; i >= 0; i--)
        {
            DestroyImmediate(obj.Transform.GetChild(i).GameObject);
        }

        var parent = obj.Transform.Parent;
        if (parent is null)
        {
            OnRootRemoved(obj);
        }
        else
        {
            parent.DetachChildForDestroy(obj.Transform);
        }

        var components = obj.Components;
        for (int i = components.Count - 1; i >= 0; i--)
        {
            var c = components[i];
            // The flag is set after the hook, so OnDetached runs before the component counts as
            // destroyed; a throwing hook does not stop the teardown.
            Guard(c, static x => x.OnDetached());
            c.Destroyed = true;
        }

        obj.Destroyed = true;
        _needsCompaction = true;
    }

    private static void ProcessDestroys()
    {
        // OnDetached may queue more destroys, so both lists are drained until empty.
        while (_pendingObjects.Count > 0 || _pendingComponents.Count > 0)
        {
            while (_pendingComponents.Count > 0)
            {
                var c = _pendingComponents[^1];
                _pendingComponents.RemoveAt(_pendingComponents.Count - 1);
                // Component requests are not deduplicated: one queued twice, or already gone with
                // its object, is skipped.
                if (!c.Destroyed)
                {
                    Guard(c, static x => x.OnDetached());
                    c.Destroyed = true;
                    c.GameObject.RemoveComponent(c);
                    _needsCompaction = true;
                }
            }

            if (_pendingObjects.Count > 0)
            {
                var o = _pendingObjects[0];
                _pendingObjects.RemoveAt(0);
                DestroyImmediate(o);
            }
        }
    }
}
