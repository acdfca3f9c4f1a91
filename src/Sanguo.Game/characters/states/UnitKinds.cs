namespace Sanguo.Game.Characters.States;

/// <summary>Groups of cards that the states treat alike, chosen by exact card name.</summary>
public static class UnitKinds
{
    /// <summary>The three catapult units.</summary>
    public static bool IsStoneThrower(string name) => name is "投石兵" or "黄巾_投石兵" or "西凉_投石兵";

    /// <summary>Units that fight from where they stand: the catapults and the supply cart, and anything on the bench side.</summary>
    public static bool IsStandOff(string name, float x) => x < 0f || name is "后勤兵" || IsStoneThrower(name);

    /// <summary>The five fan bearers.</summary>
    public static bool IsFanBearer(string name) => name is "周瑜" or "甄洛" or "诸葛亮" or "郭嘉" or "黄月英";

    /// <summary>The two zither players.</summary>
    public static bool IsZitherPlayer(string name) => name is "貂蝉" or "王昭君";
}
