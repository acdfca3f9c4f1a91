using System.Numerics;
using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.Waves;
using Sanguo.Game.Characters;
using Sanguo.Game.Managers;
using Sanguo.Tests.Data;
using Sanguo.Tests.Scripting;
using Vel.Event;

namespace Sanguo.Tests.Battlefield;

/// <summary>
/// A seeded game in the battle scene, just after its first frame (the level 1 intro has sent its Ready).
/// Records the sounds started and counts the battle's messages; the player acts through scripted pointer
/// events, picking a store card the way the store will (<see cref="PlacementManager.SetData_Select"/>).
/// </summary>
public abstract class PlayFixture : IDisposable
{
    private readonly Dictionary<Type, int> _messages = new();

    protected PlayFixture(long seed = 11, bool supplySeal = false)
    {
        World.Reset();
        TestDataDirectory.Fresh();
        Log = new LogCapture();
        GameBoot.Start(seed);
        HeadlessHost.Run(2);
        DataManager.Instance!.isSL = supplySeal;
        AudioMixer.VoiceStarted += (_, clip, _) => Sounds.Add(clip.Name);
        // Straight on the bus: the event manager's listeners are dropped when the game enters the battle.
        Count<VelEGamePlay.ChangeToReadyState>();
        Count<VelEGamePlay.ChangeToFightingState>();
        Count<VelEGamePlay.ChangeToOverState>();
        Count<VelEGamePlay.ReadyState_Havejb>();
        Count<VelEGamePlay.ReadyState_Card_金币不够>();
        Count<VelEGamePlay.ReadyState_Card_超出人口>();
        Count<VelEGameManager.ChangeToWinState>();
        Count<VelEGameManager.ChangeToOverState>();
        VelEGameManager.ChangeToPlayState.SendEventMessage();
        // The scene loads at the end of the first frame; the battle starts in the second.
        HeadlessHost.Run(2);
        Assert.Equal("Play", SceneManager.ActiveScene.Name);
    }

    protected LogCapture Log { get; }

    protected ScriptedPlayer Player { get; } = new();

    /// <summary>Names of the clips started, in order.</summary>
    protected List<string> Sounds { get; } = new();

    protected static GamePlayManager Flow => GamePlayManager.Instance!;

    protected static PlacementManager Placement => PlacementManager.Instance!;

    protected static EnemyLevelManager Waves => EnemyLevelManager.Instance!;

    public virtual void Dispose() => Log.Dispose();

    /// <summary>How often a message of class <typeparamref name="T"/> went out since the fixture began.</summary>
    protected int Sent<T>() => _messages.GetValueOrDefault(typeof(T));

    private void Count<T>()
        where T : IEventMessage => VelEvent.AddListener<T>(_ => _messages[typeof(T)] = Sent<T>() + 1);

    /// <summary>The board cell at whole (x, z), or the reserve cell of row z when x is negative.</summary>
    protected static PlacementGridCelController Cell(int x, int z) =>
        Placement.Transform.Find(x < 0 ? PlacementBoard.ReserveName(z) : PlacementBoard.CellName(x, z))!.GameObject
            .GetComponent<PlacementGridCelController>()!;

    /// <summary>
    /// Where a player points to reach a cell: its side towards the camera, which a unit standing on the cell
    /// or in front of it does not hide (units are narrower than cells).
    /// </summary>
    protected static Vector3 Aim(PlacementGridCelController cell)
    {
        var at = cell.Transform.Position;
        float side = at.X > Camera.Main!.Transform.Position.X ? -0.42f : 0.42f;
        return at + new Vector3(side, 0f, 0f);
    }

    /// <summary>Picks a card as the store does, then clicks the cell (press and release on separate frames).</summary>
    protected void Place(string card, int x, int z)
    {
        Placement.SetData_Select(card, 0, null, null);
        Player.ClickWorld(Aim(Cell(x, z)));
    }

    /// <summary>Places a hero with the coins it needs added first.</summary>
    protected CharacterData PlacePaid(string card, int x, int z)
    {
        Placement.CurrentCion += 3;
        int before = Heroes().Count;
        Place(card, x, z);
        var placed = Heroes();
        Assert.Equal(before + 1, placed.Count);
        return placed[^1];
    }

    /// <summary>Live units of a side, in the order they were made.</summary>
    protected static List<CharacterData> Units(string tag) => World.Objects
        .Where(o => o.IsAlive() && o.ActiveInHierarchy && o.CompareTag(tag))
        .Select(o => o.GetComponent<CharacterData>()!)
        .ToList();

    protected static List<CharacterData> Heroes() => Units("Hero");

    protected static List<CharacterData> Enemies() => Units("Enemy");

    /// <summary>The fight button's call.</summary>
    protected static void StartFight() => Flow.SetGamePlayState(GamePlayState.Fighting, false);

    /// <summary>Kills every unit of a side and runs until the dead have left the board.</summary>
    protected static void KillAll(string tag)
    {
        foreach (var unit in Units(tag))
        {
            unit.ApplyDirectDamage(1e7f);
        }

        HeadlessHost.RunSeconds(CharacterData.RemoveAfterDeathSeconds + 0.1f);
    }

    protected static void WinLevel()
    {
        StartFight();
        KillAll("Enemy");
    }

    protected void LoseLevel()
    {
        if (Heroes().Count == 0)
        {
            PlacePaid("关羽", 1, 1);
        }

        StartFight();
        KillAll("Hero");
    }

    /// <summary>Runs until the level banner has finished.</summary>
    protected static void RunBanner() => Assert.True(HeadlessHost.RunUntil(() => !Flow.IsInStart, 60 * 20));
}
