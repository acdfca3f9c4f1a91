using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Characters;
using Sanguo.Game.Characters.Combat;
using Sanguo.Game.Characters.Effects;
using Sanguo.Game.Content.Scenes;
using Vel.Event;

namespace Sanguo.Game.Bench;

/// <summary>What stands on the board at one moment of a fight.</summary>
public readonly record struct BoardCensus(int HeroesOnBoard, int HeroesInReserve, int Enemies, int Projectiles, int Effects)
{
    /// <inheritdoc />
    public override string ToString() =>
        $"武将 {HeroesOnBoard} + 备战 {HeroesInReserve}，敌军 {Enemies}，飞行物 {Projectiles}，特效 {Effects}";
}

/// <summary>
/// The heaviest battle frame the game has, for measuring: ten heroes on the board (the front line of melee
/// heroes at level 4, archers, a catapult and strategists behind), eight more waiting in the reserve, and the
/// largest wave, 23 西凉 troops with archers and catapults, so arrows, stones and skill effects are in flight.
/// It stands as a tester's stage does and the fight starts at once; <see cref="Open"/> runs it until every
/// unit is in contact.
/// </summary>
public static class FullBoardBattle
{
    /// <summary>Frames from the fight's start until units are in contact and projectiles fly.</summary>
    public const int WarmUpFrames = 60 * 4;

    /// <summary>
    /// When the stage starts the fight: once the level intro's banner is over, as a player's fight starts after it
    /// (every unit listens for the fight by then).
    /// </summary>
    public const float FightAfterSeconds = 6f;

    private static readonly string[] Front = { "典韦", "赵云", "吕布", "孙策", "张飞" };
    private static readonly string[] Behind = { "太史慈", "孙尚香", "弓兵", "投石兵", "诸葛亮" };
    private static readonly string[] Reserve = { "刘备", "曹操", "孙权", "貂蝉", "甄洛", "王昭君", "司马懿", "郭嘉" };

    // The largest wave of the level table (level 15): 6 spearmen, 5 archers, 5 death-squad, 4 shields, 3 catapults.
    private static readonly (string Name, int Count)[] Wave =
    {
        ("西凉_长枪兵", 6), ("西凉_弓兵", 5), ("西凉_死士", 5), ("西凉_盾兵", 4), ("西凉_投石兵", 3),
    };

    /// <summary>The units of the stage.</summary>
    public static IReadOnlyList<StagedUnit> Units { get; } = Build();

    /// <summary>
    /// Boots the game with a seed, opens the battle with the full board standing and the fight started, and runs
    /// <paramref name="warmUpFrames"/> frames of it. The stage stays set until <see cref="Close"/>.
    /// </summary>
    public static void Open(long seed, int warmUpFrames = WarmUpFrames)
    {
        BattleStage.Current = Units;
        BattleStage.FightAfterSeconds = FightAfterSeconds;
        GameBoot.Start(seed);
        HeadlessHost.Run(2);
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        RunIntoFight(warmUpFrames);
    }

    /// <summary>
    /// Restarts the battle (as the pause screen's restart does): the same board stands again and fights, with the
    /// pools, caches and managers of the earlier fights kept, as in a long run.
    /// </summary>
    public static void Again(int warmUpFrames = WarmUpFrames)
    {
        VelEGameManager.ChangeToRestartState.SendEventMessage();
        HeadlessHost.Run(2);
        RunIntoFight(warmUpFrames);
    }

    private static void RunIntoFight(int warmUpFrames)
    {
        HeadlessHost.RunUntil(static () => GamePlayManager.Instance is { } battle && battle.IsAlive() &&
                                           battle.GetGamePlayState() == GamePlayState.Fighting, 60 * 10);
        HeadlessHost.Run(warmUpFrames);
    }

    /// <summary>Takes the stage away again, so later battle scenes open as usual.</summary>
    public static void Close()
    {
        BattleStage.Current = null;
        BattleStage.FightAfterSeconds = null;
    }

    /// <summary>Living units (heroes and enemies), without allocating.</summary>
    public static int Living()
    {
        int living = 0;
        var units = UnitRoll.All;
        for (int i = 0; i < units.Count; i++)
        {
            living += units[i].GameObject.ActiveInHierarchy && !units[i].IsDie ? 1 : 0;
        }

        return living;
    }

    /// <summary>Counts what stands and flies on the board now.</summary>
    public static BoardCensus Count()
    {
        int board = 0, reserve = 0, enemies = 0, projectiles = 0, effects = 0;
        var units = UnitRoll.All;
        for (int i = 0; i < units.Count; i++)
        {
            var u = units[i];
            if (!u.GameObject.ActiveInHierarchy || u.IsDie)
            {
                continue;
            }

            if (u.IsEnemy)
            {
                enemies++;
            }
            else if (u.Transform.Position.X < -0.5f)
            {
                reserve++;
            }
            else
            {
                board++;
            }
        }

        var live = PooledCombatObject.Live;
        for (int i = 0; i < live.Count; i++)
        {
            if (live[i] is CharacterAttackDamageRangeController)
            {
                effects++;
            }
            else
            {
                projectiles++;
            }
        }

        return new BoardCensus(board, reserve, enemies, projectiles, effects);
    }

    private static List<StagedUnit> Build()
    {
        var units = new List<StagedUnit>();
        for (int i = 0; i < Front.Length; i++)
        {
            units.Add(new StagedUnit(false, Front[i], 3f, 1f + i, 4));
        }

        for (int i = 0; i < Behind.Length; i++)
        {
            units.Add(new StagedUnit(false, Behind[i], 1f, 1f + i, 4));
        }

        for (int i = 0; i < Reserve.Length; i++)
        {
            units.Add(new StagedUnit(false, Reserve[i], -1.95f, i, 1));
        }

        int cell = 0;
        foreach (var (name, count) in Wave)
        {
            for (int k = 0; k < count; k++, cell++)
            {
                units.Add(new StagedUnit(true, name, 4f + cell / 8, cell % 8, 1));
            }
        }

        return units;
    }
}
