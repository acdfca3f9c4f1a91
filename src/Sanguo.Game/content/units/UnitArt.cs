using Sanguo.Engine;

namespace Sanguo.Game.Content.Units;

/// <summary>The pictures the unit templates show, by resource path.</summary>
public static class UnitArt
{
    public const string HealthBack = "Art/UI/HealthBar/Back";
    public const string HealthFillHero = "Art/UI/HealthBar/Fill_Hero";
    public const string HealthFillEnemy = "Art/UI/HealthBar/Fill_Enemy";
    public const string LevelBadge = "Art/UI/LevelLabel";

    /// <summary>The bar fill in the colour of a side (green for heroes, red for enemies).</summary>
    public static Sprite? HealthFill(bool enemy) => Resources.Load<Sprite>(enemy ? HealthFillEnemy : HealthFillHero);

    /// <summary>The marker of a prop held by a hero.</summary>
    public static Sprite? Prop(string name) => Resources.Load<Sprite>("Art/Prop/" + name);

    /// <summary>The aura of a commander's skill.</summary>
    public static Sprite? Aura(string hero) => Resources.Load<Sprite>("Art/Effect/Skill_" + hero);
}
