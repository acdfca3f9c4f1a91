using Sanguo.Engine;
using Sanguo.Game.Managers.Audio;

namespace Sanguo.Game.Characters;

/// <summary>The commanders' auras and the musicians' cleanses and heals.</summary>
public partial class CharacterSkill
{
    /// <summary>Reach of the commanders' auras.</summary>
    public const float AuraRange = 1.5f;

    /// <summary>Reach of the musicians' heals and cleanses.</summary>
    public const float SongRange = 3f;

    private readonly List<CharacterData> _allies = new();

    /// <summary>
    /// The aura pulse, every second of the window: 孙权 gives every hero within 1.5 (himself too) his attack
    /// speed, 刘备 gives each 30 % of its own attack. The gains stay and compound.
    /// </summary>
    public void SkillCasting_周围对象执行增益()
    {
        var card = Card;
        if (card is null || (_characterName != "孙权" && _characterName != "刘备"))
        {
            return;
        }

        SkillTargets.TaggedWithin("Hero", Position, AuraRange, _allies);
        float speedGift = card.AttackSpeed;
        foreach (var hero in _allies)
        {
            var heroCard = hero.CurrentCardData;
            if (heroCard is null)
            {
                continue;
            }

            if (_characterName == "孙权")
            {
                heroCard.AttackSpeed += speedGift;
            }
            else
            {
                heroCard.Attack += 0.3f * heroCard.Attack;
            }

            SetSkillObject(hero.Transform.Position, 1f, hero.GameObject);
        }
    }

    /// <summary>洛神: every hero within 3 is freed of chill, ignite, stun and charm.</summary>
    public void Skil_甄洛()
    {
        AudioManager.Instance?.PlaySFX("乐器", "古筝");
        SkillTargets.HeroesWithin(Position, SongRange, _allies);
        foreach (var hero in _allies)
        {
            hero.Clear_Buff();
            SetSkillObject(hero.Transform.Position, 1f, null);
        }
    }

    /// <summary>出塞曲: every hero within 3 heals 30 % of its maximum health and is freed of its afflictions.</summary>
    public void Skill_王昭君()
    {
        AudioManager.Instance?.PlaySFX("乐器", "琵琶");
        SkillTargets.HeroesWithin(Position, SongRange, _allies);
        foreach (var hero in _allies)
        {
            hero.Recover_Health(0.3f * hero.MaxHealth);
            hero.Clear_Buff();
            SetSkillObject(hero.Transform.Position, 1f, hero.GameObject);
        }
    }

    /// <summary>闭月: her effect over the first enemy of the roster.</summary>
    public void Skil_貂蝉()
    {
        AudioManager.Instance?.PlaySFX("乐器", "古筝");
        SkillTargets.AllEnemies(_allies);
        if (_allies.Count > 0)
        {
            SetSkillObject(_allies[0].Transform.Position, 3f, GameObject);
        }
    }
}
