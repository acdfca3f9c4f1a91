namespace Sanguo.Engine;

/// <summary>Every live renderer, for the desktop to draw without allocating.</summary>
public static class RendererRegistry
{
    private static readonly CreationOrderedList<Renderer> _live = new();

    static RendererRegistry() => ResetRegistry.Register("Renderers", static () => _live.Clear());

    /// <summary>Live renderers in creation order.</summary>
    public static IReadOnlyList<Renderer> Active => _live.Items;

    /// <summary>Fills <paramref name="into"/> with the live renderers, back to front (ties in creation order).</summary>
    public static void CollectSorted(List<Renderer> into)
    {
        into.Clear();
        for (int i = 0; i < _live.Count; i++)
        {
            var r = _live[i];
            r.CachedKey = r.SortKey;
            into.Add(r);
        }

        // Stable insertion sort: the list comes in creation order and draw order changes little between
        // frames, and unlike List.Sort with a comparer it allocates nothing.
        for (int i = 1; i < into.Count; i++)
        {
            var r = into[i];
            int j = i - 1;
            while (j >= 0 && into[j].CachedKey.CompareTo(r.CachedKey) > 0)
            {
                into[j + 1] = into[j];
                j--;
            }

            into[j + 1] = r;
        }
    }

    internal static void Add(Renderer r) => _live.Add(r);

    internal static void Remove(Renderer r) => _live.Remove(r);
}
