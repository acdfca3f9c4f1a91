using Sanguo.Engine;
using Vel.FSM;

namespace Sanguo.Game.Characters;

/// <summary>A unit's state machine: waiting, walking, striking, casting, dying; in Ready, the player's drag and merge.</summary>
public partial class CharacterController : FSMStateMachine<CharacterStateType>
{
    public CharacterData? CharacterData;
    public List<GameObject?> transformList = new();
    public bool noFristGame;
    public bool IsMouseDrag;
    public bool isMouseIn;
}
