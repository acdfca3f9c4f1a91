using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game.Characters;

namespace Sanguo.Game.Battlefield.Targeting;

/// <summary>A unit's walker: its target choice and its steps towards it.</summary>
public partial class Character_Move_action : Behaviour
{
    public bool is_enemy;
    public bool is_move;
    public float Speed = 1f;
    public CharacterData? Owner;
    public Vector3 move_direct;
    public Vector3 Target_point;
    public float Attack_Range = 1f;

    public void Find_Near_Enemy() { }
    public void Find_Far_Enemy() { }
    public void Move_Action() { }
    public void Start_Move() => is_move = true;
    public void Stop_Move() => is_move = false;
    public void Clear_Target_object(CharacterData target, bool is_enemy) { }
}
