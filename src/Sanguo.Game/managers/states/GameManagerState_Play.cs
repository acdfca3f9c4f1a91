namespace Sanguo.Game.Managers.States;

/// <summary>The battle: loads "Play"; its UI root is "Prefabs/UI/Canvas_Play".</summary>
public sealed class GameManagerState_Play : GameManagerBaseState
{
    /// <summary>Seconds of game time since the battle was (re-)entered.</summary>
    public float GetData_CurrentGameTime() => StateDuration;
}
