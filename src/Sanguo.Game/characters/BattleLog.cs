using System.Globalization;
using Sanguo.Engine;

namespace Sanguo.Game.Characters;

/// <summary>
/// The battle's per-frame, per-hit and per-state diagnostic lines. They are only built while
/// <see cref="Enabled"/> is on, so a normal run's log stays readable and a fight frame allocates nothing.
/// Callers pass the parts; the line is joined here, after the check.
/// </summary>
public static class BattleLog
{
    static BattleLog() => ResetRegistry.Register(nameof(BattleLog), static () => Enabled = false);

    /// <summary>Switches the verbose battle lines on (the tester overlay does); off after a fresh start.</summary>
    public static bool Enabled { get; set; }

    public static void Verbose(string text)
    {
        if (Enabled)
        {
            Log.Info(text);
        }
    }

    public static void Verbose(string a, string b)
    {
        if (Enabled)
        {
            Log.Info(a + b);
        }
    }

    public static void Verbose(string a, string b, string c)
    {
        if (Enabled)
        {
            Log.Info(a + b + c);
        }
    }

    public static void Verbose(string a, string b, float value)
    {
        if (Enabled)
        {
            Log.Info(a + b + value.ToString(CultureInfo.InvariantCulture));
        }
    }
}
