namespace Sanguo.Game.Characters.States;

/// <summary>Registered for completeness; nothing enters it.</summary>
public class CharacterState_Exit : CharacterBaseState
{
}
