/*
 * Holds the values of one card as plain public fields, with no checks on what is assigned. Rows
 * are created empty and then filled, or cloned through the copy constructor so that a copy's
 * numbers can change without touching the source row. Text and reference fields start as empty
 * objects, not null, so reading Icon.Sprite on a fresh card gives null and does not throw.
 */
namespace Sanguo.Game.Data;

/// <summary>One hero, soldier, enemy or prop card: a row of the card table.</summary>
public class CardData
{
    public int Id;
    public CardType_Role Role;
    public CardType_Camp Camp;
    public string Name = string.Empty;
    public int SummonsCost;
    public float Health;
    public float MoveSpeed;
    public float Attack;
    public float AttackSpeed;
    public CardType_AttackEffect AttackEffect;
    /// <summary>
    /// Text, unlike the float ActiveSkillDuration, so it must be parsed before any arithmetic.
    /// </summary>
    public string AttackEffectDuration = string.Empty;
    public float ActiveSkillCd;
    public float ActiveSkillAttack;
    public float ActiveSkillDuration;
    public int CurrentLevel;
    public int CurrentLevelExperience;
    public string CardDescribe = string.Empty;
    public string SkillDescribe = string.Empty;
    public string T_职业羁绊 = string.Empty;
    public string T_阵营羁绊 = string.Empty;
    public string T_特殊羁绊 = string.Empty;
    public SpriteRef Icon = new();
    public SpriteRef Image = new();
    public SpriteRef ImageBackground = new();
    public SpriteRef ImageOther_Star = new();
    public SkeletonDataRef SpineSkeletonDataAsset = new();

    /// <summary>
    /// Declared explicitly because the copy constructor suppresses the implicit one, and new
    /// CardData() would otherwise not compile.
    /// </summary>
    public CardData()
    {
    }

    /// <summary>Copies every field; texts and asset references are shared.</summary>
    public CardData(CardData other)
    {
        // Keep this list in step with the fields: one left out compiles, but the copy silently
        // keeps its initial value, such as 0 for Health.
        Id = other.Id;
        Role = other.Role;
        Camp = other.Camp;
        Name = other.Name;
        SummonsCost = other.SummonsCost;
        Health = other.Health;
        MoveSpeed = other.MoveSpeed;
        Attack = other.Attack;
        AttackSpeed = other.AttackSpeed;
        AttackEffect = other.AttackEffect;
        AttackEffectDuration = other.AttackEffectDuration;
        ActiveSkillCd = other.ActiveSkillCd;
        ActiveSkillAttack = other.ActiveSkillAttack;
        ActiveSkillDuration = other.ActiveSkillDuration;
        CurrentLevel = other.CurrentLevel;
        CurrentLevelExperience = other.CurrentLevelExperience;
        CardDescribe = other.CardDescribe;
        SkillDescribe = other.SkillDescribe;
        T_职业羁绊 = other.T_职业羁绊;
        T_阵营羁绊 = other.T_阵营羁绊;
        T_特殊羁绊 = other.T_特殊羁绊;
        // Only the reference is copied; assigning a new Icon to the copy leaves the source's Icon
        // alone.
        Icon = other.Icon;
        Image = other.Image;
        ImageBackground = other.ImageBackground;
        ImageOther_Star = other.ImageOther_Star;
        SpineSkeletonDataAsset = other.SpineSkeletonDataAsset;
    }
}
