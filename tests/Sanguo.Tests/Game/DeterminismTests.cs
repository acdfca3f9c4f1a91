/*
 * Boots the game from a seed, enters the battle scene and compares the river's line points between
 * runs: seed 11 must repeat itself and seed 12 must differ. The points stand for the scene.
 */
using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Battlefield.River;
using Vel.Event;

namespace Sanguo.Tests.Game;

public sealed class DeterminismTests
{
    [Fact]
    public void The_same_seed_gives_the_same_battle_scene_and_another_seed_a_different_one()
    {
        var first = RiverOfRun(11);
        var again = RiverOfRun(11);
        var other = RiverOfRun(12);

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
    }

    private static Vector3[] RiverOfRun(long seed)
    {
        World.Reset();
        GameBoot.Start(seed);
        HeadlessHost.Run(30);
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        HeadlessHost.Run(30);
        Assert.Equal("Play", SceneManager.ActiveScene.Name);
        // Single also fails the test if the scene holds no living river or more than one.
        var river = World.Objects
            .Where(o => o.IsAlive())
            .Select(o => o.GetComponent<RiverController>())
            .Single(c => c is not null)!;
        return river._linePoints.ToArray();
    }
}
