namespace Sanguo.Engine;

/// <summary>The sorting layers, back to front. Unknown names sort as "Default".</summary>
public static class SortingLayers
{
    private static readonly string[] _names = { "Background", "Default", "Ground", "Unit", "Effect", "Foreground" };

    /// <summary>Layer names, back to front.</summary>
    public static IReadOnlyList<string> Names => _names;

    /// <summary>Drawing rank of a layer name (higher is in front); "Default" for unknown names.</summary>
    public static int IndexOf(string? name)
    {
        for (int i = 0; i < _names.Length; i++)
        {
            if (_names[i] == name)
            {
                return i;
            }
        }

        return 1;
    }

    /// <summary>Whether a layer of that name exists.</summary>
    public static bool Exists(string? name) => Array.IndexOf(_names, name) >= 0;
}
