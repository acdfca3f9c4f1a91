using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters;
using Sanguo.Game.Content.Units;
using Vel.Event;

namespace Sanguo.Tests.Characters;

/// <summary>
/// A seeded game in the Play scene with the battle's managers (those of the scene, or small stand-ins while
/// the scene has none), and units made from the real templates.
/// </summary>
public abstract class BattleFixture : IDisposable
{
    protected BattleFixture(long seed = 7)
    {
        // Saves another test left behind (the data folder is process-wide) must not reach this battle.
        Sanguo.Tests.Data.TestDataDirectory.Fresh();
        Boot(seed);
    }

    protected LogCapture Log { get; private set; } = null!;

    protected GamePlayManager Flow { get; private set; } = null!;

    protected AttackPointUnifiedManager Targeting { get; private set; } = null!;

    public void Dispose()
    {
        BattleLog.Enabled = false;
        Log.Dispose();
    }

    /// <summary>Starts a fresh seeded game and enters the battle scene.</summary>
    protected void Boot(long seed)
    {
        Log?.Dispose();
        World.Reset();
        Log = new LogCapture();
        GameBoot.Start(seed);
        HeadlessHost.Run(2);
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        HeadlessHost.Run(2);
        Assert.Equal("Play", SceneManager.ActiveScene.Name);
        Flow = GamePlayManager.Instance!;
        Targeting = AttackPointUnifiedManager.Instance!;
        Sanguo.Tests.Battlefield.BattleGround.Clear();
    }

    /// <summary>A hero placed at a point and initialised as its cell would.</summary>
    protected CharacterData Hero(string name, float x = 1f, float z = 1f)
    {
        var unit = Instantiate(UnitTemplates.HeroPath, name, x, z);
        unit.InitializeCardData();
        return unit;
    }

    /// <summary>An enemy spawned at a point; it initialises itself before its first frame.</summary>
    protected CharacterData Enemy(string name, float x = 5f, float z = 5f)
    {
        var unit = Instantiate(UnitTemplates.EnemyPath, name, x, z);
        World.Step();
        return unit;
    }

    /// <summary>Puts a unit on its side's roster, whether or not the targeting pass has taken it yet.</summary>
    protected void OnRoster(CharacterData unit)
    {
        var roster = unit.IsEnemy ? Targeting.characterMovemaction_Enemy : Targeting.characterMovemaction_Hero;
        if (!roster.Contains(unit.MCharacterMove_Action!))
        {
            roster.Add(unit.MCharacterMove_Action!);
        }
    }

    /// <summary>Hits until one lands (a hit misses at least one roll in a hundred).</summary>
    protected static void LandHit(CharacterData unit, float damage)
    {
        for (int i = 0; i < 1000 && !unit.HitDamageCalcukate(damage); i++)
        {
        }
    }

    protected static void Frames(int count) => HeadlessHost.Run(count);

    protected static Sanguo.Game.Data.CardData Card(CharacterData unit) => unit.CurrentCardData!;

    private static CharacterData Instantiate(string path, string name, float x, float z)
    {
        var go = Resources.Load<Prefab>(path)!.Instantiate();
        go.Transform.Position = new Vector3(x, 0f, z);
        var unit = go.GetComponent<CharacterData>()!;
        unit.SetData(name);
        return unit;
    }
}
