namespace Sanguo.Game.Data;

/// <summary>Side effect of a card's attacks, carried for display.</summary>
public enum CardType_AttackEffect
{
    无 = 0,
    眩晕 = 1,
    点燃 = 2,
    碎甲 = 3,
    魅惑 = 4,
    寒冷 = 5,
}
