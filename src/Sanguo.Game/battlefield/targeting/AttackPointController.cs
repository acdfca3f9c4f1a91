using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Targeting;

/// <summary>The four attack points around a unit or a resource tile.</summary>
public partial class AttackPointController : Behaviour
{
    public bool isRandomResources;
    public bool isEnemy;
    public float detectionRadius = 0.1f;
    public GameObject? AttackPoint_Front_1, AttackPoint_Down_2, AttackPoint_Up_3, AttackPoint_Back_4;
}
