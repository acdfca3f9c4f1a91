using Sanguo.Engine;

namespace Sanguo.Desktop.Scripting;

/// <summary>Key names a script may press: the engine's key names, digits as "0"–"9", and Esc/Return.</summary>
public static class ScriptKeys
{
    private static readonly Dictionary<string, Key> _names = Build();

    /// <summary>The names, for error messages.</summary>
    public static string Listing => "A–Z, 0–9, Escape, Space, Enter, Tab, Backspace, Delete, Up, Down, Left, Right, F1–F12, LeftShift, LeftControl";

    /// <summary>Whether a script may press this key.</summary>
    public static bool IsKnown(string name) => _names.ContainsKey(name);

    /// <summary>The canonical spelling of a known key name.</summary>
    public static string Normalize(string name) => _names[name].ToString();

    /// <summary>The engine key of a canonical name.</summary>
    public static Key ToKey(string canonical) => _names[canonical];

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
            d[i.ToString(System.Globalization.CultureInfo.InvariantCulture)] = Key.Digit0 + i;
        }

        d["Esc"] = Key.Escape;
        d["Return"] = Key.Enter;
        return d;
    }
}
