namespace Sanguo.Game.Data;

/// <summary>Kind of a pooled object.</summary>
public enum ObjectPoolElementType
{
    VFX = 0,
    WeaponAttackRange = 1,
    Enemy = 2,
}
