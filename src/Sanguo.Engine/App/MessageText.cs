using System.Text;

namespace Sanguo.Engine;

/// <summary>Outside text echoed in a message: cut to a readable length, control characters made visible.</summary>
public static class MessageText
{
    /// <summary>Characters of outside text a message shows before cutting it.</summary>
    public const int DefaultLength = 40;

    /// <summary>
    /// The text as a message may show it: at most <paramref name="max"/> characters, then "…（共 N 字）";
    /// control characters (which could move a terminal's cursor or split a log line) as "\u001b"-style escapes.
    /// </summary>
    public static string Clip(string text, int max = DefaultLength)
    {
        bool cut = text.Length > max;
        var shown = cut ? text.AsSpan(0, max) : text.AsSpan();
        var sb = new StringBuilder(shown.Length + 16);
        foreach (char c in shown)
        {
            if (char.IsControl(c))
            {
                sb.Append("\\u").Append(((int)c).ToString("x4", System.Globalization.CultureInfo.InvariantCulture));
            }
            else
            {
                sb.Append(c);
            }
        }

        if (cut)
        {
            sb.Append("…（共 ").Append(text.Length).Append(" 字）");
        }

        return sb.ToString();
    }
}
