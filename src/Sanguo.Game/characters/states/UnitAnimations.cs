namespace Sanguo.Game.Characters.States;

/// <summary>The animation each state plays per card; a skeleton lacking a name goes on with its current one.</summary>
public static class UnitAnimations
{
    public const string Stand = "待机";
    public const string Death = "死亡";
    public const string CatapultStone = "攻击_投石车_石头";
    public const string CatapultBomb = "攻击_投石车_炸弹";

    /// <summary>Ready: the bench and the machines idle beside their cart.</summary>
    public static string Ready(string name, float x)
    {
        if (UnitKinds.IsFanBearer(name))
        {
            return "待机_扇子类";
        }

        if (UnitKinds.IsStandOff(name, x))
        {
            return "待机_投石兵";
        }

        return UnitKinds.IsZitherPlayer(name) ? "待机_琴类" : Stand;
    }

    public static string Idle(string name)
    {
        if (UnitKinds.IsFanBearer(name))
        {
            return "待机_扇子类";
        }

        return name switch
        {
            "投石兵" => "待机_投石兵",
            "貂蝉" or "王昭君" => "待机_琴类",
            _ => Stand,
        };
    }

    public static string Walk(string name) => name switch
    {
        "孙权" or "曹操" or "刘备" => "行走_统帅",
        "袁绍" or "周瑜" or "甄洛" or "诸葛亮" or "郭嘉" or "黄月英" or "王昭君" => "行走_长衣和女性",
        "盾兵" or "黄巾_盾兵" or "西凉_盾兵" => "行走_盾兵",
        "BOSS张角" or "BOSS董卓" => "行走",
        _ => "行走_有腿",
    };

    /// <summary>The main skeleton's attack; none for the catapults (their cart throws) and the supply cart.</summary>
    public static string? Attack(string name) => name switch
    {
        "孙权" or "曹操" => "攻击_单剑类",
        "刘备" or "典韦" => "攻击_双剑类",
        "关羽" or "吕布" or "张飞" or "赵云" or "孙策" or "长枪兵" or "西凉_长枪兵" or "黄巾_长枪兵" or "黄巾_长枪兵_锄头" => "攻击_长戟类",
        "司马懿" or "袁绍" or "黄巾_盾兵" or "西凉_盾兵" or "盾兵" => "攻击_单剑类_盾类",
        "孙尚香" or "太史慈" or "弓兵" or "西凉_弓兵" or "西凉_死士" or "黄巾_弓兵" => "攻击_弓类_孙尚香",
        "周瑜" or "甄洛" or "诸葛亮" or "郭嘉" or "黄月英" => "攻击_扇子类",
        "王昭君" or "貂蝉" => "攻击_琴类",
        "BOSS董卓" or "BOSS张角" => "攻击_董卓",
        _ => null,
    };

    /// <summary>The catapult's throw, for the three stone throwers.</summary>
    public static string? CatapultThrow(string name) => name switch
    {
        "投石兵" or "黄巾_投石兵" => CatapultStone,
        "西凉_投石兵" => CatapultBomb,
        _ => null,
    };

    /// <summary>The bosses' own skill clip; other units keep striking in their attack.</summary>
    public static string? Skill(string name) => name switch
    {
        "BOSS张角" => "技能_张角",
        "BOSS董卓" => "技能_董卓",
        _ => null,
    };

    public static string Die(string name) => name switch
    {
        "BOSS张角" => "死亡_张角",
        "BOSS董卓" => "死亡_董卓",
        _ => Death,
    };
}
