namespace Sanguo.Desktop.Scripting;

/// <summary>Key names a script may press, in their canonical spelling.</summary>
public static class ScriptKeys
{
    private static readonly Dictionary<string, string> _names = Build();

    /// <summary>The names, for error messages.</summary>
    public static string Listing => "A–Z, 0–9, Escape, Space, Enter, Tab, Backspace, Left, Right, Up, Down, F1–F12";

    /// <summary>Whether a script may press this key.</summary>
    public static bool IsKnown(string name) => _names.ContainsKey(name);

    /// <summary>The canonical spelling of a known key name.</summary>
    public static string Normalize(string name) => _names[name];

    /// <summary>Every canonical name.</summary>
    public static IEnumerable<string> All => _names.Values.Distinct();

    private static Dictionary<string, string> Build()
    {
        var d = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (char c = 'A'; c <= 'Z'; c++)
        {
            d[c.ToString()] = c.ToString();
        }

        for (char c = '0'; c <= '9'; c++)
        {
            d[c.ToString()] = c.ToString();
        }

        for (int f = 1; f <= 12; f++)
        {
            d["F" + f] = "F" + f;
        }

        foreach (var n in new[] { "Escape", "Space", "Enter", "Tab", "Backspace", "Left", "Right", "Up", "Down" })
        {
            d[n] = n;
        }

        d["Esc"] = "Escape";
        d["Return"] = "Enter";
        return d;
    }
}
