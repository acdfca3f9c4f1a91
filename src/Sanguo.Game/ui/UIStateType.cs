namespace Sanguo.Game.UI;

/// <summary>
/// The screens of both UI roots. The values are fixed: a root fills its panel table by counting up from its
/// first key (0 for the menu, 7 for the battle).
/// </summary>
public enum UIStateType
{
    MainMenu = 0,
    Shop = 1,
    Setting = 2,
    Instruction = 3,
    Leaderboard = 4,
    Achievement = 5,
    Map = 6,
    MainPlay = 7,
    Paue = 8,
    Win = 9,
    Lose = 10,
}
