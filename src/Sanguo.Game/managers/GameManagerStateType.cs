namespace Sanguo.Game.Managers;

/// <summary>The states of the game flow.</summary>
public enum GameManagerStateType
{
    Launch = 0,
    Menu = 1,
    Play = 2,
    Restart = 3,
    Exit = 4,
}
