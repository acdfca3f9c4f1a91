namespace Sanguo.Desktop.Rendering.Gallery;

/// <summary>The poses the contact sheet shows for a skin: the animations its units play in each state.</summary>
public static class FigurePoses
{
    /// <summary>A labelled pose: an animation at a time (null time: at its attack event).</summary>
    public readonly record struct Pose(string Label, string Animation, float? Seconds, float ShiftPixels = 0f, float WidthFactor = 1f, float LiftPixels = 0f);

    /// <summary>Idle, walk, attack at its strike, death (and the bosses' skill).</summary>
    public static IReadOnlyList<Pose> For(string skin)
    {
        if (skin == "投石车")
        {
            return new Pose[] { new("装填", "攻击_投石车_石头", 0f), new("投石", "攻击_投石车_石头", null), new("炸弹", "攻击_投石车_炸弹", 0f), new("投弹", "攻击_投石车_炸弹", 0.68f) };
        }

        if (skin == "粮草车")
        {
            return new Pose[] { new("待机", "待机", 0.4f), new("行走", "行走_有腿", 0.2f) };
        }

        var poses = new List<Pose>
        {
            new("待机", Idle(skin), 0.4f),
            new("行走", Walk(skin), 0f),
            new("攻击", Attack(skin), null),
        };
        if (skin.StartsWith("大剑类_", StringComparison.Ordinal))
        {
            poses.Add(new Pose("技能", skin == "大剑类_张角" ? "技能_张角" : "技能_董卓", null));
        }

        poses.Add(Death(skin));

        return poses;
    }

    // A fallen figure lies beside its feet, wider than it is tall and lower than a standing one: it gets a
    // wider cell, is shifted to stay inside it and lifted clear of its label.
    private static Pose Death(string skin) =>
        skin == "大剑类_张角" ? new("死亡", "死亡_张角", 0.75f, 0f, 1.3f)
        : skin == "大剑类_董卓" ? new("死亡", "死亡_董卓", 1.12f, -72f, 1.3f, 26f)
        : new("死亡", "死亡", 0.58f, 26f, 1.3f, 14f);

    private static string Idle(string skin) =>
        skin.StartsWith("扇子类", StringComparison.Ordinal) ? "待机_扇子类"
        : skin.StartsWith("琴类", StringComparison.Ordinal) ? "待机_琴类"
        : skin.Contains("投石兵") ? "待机_投石兵"
        : "待机";

    private static string Walk(string skin)
    {
        foreach (var n in new[] { "孙权", "曹操", "刘备" })
        {
            if (skin.EndsWith(n, StringComparison.Ordinal))
            {
                return "行走_统帅";
            }
        }

        foreach (var n in new[] { "袁绍", "周瑜", "甄洛", "诸葛亮", "郭嘉", "黄月英", "王昭君" })
        {
            if (skin.EndsWith(n, StringComparison.Ordinal))
            {
                return "行走_长衣和女性";
            }
        }

        return skin.StartsWith("盾类", StringComparison.Ordinal) ? "行走_盾兵"
            : skin.StartsWith("大剑类", StringComparison.Ordinal) ? "行走"
            : "行走_有腿";
    }

    private static string Attack(string skin)
    {
        if (skin.EndsWith("司马懿", StringComparison.Ordinal) || skin.EndsWith("袁绍", StringComparison.Ordinal) || skin.StartsWith("盾类", StringComparison.Ordinal))
        {
            return "攻击_单剑类_盾类";
        }

        string prefix = skin.Split('_')[0];
        return prefix switch
        {
            "单剑类" when skin.Contains("锄头") => "攻击_长戟类",
            "单剑类" => "攻击_单剑类",
            "双剑" or "双剑类" => "攻击_双剑类",
            "长戟类" => "攻击_长戟类",
            "弓类" => "攻击_弓类_孙尚香",
            "扇子类" => "攻击_扇子类",
            "琴类" => "攻击_琴类",
            _ => "攻击_董卓",
        };
    }
}
