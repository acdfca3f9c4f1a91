using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.Targeting;

/// <summary>A point beside a unit or tile that one opponent may take.</summary>
public class AttackPointData
{
    public GameObject? point;
    public bool isOccupied;
}
