namespace Sanguo.Game.Characters;

/// <summary>
/// What the props do beyond the marker on the hero: 诸葛连弩 quickens attacks, 太平要术 shortens the skill's
/// cool-down, 青囊书 heals in the fight, 传国玉玺 brings copper after each fight, 木流牛马 takes 0.2 s off
/// the cool-down (besides its refund). The hero's skill component drives the timed ones.
/// </summary>
public partial class CharacterData
{
    /// <summary>Attack speed 诸葛连弩 adds (a share of the card's speed).</summary>
    public const float 诸葛连弩_AttackSpeed = 0.3f;

    /// <summary>Cool-down left by 太平要术 (a share of the card's).</summary>
    public const float 太平要术_Cooldown = 0.7f;

    /// <summary>Share of the maximum health 青囊书 heals every second of a fight.</summary>
    public const float 青囊书_HealPerSecond = 0.02f;

    /// <summary>Copper 传国玉玺 brings when a fight ends with its holder alive.</summary>
    public const int 传国玉玺_Coins = 2;

    /// <summary>Whether the lasting bonus of the held prop has been given (once, the frame after the drop).</summary>
    public bool PropBonusApplied;

    /// <summary>The factor the held prop puts on the skill's cool-down.</summary>
    public float PropCooldownFactor => Have_太平要术 ? 太平要术_Cooldown : 1f;

    /// <summary>Gives the lasting bonus of a newly held prop, once.</summary>
    public void ApplyPropBonus()
    {
        if (PropBonusApplied || !HasAnyProp)
        {
            return;
        }

        PropBonusApplied = true;
        if (Have_诸葛连弩)
        {
            Attackspeed_Percent += 诸葛连弩_AttackSpeed;
        }

        if (Have_木流牛马)
        {
            SetProp_木流牛马();
        }
    }
}
