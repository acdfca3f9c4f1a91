/*
 * Plays one run as nested iterators that yield frame counts, each method passing its inner steps'
 * numbers up to its caller. PlayRun enters from the menu, then picks PlayReady, WatchFight or
 * EndRun by the current phase until Stop sets _result or the battle is gone. WaitFor ends the same
 * way on success and on timeout, so the state is tested again before play goes on.
 */
using System.Globalization;
using System.Text;
using Sanguo.Engine;
using Sanguo.Game.Battlefield.Flow;

namespace Sanguo.Game.Autoplay;

/// <summary>The run as the bot plays it: menu, Ready phases and fights, the end screen, the menu again.</summary>
public sealed partial class AutoplayBot
{
    /// <summary>Most moves of one Ready phase; the last one is always the fight button.</summary>
    public const int MaxMovesPerPhase = 60;

    /// <summary>
    /// Limits WaitFor to 1800 polls, which is 30 seconds at one poll per frame and 60 frames a
    /// second.
    /// </summary>
    private const int SceneFrames = 60 * 30;
    private const int SettleFrames = 12;
    private const int FightCheckFrames = 30;
    private const int EndScreenFrames = 90;

    private const string PauseButton = "Canvas_Play(Clone)/MainPlay/Button/Button_Paue";
    private const string PauseToMenu = "Canvas_Play(Clone)/Paue/Button/Button_ReturnMenu";

    /// <summary>
    /// Null while the run is undecided; setting it ends the loop in PlayRun.
    /// </summary>
    private AutoplayResult? _result;
    private ulong _lastHash;
    private int _lastLevel = 1;
    private int _lastHealth;

    private IEnumerable<int> PlayRun()
    {
        foreach (var w in WaitFor(() => SceneManager.ActiveScene.Name == "Menu"))
        {
            yield return w;
        }

        foreach (var w in _hand.ClickUi(AutoplayPaths.PlayButton))
        {
            yield return w;
        }

        foreach (var w in WaitFor(() => GamePlayManager.Instance.IsAlive()))
        {
            yield return w;
        }

        var battle = GamePlayManager.Instance;
        // The waits above may have timed out without a sign, so both the click and the battle are
        // checked before play starts.
        if (!_hand.Ok || !battle.IsAlive())
        {
            Stop(AutoplayOutcome.Stuck, "没能从主菜单进入战斗");
            yield break;
        }

        Say("进入战斗");
        while (_result is null && battle.IsAlive())
        {
            var phase = battle!.GetGamePlayState();
            // Any phase other than Ready and Fighting counts as the end; EndRun sets _result, so
            // the loop does not come round again.
            var steps = phase == GamePlayState.Ready ? PlayReady(battle)
                : phase == GamePlayState.Fighting ? WatchFight(battle)
                : EndRun(battle);
            foreach (var w in steps)
            {
                yield return w;
            }
        }

        // Won and lost runs take the end screen's button in EndRun; a stuck one has to leave by
        // the pause menu.
        if (_result is { Outcome: AutoplayOutcome.Stuck })
        {
            foreach (var w in LeaveThroughPause())
            {
                yield return w;
            }
        }
    }

    private IEnumerable<int> PlayReady(GamePlayManager battle)
    {
        // Planning waits for IsInStart to clear. The battle or the phase may end meanwhile, so
        // both are tested here and again afterwards.
        foreach (var w in Watching(WaitFor(() => !battle.IsAlive() || !battle.IsInStart || battle.GetGamePlayState() != GamePlayState.Ready)))
        {
            yield return w;
        }

        if (!battle.IsAlive() || battle.GetGamePlayState() != GamePlayState.Ready)
        {
            yield break;
        }

        _planner.BeginPhase();
        Say(string.Format(CultureInfo.InvariantCulture, "第{0}关 备战：铜币 {1}，基地生命 {2}，大营等级 {3}",
            battle.CurrentGameLevel, BattleView.Read()?.Coins ?? 0, battle.CurrentHealth, battle.CurrentStoreLevel));
        for (int n = 0; n < MaxMovesPerPhase && battle.IsAlive() && battle.GetGamePlayState() == GamePlayState.Ready; n++)
        {
            if (GameObject.Find(AutoplayPaths.TipPanel) is { ActiveInHierarchy: true })
            {
                foreach (var w in _hand.ClickUi(AutoplayPaths.TipClose))
                {
                    yield return w;
                }
            }

            var view = BattleView.Read();
            if (view is null)
            {
                break;
            }

            // Moves 0 to 58 come from the planner; move 59 is forced to be the fight, so endless
            // planning cannot hold up the phase.
            var move = n == MaxMovesPerPhase - 1 ? ReadyPlanner.Fight : _planner.Next(view);
            string before = Signature(view);
            Say(move.Key);
            foreach (var w in _moves.Play(move))
            {
                yield return w;
            }

            yield return SettleFrames;
            // A move that ends the phase is reported neither as done nor as failed, since no Ready
            // state is left to compare.
            if (!battle.IsAlive() || battle.GetGamePlayState() != GamePlayState.Ready)
            {
                yield break;
            }

            var after = BattleView.Read();
            // Reaching the target is not enough, as a move can be played and change nothing; the
            // signature must differ too. The planner hears the verdict before it chooses again.
            if (!_moves.Reached || after is null || Signature(after) == before)
            {
                Say("未成功: " + move.Key);
                _planner.Failed(move);
            }
            else
            {
                _planner.Done(move);
            }
        }

        // Still Ready here means the moves ran out or the view could not be read.
        if (battle.IsAlive() && battle.GetGamePlayState() == GamePlayState.Ready)
        {
            Stop(AutoplayOutcome.Stuck, "备战阶段无法开始战斗");
        }
    }

