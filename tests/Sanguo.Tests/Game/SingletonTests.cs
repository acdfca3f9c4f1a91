/*
 * Contrasts two singleton bases through private test components: with Singleton the newest
 * instance takes over, while PersistentSingleton keeps the first live one and removes the object
 * of a later one. Each test adds components and steps the world where needed before looking at
 * Instance and at which objects are alive.
 */
using Sanguo.Engine;
using Sanguo.Game.Managers;

namespace Sanguo.Tests.Game;

public sealed class SingletonTests
{
    private sealed class Service : Singleton<Service>
    {
    }

    private sealed class Keeper : PersistentSingleton<Keeper>
    {
    }

    public SingletonTests()
    {
        World.Reset();
        // Instance is static and shared between tests, so a holder left by an earlier one could
        // decide who wins here.
        Service.Instance = null;
        Keeper.Instance = null;
    }

    [Fact]
    public void The_singleton_created_last_takes_over_and_the_first_stays_alive()
    {
        var first = new GameObject("first").AddComponent<Service>();
        var second = new GameObject("second").AddComponent<Service>();
        World.Step();

        Assert.Same(second, Service.Instance);
        Assert.True(first.IsAlive());
    }

    [Fact]
    public void The_first_persistent_singleton_keeps_its_place_and_a_later_one_removes_its_object()
    {
        var first = new GameObject("first").AddComponent<Keeper>();
        var second = new GameObject("second").AddComponent<Keeper>();
        World.Step();

        Assert.Same(first, Keeper.Instance);
        Assert.Same(World.PersistentScene, first.GameObject.Scene);
        Assert.False(second.IsAlive());
    }

    [Fact]
    public void A_persistent_singleton_whose_holder_was_destroyed_takes_over()
    {
        var first = new GameObject("first").AddComponent<Keeper>();
        World.Destroy(first.GameObject);
        // The step completes the destruction before the next component is added, so the newcomer
        // meets a dead holder.
        World.Step();

        var next = new GameObject("next").AddComponent<Keeper>();

        Assert.Same(next, Keeper.Instance);
        Assert.True(next.IsAlive());
    }
}
