using System.Globalization;

namespace Sanguo.Game.Characters;

/// <summary>The texts of level labels, made once, so a label refresh builds no string.</summary>
internal static class LevelTexts
{
    private static readonly string[] _texts = Make(32);

    public static string Of(int level) =>
        level >= 0 && level < _texts.Length ? _texts[level] : level.ToString(CultureInfo.InvariantCulture);

    private static string[] Make(int count)
    {
        var texts = new string[count];
        for (int i = 0; i < count; i++)
        {
            texts[i] = i.ToString(CultureInfo.InvariantCulture);
        }

        return texts;
    }
}