    private IEnumerable<int> WatchFight(GamePlayManager battle) => Watching(Fight(battle));

    private IEnumerable<int> Fight(GamePlayManager battle)
    {
        int start = _frames;
        while (battle.IsAlive() && battle.GetGamePlayState() == GamePlayState.Fighting)
        {
            // The limit is in seconds and _frames counts frames, hence the factor of 60.
            if (_frames - start > MaxFightSeconds * 60f)
            {
                Stop(AutoplayOutcome.Stuck, string.Format(CultureInfo.InvariantCulture, "第{0}关的战斗 {1} 秒仍未结束", battle.CurrentGameLevel, MaxFightSeconds));
                yield break;
            }

            yield return FightCheckFrames;
        }

        if (battle.IsAlive())
        {
            Say(string.Format(CultureInfo.InvariantCulture, "战斗结束，用时 {0:F1} 秒", (_frames - start) / 60f));
        }
    }

    private IEnumerable<int> EndRun(GamePlayManager battle)
    {
        bool won = battle.CurrentHealth > 0;
        // The outcome is recorded before the click that leaves the battle; the same flag picks
        // which return button to press.
        Stop(won ? AutoplayOutcome.Won : AutoplayOutcome.Lost, null);
        yield return EndScreenFrames;
        foreach (var w in _hand.ClickUi(AutoplayPaths.ReturnToMenu(won)))
        {
            yield return w;
        }

        foreach (var w in WaitFor(() => SceneManager.ActiveScene.Name == "Menu"))
        {
            yield return w;
        }
    }

    private IEnumerable<int> LeaveThroughPause()
    {
        foreach (var w in _hand.ClickUi(PauseButton))
        {
            yield return w;
        }

        foreach (var w in _hand.ClickUi(PauseToMenu))
        {
            yield return w;
        }

        foreach (var w in WaitFor(() => SceneManager.ActiveScene.Name == "Menu"))
        {
            yield return w;
        }
    }

    // Steps during which the bot only watches, its hand off the mouse.
    private IEnumerable<int> Watching(IEnumerable<int> steps)
    {
        // An iterator body runs only once enumerated, so the flag goes up at the first step, not
        // at the call. It drops when the steps run to their end, which includes a yield break
        // inside Fight.
        _handOff = true;
        foreach (var w in steps)
        {
            yield return w;
        }

        _handOff = false;
    }

    /// <summary>
    /// Records the outcome but does not halt the iterators, so callers must end their own steps
    /// afterwards. A null reason marks a normal end and skips the warning.
    /// </summary>
    private void Stop(AutoplayOutcome outcome, string? why)
    {
        _result = Standing(outcome);
        _lastLevel = _result.Value.Level;
        _lastHealth = _result.Value.Health;
        if (why is not null)
        {
            Log.Warning(LogPrefix + why);
        }

        Say(_result.Value.Line);
    }

    private static IEnumerable<int> WaitFor(Func<bool> condition)
    {
        // The condition is tested before each yield, so one that already holds costs no wait.
        for (int i = 0; i < SceneFrames && !condition(); i++)
        {
            yield return 0;
        }
    }

    // What a move should change: purse, store, offer, and every unit's place, level and prop.
    private static string Signature(BattleView view)
    {
        // With 10 coins, store level 2 and 3 offers the text starts "10|2|3"; a level 1 unit
        // without a prop ends in "L1-". PlayReady only compares two of these for equality.
        var s = new StringBuilder();
        s.Append(view.Coins).Append('|').Append(view.StoreLevel).Append('|').Append(view.Offers.Count);
        foreach (var u in view.Units)
        {
            s.Append('|').Append(u.Name).Append('@').Append(u.Cell).Append('L').Append(u.Level).Append(u.HoldsProp ? 'P' : '-');
        }

        foreach (var o in view.Offers)
        {
            s.Append('|').Append(o.Row.Name);
        }

        return s.ToString();
    }
}
