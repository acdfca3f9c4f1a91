namespace Sanguo.Game.Characters;

/// <summary>States of a unit's machine; <see cref="Vertigo"/> has no state object (a stunned unit freezes in Idle).</summary>
public enum CharacterStateType
{
    Enter = 0,
    Exit = 1,
    Ready = 2,
    Idle = 3,
    Move = 4,
    Die = 5,
    Attack = 6,
    Skill = 7,
    Vertigo = 8,
}
