namespace Sanguo.Game.Characters.Effects;

/// <summary>Whether an effect object hits one unit or several (stored only).</summary>
public enum AttackDamageRangeType
{
    Single = 0,
    Multiple = 1,
}
