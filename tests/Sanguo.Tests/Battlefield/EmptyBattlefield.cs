using Sanguo.Engine;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.Targeting;

namespace Sanguo.Tests.Battlefield;

/// <summary>
/// Takes the level's wave and resource tiles off the board, so a test can stand exactly the units it
/// needs; what the battle placed by itself is gone after the next frame.
/// </summary>
public static class EmptyBattlefield
{
    public static void Clear()
    {
        foreach (var enemy in GameObject.FindGameObjectsWithTag("Enemy"))
        {
            World.Destroy(enemy);
        }

        PlacementManager.Instance?.ClearAndDestroyRandomResources();
        World.Step();
        AttackPointUnifiedManager.Instance?.Clear_Move_list();
        World.Step();
    }
}
