using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Data;

namespace Sanguo.Game.Characters;

/// <summary>The hit roll, the hit procedure, direct losses, healing and the death step.</summary>
public partial class CharacterData
{
    /// <summary>Health never leaves 0 … this.</summary>
    public const float HealthCeiling = 99999f;

    /// <summary>Damage factor while chilled.</summary>
    public const float ChillDamageFactor = 1.15f;

    /// <summary>Seconds 典韦 fights on at 0 health.</summary>
    public const float LastStandSeconds = 15f;

    /// <summary>
    /// The hit roll of the unit being hit: −30 points in a forest, −15 more in fog; a draw of 1 … 100 lands when
    /// it is below 100 plus the modifier (so a roll of 100 always misses).
    /// </summary>
    public bool Attack_Check()
    {
        Miss_Percent = Cur_On_Tile == Tile_Type.Forest ? -30f : 0f;
        var flow = GamePlayManager.Instance;
        if (flow.IsAlive() && flow!.IsWeather_大雾)
        {
            Miss_Percent -= 15f;
        }

        int roll = GameRandom.Range(1, 101);
        return Miss_Percent + 100f > roll;
    }

    /// <summary>
    /// The hit procedure every strike, tick and skill hit goes through: chill raises it, the roll may miss it,
    /// a landed hit lowers health (never below 0) and may kill. True when the hit landed.
    /// </summary>
    public virtual bool HitDamageCalcukate(float hitDamage)
    {
        if (IsDie || _currentCardData is null)
        {
            return false;
        }

        float damage = Is_寒冷 ? hitDamage * ChillDamageFactor : hitDamage;
        if (!Attack_Check())
        {
            return false;
        }

        BattleLog.Verbose(CharacterName, "受到了:", damage);
        LoseHealth(damage);
        return true;
    }

    /// <summary>
    /// A health loss that skips the hit roll and chill (boss skills, 诸葛亮's wind): clamps at 0, refreshes the
    /// bar and runs the same death step as a hit, so no unit stays alive at 0; 典韦 starts his last stand.
    /// </summary>
    public void ApplyDirectDamage(float amount)
    {
        if (IsDie || _currentCardData is null || !(amount > 0f))
        {
            return;
        }

        LoseHealth(amount);
    }

    /// <summary>Heals up to the unit's own maximum; nothing for the dead or for 典韦 standing at 0.</summary>
    public void Recover_Health(float Health)
    {
        var card = _currentCardData;
        if (IsDie || card is null || !(Health > 0f) || (Is典韦 && card.Health == 0f))
        {
            return;
        }

        card.Health = MathF.Min(card.Health + Health, MaxHealth);
        RefreshHealthBar();
    }

    /// <summary>Shows current over maximum health on the bar, in the colour of the unit's side.</summary>
    public void RefreshHealthBar()
    {
        var bar = MyImageHeath;
        if (bar is null || _currentCardData is null)
        {
            return;
        }

        bar.FillAmount = MaxHealth > 0f ? _currentCardData.Health / MaxHealth : 0f;
        bar.Sprite = Content.Units.UnitArt.HealthFill(IsEnemy);
    }

    private void LoseHealth(float damage)
    {
        var card = _currentCardData!;
        card.Health = Math.Clamp(card.Health - damage, 0f, HealthCeiling);
        RefreshHealthBar();
        if (card.Name == "赵云")
        {
            Other_Time += damage;
            if (Other_Time >= MaxHealth * 0.25f)
            {
                Other_Time = 0f;
                SkillController?.Skil_赵云();
            }
        }

        if (card.Health > 0f)
        {
            return;
        }

        if (Is典韦)
        {
            StartLastStand();
            return;
        }

        Die();
    }

    private void StartLastStand()
    {
        if (Other_Time > 0f)
        {
            return;
        }

        Other_Time = LastStandSeconds;
        refand_Attack_precent += 0.6f;
    }

    // His countdown runs every frame while he stands at 0; at its end he falls like any other unit.
    private void CountDownLastStand()
    {
        if (!InLastStand)
        {
            return;
        }

        Other_Time -= Time.DeltaTime;
        if (GameTime.Expired(Other_Time))
        {
            Other_Time = 0f;
            Die();
        }
    }

    /// <summary>The death step: bond and hero reactions, the walker leaves its roster, the machine goes to Die.</summary>
    private void Die()
    {
        IsDie = true;
        BondReactions.OnDeath(this);
        if (IsEnemy)
        {
            SkillController?.Enemy_Die_Action();
        }
        else
        {
            SkillController?.Skill_曹操();
        }

        UnregisterWalker();
        Controller?.ChangeState(CharacterStateType.Die);
    }
}
