using Sanguo.Engine;
using Sanguo.Game.Battlefield.Waves;

namespace Sanguo.Game.Battlefield.Flow;

/// <summary>The battle's root "GamePlayManager" with its child "EnemyLevelManager".</summary>
public static class BattleRoot
{
    public const string Name = "GamePlayManager";

    /// <summary>Adds the battle root to the scene being built.</summary>
    public static void AddToScene(Scene scene) => Build();

    public static GamePlayManager Build()
    {
        var root = new GameObject(Name);
        GameObject.Create(GamePlayManager.EnemyManagerChild, root.Transform).AddComponent<EnemyLevelManager>();
        return root.AddComponent<GamePlayManager>();
    }
}
