namespace Sanguo.Game.Data;

/// <summary>A card's role; shown as a role badge.</summary>
public enum CardType_Role
{
    猛将 = 0,
    谋士 = 1,
    统帅 = 2,
    神射 = 3,
    护卫 = 4,
    霸王 = 5,
    乐师 = 6,
    特殊 = 7,
    道具 = 8,
}
