using Sanguo.Engine;
using Sanguo.Game.Characters;
using Vel.Event;

namespace Sanguo.Game.Battlefield.Flow;

/// <summary>How a level ends (won, lost, skipped) and how a run ends.</summary>
public partial class GamePlayManager
{
    /// <summary>
    /// The last hero left the board during a fight: one base health is lost and the streak broken; the same
    /// level is fought again, unless that was the last health, which ends the run.
    /// </summary>
    public void LevelLost(CharacterData lastHero)
    {
        if (_gamePlayState != GamePlayState.Fighting)
        {
            return;
        }

        ReturnToReady(lastHero);
        CurrentHealth--;
        lsheng = 0;
        noFrist = true;
        if (CurrentHealth <= 0)
        {
            EndRun(won: false);
            return;
        }

        SetGamePlayState(GamePlayState.Ready, false);
    }

    /// <summary>
    /// The last enemy died during a fight: the next level and a longer streak; passing the last level wins
    /// the run.
    /// </summary>
    public void LevelWon(CharacterData lastEnemy)
    {
        if (_gamePlayState != GamePlayState.Fighting)
        {
            return;
        }

        ReturnToReady(lastEnemy);
        CurrentGameLevel++;
        lsheng++;
        noFrist = true;
        if (CurrentGameLevel > LastLevel)
        {
            EndRun(won: true);
            return;
        }

        SetGamePlayState(GamePlayState.Ready, true);
    }

    /// <summary>Skips the current level (the streak and the first-level flag stay as they are).</summary>
    public void Skip_Game_state()
    {
        if (_gamePlayState == GamePlayState.Over)
        {
            return;
        }

        CurrentGameLevel++;
        if (CurrentGameLevel > LastLevel)
        {
            EndRun(won: true);
            return;
        }

        SetGamePlayState(GamePlayState.Ready, true);
    }

    // The run is decided: the battle stops in Over (no grant, no banner, no new wave) and the game flow
    // shows the victory or defeat screen.
    private void EndRun(bool won)
    {
        SetGamePlayState(GamePlayState.Over, won);
        if (won)
        {
            VelEGameManager.ChangeToWinState.SendEventMessage();
        }
        else
        {
            VelEGameManager.ChangeToOverState.SendEventMessage();
        }
    }

    private static void ReturnToReady(CharacterData? unit)
    {
        if (unit.IsAlive() && unit!.Controller.IsAlive())
        {
            unit.Controller!.ChangeState(CharacterStateType.Ready);
        }
    }
}
