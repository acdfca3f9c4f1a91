namespace Sanguo.Game.Battlefield.Flow;

/// <summary>Phase of a battle.</summary>
public enum GamePlayState
{
    Ready = 0,
    Fighting = 1,
    Over = 2,
}
