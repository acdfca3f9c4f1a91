using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Game.Content.Art.Figures;

/// <summary>
/// The one skeleton data asset of every unit and side machine: the shared rig, a skin per look and every
/// animation the unit states ask for by name.
/// </summary>
public static class UnitSkeleton
{
    /// <summary>Resource path of the asset.</summary>
    public const string ResourcePath = "Spine/Unit_SkeletonData";

    /// <summary>Every animation name of the asset.</summary>
    public static readonly string[] AnimationNames =
    {
        "待机", "待机_扇子类", "待机_投石兵", "待机_琴类", "行走_统帅", "行走_长衣和女性", "行走_盾兵", "行走", "行走_有腿",
        "攻击_单剑类", "攻击_双剑类", "攻击_长戟类", "攻击_单剑类_盾类", "攻击_弓类_孙尚香", "攻击_扇子类", "攻击_琴类",
        "攻击_董卓", "技能_张角", "技能_董卓", "死亡", "死亡_张角", "死亡_董卓", "攻击_投石车_石头", "攻击_投石车_炸弹",
    };

    /// <summary>Every skin name of the asset (the default skin aside).</summary>
    public static IEnumerable<string> SkinNames
    {
        get
        {
            foreach (var look in FigureLooks.All)
            {
                yield return look.Skin;
            }
        }
    }

    /// <summary>Builds the asset (a few milliseconds; the resource cache keeps one).</summary>
    public static SkeletonData Build()
    {
        var data = UnitRig.Create("Unit_SkeletonData");
        FigurePainter.Fill(data, data.DefaultSkin, FigureLooks.Default);
        foreach (var look in FigureLooks.All)
        {
            FigurePainter.Fill(data, data.AddSkin(look.Skin), look);
        }

        foreach (var clip in IdleClips.All(data))
        {
            data.AddAnimation(clip);
        }

        foreach (var clip in WalkClips.All(data))
        {
            data.AddAnimation(clip);
        }

        foreach (var clip in AttackClips.All(data))
        {
            data.AddAnimation(clip);
        }

        foreach (var clip in SpecialClips.All(data))
        {
            data.AddAnimation(clip);
        }

        return data;
    }

    /// <summary>Registers the asset under <see cref="ResourcePath"/>.</summary>
    public static void Register() => Resources.Register(ResourcePath, Build);
}
