/*
 * Turns the text of one table cell into a boxed value, choosing the parser by the runtime type of
 * the target field. TryParse is the general entry; the single-value branches run a Try helper and
 * pass its outcome to Parsed, while lists go through SplitList first. Numbers use the invariant
 * culture, so "1.5" reads the same on every machine. Callers must test the returned bool before
 * using the value, because a failed cell can still yield a boxed default.
 */
using System.Globalization;

namespace Sanguo.Game.Data.Csv;

/// <summary>Cell parsers shared by the table readers. Each returns false with a reason on a bad cell.</summary>
public static class CsvCell
{
    /// <summary>Separator of list cells ("a|b|c").</summary>
    public const char ListSeparator = '|';

    /// <summary>Parses a cell into a value of a field type.</summary>
    public static bool TryParse(string text, Type type, out object? value, out string reason)
    {
        reason = string.Empty;
        value = null;
        // Text is kept exactly as it stands, with surrounding spaces, whereas enum names, paths
        // and list parts are trimmed.
        if (type == typeof(string))
        {
            value = text;
            return true;
        }

        if (type == typeof(int))
        {
            // Arguments are evaluated left to right, so TryInt has set i before i is boxed as the
            // second one.
            return Parsed(TryInt(text, out int i), i, "不是整数", text, out value, out reason);
        }

        if (type == typeof(float))
        {
            return Parsed(TryFloat(text, out float f), f, "不是数字", text, out value, out reason);
        }

        if (type == typeof(bool))
        {
            return Parsed(TryBool(text, out bool b), b, "不是 true/false", text, out value, out reason);
        }

        if (type.IsEnum)
        {
            var name = text.Trim();
            // Names are checked first because Enum.Parse also accepts numbers: "3" is refused for
            // CardType_Camp although 汉 is 3. Case must match as well.
            bool ok = Enum.GetNames(type).Contains(name, StringComparer.Ordinal);
            return Parsed(ok, ok ? Enum.Parse(type, name) : null, type.Name + " 中没有", text, out value, out reason);
        }

        if (type == typeof(List<string>))
        {
            value = SplitList(text);
            return true;
        }

        if (type == typeof(List<float>))
        {
            var list = new List<float>();
            foreach (var part in SplitList(text))
            {
                // One bad part fails the whole cell and value stays null. "1||2" fails this way,
                // since its middle part is empty.
                if (!TryFloat(part, out float f))
                {
                    reason = $"列表中 \"{part}\" 不是数字";
                    return false;
                }

                list.Add(f);
            }

            value = list;
            return true;
        }

        if (typeof(AssetRef).IsAssignableFrom(type))
        {
            var path = text.Trim();
            // Paths stay relative and use forward slashes; any ".." is refused, even inside a name
            // such as "a..b". An empty cell passes and means no asset.
            if (path.Contains("..", StringComparison.Ordinal) || path.StartsWith('/') || path.Contains('\\'))
            {
                reason = $"资源路径无效 \"{text}\"";
                return false;
            }

            // Creates the exact subclass asked for, such as SpriteRef, so that type needs a public
            // parameterless constructor.
            var reference = (AssetRef)Activator.CreateInstance(type)!;
            // Path is init-only, so ordinary code cannot assign it after construction; reflection
            // can.
            typeof(AssetRef).GetProperty(nameof(AssetRef.Path))!.SetValue(reference, path);
            value = reference;
            return true;
        }

        // Reached by types without a branch, for example double, long or int?.
        reason = $"不支持的字段类型 {type.Name}";
        return false;
    }

    /// <summary>A decimal integer with an optional sign; white space around it is allowed.</summary>
    public static bool TryInt(string text, out int value) =>
        int.TryParse(text, NumberStyles.AllowLeadingSign | NumberStyles.AllowLeadingWhite | NumberStyles.AllowTrailingWhite,
            CultureInfo.InvariantCulture, out value);

    /// <summary>A finite decimal number ("1.5", "-2", "3e2").</summary>
    public static bool TryFloat(string text, out float value) =>
        float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    /// <summary>"true"/"false" in any letter case, or "1"/"0".</summary>
    public static bool TryBool(string text, out bool value)
    {
        var t = text.Trim();
        if (t == "1" || t.Equals("true", StringComparison.OrdinalIgnoreCase))
        {
            value = true;
            return true;
        }

        // Set for bad text too, so only the return value tells "0" from "abc".
        value = false;
        return t == "0" || t.Equals("false", StringComparison.OrdinalIgnoreCase);
    }

    /// <summary>The outcome of a single-value cell; a bad cell's reason quotes it after <paramref name="fault"/>.</summary>
    private static bool Parsed(bool ok, object? parsed, string fault, string text, out object? value, out string reason)
    {
        value = parsed;
        reason = ok ? string.Empty : $"{fault} \"{text}\"";
        return ok;
    }

    private static List<string> SplitList(string text)
    {
        var list = new List<string>();
        // Without this check, splitting an empty cell would give one empty entry instead of an
        // empty list.
        if (text.Trim().Length == 0)
        {
            return list;
        }

        foreach (var part in text.Split(ListSeparator))
        {
            // Empty parts are kept: "a||b" gives three entries, the middle one empty.
            list.Add(part.Trim());
        }

        return list;
    }
}
