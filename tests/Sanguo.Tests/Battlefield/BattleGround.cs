using Sanguo.Engine;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Battlefield.Waves;

namespace Sanguo.Tests.Battlefield;

/// <summary>For tests that stand their own units: takes the level's opening wave and its tiles off the board.</summary>
public static class BattleGround
{
    public static void Clear()
    {
        EnemyLevelManager.Instance?.ClearWave();
        PlacementManager.Instance?.ClearAndDestroyRandomResources();
        // The wave and the tiles leave at the end of this frame; the rosters then forget the fallen wave.
        World.Step();
        AttackPointUnifiedManager.Instance?.Clear_Move_list();
    }
}
