/*
 * Searches the world's object list in creation order, so single lookups return the oldest match.
 * Destroyed objects stay listed until EndFrame compacts, hence the check on each one.
 */
namespace Sanguo.Engine;

/// <summary>Looking objects up by tag and by name.</summary>
public static partial class World
{
    internal static GameObject? FindWithTag(string tag)
    {
        foreach (var o in _objects)
        {
            if (!o.Destroyed && o.Tag == tag && o.ActiveInHierarchy)
            {
                return o;
            }
        }

        return null;
    }

    internal static GameObject[] FindAllWithTag(string tag)
    {
        var list = new List<GameObject>();
        foreach (var o in _objects)
        {
            if (!o.Destroyed && o.Tag == tag && o.ActiveInHierarchy)
            {
                list.Add(o);
            }
        }

        return list.ToArray();
    }

    internal static GameObject? Find(string path)
    {
        // For "Camp/Gate" the head is "Camp", and "Gate" is then looked up from its transform. The
        // head may be an object at any depth, not just a root.
        int slash = path.IndexOf('/');
        string head = slash < 0 ? path : path[..slash];
        foreach (var o in _objects)
        {
            if (o.Destroyed || !o.ActiveInHierarchy || o.Name != head)
            {
                continue;
            }

            if (slash < 0)
            {
                return o;
            }

            var found = o.Transform.Find(path[(slash + 1)..]);
            // A missing or inactive target moves the search on to the next object named like the
            // head.
            if (found is not null && found.GameObject.ActiveInHierarchy)
            {
                return found.GameObject;
            }
        }

        return null;
    }
}
