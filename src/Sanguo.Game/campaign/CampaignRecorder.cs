using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;
using Sanguo.Game.Battlefield.Placement;
using Sanguo.Game.Battlefield.Waves;
using Sanguo.Game.Characters;
using Sanguo.Game.Managers;
using Vel.Event;

namespace Sanguo.Game.Campaign;

/// <summary>
/// Watches one battle for the campaign: the purse (copper earned), the units in play (recruits and merges, in
/// Ready), the wave of each fight (enemies and bosses defeated), and how each fight ends (a level won). The
/// counts go to the achievements at the end of every level; the run's end (the game flow's win or defeat
/// notice) finishes the run. Reads only, allocates nothing in a steady frame.
/// </summary>
public sealed class CampaignRecorder : Behaviour
{
    private const string ZhangJiao = "BOSS张角";
    private const string DongZhuo = "BOSS董卓";

    private readonly List<CharacterData> _units = new();
    private readonly List<CharacterData> _wave = new();
    private readonly Action<IEventMessage> _onMessage;
    private CampaignRun? _run;
    private GamePlayState _phase;
    private int _purse;
    private int _waveSeen;
    private int _levelAtFight;
    private int _healthAtFight;

    public CampaignRecorder() => _onMessage = OnRunEnded;

    /// <summary>The run this battle reports to (none without a campaign manager).</summary>
    public CampaignRun? Run => _run;

    // Starts after the battle's own managers (the scene builds it last), so the purse is already filled.
    protected override void Start()
    {
        if (!CampaignManager.Instance.IsAlive())
        {
            return;
        }

        _run = CampaignManager.Instance!.BeginRun();
        _purse = Purse();
        if (Flow() is { } flow)
        {
            _phase = flow.GetGamePlayState();
            _units.AddRange(flow.UsedCardList);
        }

        var events = EventManager.Instance;
        if (events.IsAlive())
        {
            events!.AddListener<VelEGameManager.ChangeToWinState>(_onMessage);
            events.AddListener<VelEGameManager.ChangeToOverState>(_onMessage);
        }
    }

    protected override void Update()
    {
        if (_run is null || _run.Finished)
        {
            return;
        }

        _run.Seconds += Time.DeltaTime;
        Observe();
    }

    // Leaving the battle (menu, restart) writes what the unfinished level counted.
    protected override void OnDestroy()
    {
        if (_run is not null && CampaignManager.Instance.IsAlive())
        {
            CampaignManager.Instance!.LeaveRun(_run);
        }
    }

    /// <summary>Takes in what changed since the last look; a fight that ended is counted and written.</summary>
    public void Observe()
    {
        if (_run is null || Flow() is not { } flow)
        {
            return;
        }

        int purse = Purse();
        if (purse > _purse)
        {
            _run.Pending.CopperEarned += purse - _purse;
        }

        _purse = purse;
        var phase = flow.GetGamePlayState();
        if (phase == GamePlayState.Fighting)
        {
            if (_phase != GamePlayState.Fighting)
            {
                BeginFight(flow);
            }

            TakeNewEnemies();
        }
        else
        {
            if (_phase == GamePlayState.Fighting)
            {
                EndFight(flow);
            }

            TakeUnitChanges(flow);
        }

        _phase = phase;
    }

    private void BeginFight(GamePlayManager flow)
    {
        _levelAtFight = flow.CurrentGameLevel;
        _healthAtFight = flow.CurrentHealth;
        _wave.Clear();
        _waveSeen = 0;
    }

    // Reinforcements join the wave during a fight; a frame without them costs one comparison.
    private void TakeNewEnemies()
    {
        var wave = EnemyLevelManager.Instance.IsAlive() ? EnemyLevelManager.Instance!.Wave : null;
        if (wave is null || wave.Count == _waveSeen)
        {
            return;
        }

        for (int i = _waveSeen; i < wave.Count; i++)
        {
            if (wave[i].IsAlive() && wave[i].GetComponent<CharacterData>() is { } enemy)
            {
                _wave.Add(enemy);
            }
        }

        _waveSeen = wave.Count;
    }

    // A fight ends as the level-end rules move the battle on: a level won has raised the level with the whole
    // wave fallen (a skip raises it too, but leaves enemies standing).
    private void EndFight(GamePlayManager flow)
    {
        TakeNewEnemies();
        int fallen = 0;
        foreach (var enemy in _wave)
        {
            if (enemy.IsDie || !enemy.IsAlive())
            {
                fallen++;
                _run!.Pending.ZhangJiaoDefeated += enemy.CharacterName == ZhangJiao ? 1 : 0;
                _run.Pending.DongZhuoDefeated += enemy.CharacterName == DongZhuo ? 1 : 0;
            }
        }

        _run!.Pending.EnemiesDefeated += fallen;
        if (flow.CurrentGameLevel > _levelAtFight && fallen == _wave.Count && fallen > 0 && flow.CurrentHealth >= _healthAtFight)
        {
            _run.Pending.LevelsWon++;
        }

        _wave.Clear();
        _waveSeen = 0;
        CampaignManager.Instance?.WritePending();
    }

    // New units in play are recruits; a unit that left absorbed by another was a merge (sold and fallen ones
    // leave without the mark).
    private void TakeUnitChanges(GamePlayManager flow)
    {
        var used = flow.UsedCardList;
        for (int i = 0; i < used.Count; i++)
        {
            if (used[i].IsAlive() && !_units.Contains(used[i]))
            {
                _units.Add(used[i]);
                _run!.Pending.Recruited++;
            }
        }

        for (int i = _units.Count - 1; i >= 0; i--)
        {
            var unit = _units[i];
            if (!unit.IsAlive())
            {
                _run!.Pending.Merges += unit.Controller is { IsMergedAway: true } ? 1 : 0;
                _units.RemoveAt(i);
            }
        }
    }

    // The game flow's notice that the run is decided; the level that decided it is counted first.
    private void OnRunEnded(IEventMessage message)
    {
        if (_run is null || _run.Finished || !this.IsAlive() || Flow() is not { } flow)
        {
            return;
        }

        Observe();
        bool won = message is VelEGameManager.ChangeToWinState;
        CampaignManager.Instance?.FinishRun(won, flow.CurrentGameLevel - 1, flow.CurrentHealth);
    }

    private static GamePlayManager? Flow() => GamePlayManager.Instance.IsAlive() ? GamePlayManager.Instance : null;

    private static int Purse() => PlacementManager.Instance.IsAlive() ? PlacementManager.Instance!.CurrentCion : 0;
}
