namespace Sanguo.Game.Data;

/// <summary>A card's camp; 兵 marks soldier cards, 器 props, 敌人 enemies.</summary>
public enum CardType_Camp
{
    魏 = 0,
    蜀 = 1,
    吴 = 2,
    汉 = 3,
    兵 = 4,
    器 = 5,
    敌人 = 6,
}
