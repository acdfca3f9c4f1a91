namespace Sanguo.Engine;

/// <summary>
/// The one list of state kept in statics that a fresh start clears: <see cref="World.Reset"/> runs every entry,
/// in the order they joined, after retiring the old world. A holder joins from its static constructor, so it
/// is listed before it can hold anything, and no boot code has to remember it.
/// </summary>
public static class ResetRegistry
{
    private static readonly List<(string Name, Action Reset)> _entries = new(32);

    /// <summary>The names of the registered holders, in the order they reset.</summary>
    public static IEnumerable<string> Names
    {
        get
        {
            foreach (var entry in _entries)
            {
                yield return entry.Name;
            }
        }
    }

    /// <summary>Adds a holder's reset; a name already listed keeps its first reset.</summary>
    public static void Register(string name, Action reset)
    {
        foreach (var entry in _entries)
        {
            if (entry.Name == name)
            {
                return;
            }
        }

        _entries.Add((name, reset));
    }

    internal static void ResetAll()
    {
        // By index: a reset may touch a holder for the first time, which then joins (and resets) at the end.
        for (int i = 0; i < _entries.Count; i++)
        {
            try
            {
                _entries[i].Reset();
            }
            catch (Exception e)
            {
                World.Report(e);
            }
        }
    }
}
