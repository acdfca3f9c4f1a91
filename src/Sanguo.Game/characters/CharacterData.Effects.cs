using Sanguo.Engine;
using Sanguo.Game.Battlefield.Targeting;

namespace Sanguo.Game.Characters;

/// <summary>The five timed effects: chill, ignite, stun, charm and stealth.</summary>
public partial class CharacterData
{
    /// <summary>Movement figure lost while chilled.</summary>
    public const float ChillSlow = 0.3f;

    /// <summary>Seconds between burn ticks, and the damage of each.</summary>
    public const float BurnTickSeconds = 0.5f, BurnTickDamage = 50f;

    private float _stealthAttackBonus;

    public void SetStartDeBuff_寒冷(float duration)
    {
        if (IsDie)
        {
            return;
        }

        Time_寒冷 = duration;
        if (!Is_寒冷)
        {
            Movespeed_Percent -= ChillSlow;
        }

        Is_寒冷 = true;
    }

    public void RestDeBuff_寒冷()
    {
        if (!Is_寒冷)
        {
            return;
        }

        Time_寒冷 = 0f;
        Is_寒冷 = false;
        Movespeed_Percent += ChillSlow;
    }

    /// <summary>Starts burning; the tick timer runs on, so the first tick may come early.</summary>
    public void SetBuff_点燃(float duration)
    {
        if (IsDie)
        {
            return;
        }

        BattleLog.Verbose("Fire");
        Is_点燃 = true;
        Time_点燃 = duration;
    }

    public void RestDeBuff_点燃()
    {
        Time_点燃 = 0f;
        Is_点燃 = false;
    }

    /// <summary>Freezes the unit's machine in Idle for the duration; a dead unit is never stunned back to Idle.</summary>
    public void SetBuff_眩晕(float duration)
    {
        if (IsDie)
        {
            return;
        }

        Is_眩晕 = true;
        Time_眩晕 = duration;
        Controller?.ChangeState(CharacterStateType.Idle);
    }

    public void RestDeBuff_眩晕()
    {
        Time_眩晕 = 0f;
        Is_眩晕 = false;
    }

    /// <summary>The unit fights for the other side; a charm on a charmed unit only restarts its timer.</summary>
    public void SetBuff_魅惑(float duration)
    {
        if (IsDie)
        {
            return;
        }

        Time_魅惑 = duration;
        if (Is_魅惑)
        {
            return;
        }

        Is_魅惑 = true;
        if (IsEnemy && SkillController is not null)
        {
            SkillController.IsSkillOK = false;
        }

        SwitchSide(!IsEnemy);
    }

    public void RestDeBuff_魅惑()
    {
        if (!Is_魅惑)
        {
            return;
        }

        SwitchSide(!IsEnemy);
        Is_魅惑 = false;
    }

    /// <summary>
    /// Hidden from enemies with the base attack added on top of what the unit has; the end takes the same
    /// amount off, so merges, auras and bonds survive it. A stealth on a stealthy unit only restarts the timer.
    /// </summary>
    public void SetStartDeBuff_隐匿(float duration)
    {
        if (IsDie)
        {
            return;
        }

        Time_隐匿 = duration;
        if (AttackPointUnifiedManager.Instance.IsAlive())
        {
            AttackPointUnifiedManager.Instance!.Rest_Target_Object(this, !IsEnemy);
        }

        if (Is_隐匿 || _currentCardData is null || _initialCardData is null)
        {
            Is_隐匿 = true;
            return;
        }

        _stealthAttackBonus = _initialCardData.Attack;
        _currentCardData.Attack += _stealthAttackBonus;
        Is_隐匿 = true;
    }

    public void RestDeBuff_隐匿()
    {
        if (!Is_隐匿)
        {
            return;
        }

        Time_隐匿 = 0f;
        if (_currentCardData is not null)
        {
            _currentCardData.Attack -= _stealthAttackBonus;
        }

        _stealthAttackBonus = 0f;
        Is_隐匿 = false;
    }

    /// <summary>Ends chill, ignite, stun and charm; stealth runs out by itself.</summary>
    public void Clear_Buff()
    {
        RestDeBuff_寒冷();
        RestDeBuff_点燃();
        RestDeBuff_眩晕();
        RestDeBuff_魅惑();
    }

    /// <summary>
    /// The effect timers, in the order ignite (its ticks, then its countdown), chill, stun, stealth, charm; the
    /// first effect that ends in a frame ends the frame's countdowns.
    /// </summary>
    private void CountDownEffects(float dt)
    {
        if (Is_点燃)
        {
            Burst_Time += dt;
            if (GameTime.Reached(Burst_Time, BurnTickSeconds))
            {
                Burst_Time = 0f;
                HitDamageCalcukate(BurnTickDamage);
            }

            if (Ends(ref Time_点燃, dt))
            {
                RestDeBuff_点燃();
                return;
            }
        }

        if (Is_寒冷 && Ends(ref Time_寒冷, dt))
        {
            RestDeBuff_寒冷();
            return;
        }

        if (Is_眩晕 && Ends(ref Time_眩晕, dt))
        {
            RestDeBuff_眩晕();
            return;
        }

        if (Is_隐匿 && Ends(ref Time_隐匿, dt))
        {
            RestDeBuff_隐匿();
            return;
        }

        if (Is_魅惑 && Ends(ref Time_魅惑, dt))
        {
            RestDeBuff_魅惑();
        }
    }

    private static bool Ends(ref float remaining, float dt)
    {
        remaining -= dt;
        return GameTime.Expired(remaining);
    }

    // Side, walker, physics layer and roster follow the unit over to the other side.
    private void SwitchSide(bool toEnemy)
    {
        IsEnemy = toEnemy;
        GameObject.Layer = Layers.NameToLayer(toEnemy ? "Enemy" : "Hero");
        RefreshHealthBar();
        var walker = MCharacterMove_Action;
        if (walker is null)
        {
            return;
        }

        walker.is_enemy = toEnemy;
        if (AttackPointUnifiedManager.Instance.IsAlive())
        {
            var targeting = AttackPointUnifiedManager.Instance!;
            targeting.UnregisterCharacterMove_action(walker);
            targeting.Insert_CharacterMove_action(walker, !toEnemy);
        }
    }
}
