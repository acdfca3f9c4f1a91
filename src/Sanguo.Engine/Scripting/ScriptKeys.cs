using System.Globalization;

namespace Sanguo.Engine.Scripting;

/// <summary>Key names a script may press: the engine's key names, digits as "0"–"9", and Esc/Return.</summary>
public static class ScriptKeys
{
    private static readonly Dictionary<string, Key> _names = Build();

    /// <summary>The names, for error messages.</summary>
    public static string Listing => "A–Z, 0–9, Escape, Space, Enter, Tab, Backspace, Delete, Up, Down, Left, Right, F1–F12, LeftShift, LeftControl";

    /// <summary>The key of a name (any case), false when a script may not press it.</summary>
    public static bool TryParse(string name, out Key key) => _names.TryGetValue(name, out key);

    private static Dictionary<string, Key> Build()
    {
        var d = new Dictionary<string, Key>(StringComparer.OrdinalIgnoreCase);
        foreach (var key in Enum.GetValues<Key>())
        {
            if (key != Key.None)
            {
                d[key.ToString()] = key;
            }
        }

        for (int i = 0; i <= 9; i++)
        {
            d[i.ToString(CultureInfo.InvariantCulture)] = Key.Digit0 + i;
        }

        d["Esc"] = Key.Escape;
        d["Return"] = Key.Enter;
        return d;
    }
}
