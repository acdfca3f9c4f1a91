using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.Characters;

/// <summary>The skills fired by events of the battle rather than by the cool-down cycle.</summary>
public partial class CharacterSkill
{
    /// <summary>Odds, in percent, of 孙尚香's arrow setting its target alight.</summary>
    public const int IgniteOddsPercent = 24;

    /// <summary>Reach of 曹操's rally around him.</summary>
    public const float RallyRange = 2f;

    /// <summary>Reach of 司马懿's gain around a dying enemy (widened by that enemy's range).</summary>
    public const float AmbushRange = 2f;

    private readonly List<CharacterData> _witnesses = new();

    /// <summary>龙胆, after a quarter of his health taken: stealth for 5 s with doubled attack.</summary>
    public void Skil_赵云()
    {
        if (_characterData is null)
        {
            return;
        }

        _characterData.SetStartDeBuff_隐匿(5f);
        Callout();
        SetSkillObject(Position, 1f, null);
    }

    /// <summary>
    /// 枭姬, when her arrow arrives: the target takes a hit of its own attack; if that lands, 24 in 100 set it
    /// alight for 1 s and quicken it by 2 % of its base attack speed.
    /// </summary>
    public void Skill_孙尚香(CharacterData target)
    {
        var card = target.IsAlive() ? target.CurrentCardData : null;
        if (card is null || target.IsDie)
        {
            return;
        }

        if (!target.HitDamageCalcukate(card.Attack) || GameRandom.Range(1, 101) > IgniteOddsPercent)
        {
            return;
        }

        target.SetBuff_点燃(1f);
        Callout();
        card.AttackSpeed += 0.02f * (target.InitialCardData?.AttackSpeed ?? 0f);
        SetSkillObject(target.Transform.Position, 3f, target.GameObject);
    }

    /// <summary>遗计, on his death: every enemy is chilled for 15 s.</summary>
    public void Skil_郭嘉()
    {
        AudioManager.Instance?.PlaySFX("技能", "冻结");
        Callout();
        SkillTargets.AllEnemies(_witnesses);
        foreach (var enemy in _witnesses)
        {
            enemy.SetStartDeBuff_寒冷(15f);
            SetSkillObject(Position, 5f, null);
        }
    }

    /// <summary>
    /// 奸雄, run on a dying hero: the first living 曹操 of the hero roster rallies every other hero within 2 of
    /// him (+50 % of base attack, a heal of 30 % of maximum health). He shows the rally, so the player sees
    /// who gave it.
    /// </summary>
    public void Skill_曹操()
    {
        var dying = _characterData;
        if (dying is null || dying.IsEnemy || dying.CharacterName == "曹操")
        {
            return;
        }

        var caoCao = FirstLivingHeroNamed("曹操");
        if (caoCao is null)
        {
            return;
        }

        SkillTargets.HeroesWithin(caoCao.Transform.Position, RallyRange, _witnesses);
        caoCao.SkillController?.Callout();
        foreach (var hero in _witnesses)
        {
            var card = hero.CurrentCardData;
            if (hero == caoCao || hero.CharacterName == "曹操" || hero == dying || card is null)
            {
                continue;
            }

            card.Attack += 0.5f * (hero.InitialCardData?.Attack ?? 0f);
            hero.Recover_Health(0.3f * hero.MaxHealth);
            caoCao.SkillController?.SetSkillObject(hero.Transform.Position, 1f, null);
        }
    }

    /// <summary>鹰视, run on a dying enemy: every 司马懿 within 2 of it gains 20 % attack.</summary>
    public void Enemy_Die_Action()
    {
        if (_characterData is null)
        {
            return;
        }

        float reach = AmbushRange * (1f + _characterData.Skill_Range_precent);
        SkillTargets.HeroesWithin(Position, reach, _witnesses);
        foreach (var hero in _witnesses)
        {
            var card = hero.CharacterName == "司马懿" ? hero.CurrentCardData : null;
            if (card is null)
            {
                continue;
            }

            card.Attack *= 1.2f;
            hero.SkillController?.Callout();
            hero.SkillController?.SetSkillObject(hero.Transform.Position, 1f, hero.GameObject);
        }
    }

    /// <summary>典韦 entering Die: nothing (his last stand shows while it lasts).</summary>
    public void Skill_典韦()
    {
    }

    private static CharacterData? FirstLivingHeroNamed(string name)
    {
        var roster = Battlefield.Targeting.AttackPointUnifiedManager.Instance?.characterMovemaction_Hero;
        if (roster is null)
        {
            return null;
        }

        foreach (var walker in roster)
        {
            var unit = walker.IsAlive() ? walker.Owner : null;
            if (SkillTargets.IsLiving(unit) && unit!.CharacterName == name)
            {
                return unit;
            }
        }

        return null;
    }
}
