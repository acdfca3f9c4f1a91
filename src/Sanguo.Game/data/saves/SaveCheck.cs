using Sanguo.Engine;

namespace Sanguo.Game.Data.Saves;

/// <summary>
/// Checks the values of a record read from disk and keeps the first fault, in words for the warning
/// ("maps[2].HighestScore 不能为负数（-5）"). Once a fault is found the later checks do nothing.
/// </summary>
public sealed class SaveCheck
{
    /// <summary>The first fault found, or null.</summary>
    public string? Fault { get; private set; }

    /// <summary>Fails with a fault unless the condition holds.</summary>
    public SaveCheck That(bool ok, string fault)
    {
        if (Fault is null && !ok)
        {
            Fault = fault;
        }

        return this;
    }

    /// <summary>A number that can never be negative.</summary>
    public SaveCheck NotNegative(string at, int value) => That(value >= 0, $"{at} 不能为负数（{value}）");

    /// <summary>A number within bounds.</summary>
    public SaveCheck InRange(string at, int value, int min, int max) =>
        That(value >= min && value <= max, $"{at} 超出范围（{value}，应在 {min} 到 {max} 之间）");

    /// <summary>A name things are looked up by.</summary>
    public SaveCheck Name(string at, string? value) => That(!string.IsNullOrEmpty(value), $"{at} 为空");

    /// <summary>Checks every entry of a list; an empty (null) entry is a fault of its own.</summary>
    public SaveCheck Each<T>(string list, List<T> items, Action<SaveCheck, string, T> check)
        where T : class
    {
        for (int i = 0; i < items.Count && Fault is null; i++)
        {
            string at = $"{list}[{i}]";
            if (items[i] is null)
            {
                That(false, at + " 为空");
            }
            else
            {
                check(this, at, items[i]);
            }
        }

        return this;
    }

    /// <summary>A key that tells the entries of a list apart (a repeated one hides the later entry from every look-up).</summary>
    public SaveCheck Unique<T, TKey>(string list, List<T> items, string key, Func<T, TKey> keyOf)
        where TKey : notnull
    {
        var seen = new HashSet<TKey>();
        foreach (var item in items)
        {
            if (Fault is not null)
            {
                break;
            }

            var value = keyOf(item);
            That(seen.Add(value), $"{list} 中 {key} 重复（{MessageText.Clip(value.ToString() ?? string.Empty)}）");
        }

        return this;
    }
}
