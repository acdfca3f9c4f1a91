using System.Numerics;
using BenchmarkDotNet.Attributes;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Targeting;
using Sanguo.Game.Characters;

namespace Sanguo.Benchmarks;

/// <summary>One targeting pass over a full board: every unit walking, each retargeting among all opponents.</summary>
[MemoryDiagnoser]
public class TargetingBenchmarks
{
    private AttackPointUnifiedManager _manager = null!;

    /// <summary>Heroes and enemies on the board (half each).</summary>
    [Params(16, 64)]
    public int UnitCount { get; set; }

    /// <summary>Lays the units out on the two halves and registers them.</summary>
    [GlobalSetup]
    public void Setup()
    {
        World.Reset();
        _manager = new GameObject("Targeting").AddComponent<AttackPointUnifiedManager>();
        for (int i = 0; i < UnitCount; i++)
        {
            bool enemy = i % 2 == 1;
            int slot = i / 2;
            var unit = new GameObject("unit" + i);
            unit.Transform.Position = new Vector3(enemy ? 4 + slot % 4 : slot % 4, 0f, slot / 4 % 8);
            var model = unit.AddComponent<BenchUnit>();
            model.IsEnemy = enemy;
            var walker = unit.AddComponent<Character_Move_action>();
            walker.is_enemy = enemy;
            walker.Owner = model;
            // Standing still while walking: every pass does the full search without the board changing.
            walker.Speed = 0f;
            walker.Attack_Range = 0f;
            walker.is_move = true;
        }

        World.Step();
    }

    /// <summary>One pass: queues, retargeting and a (zero) step for every unit.</summary>
    [Benchmark]
    public void Pass() => _manager.AssignAttackPointsToCharacters();

    /// <summary>A unit model without the card lookup.</summary>
    public sealed class BenchUnit : CharacterData
    {
        /// <inheritdoc />
        protected override void Start()
        {
        }
    }
}
