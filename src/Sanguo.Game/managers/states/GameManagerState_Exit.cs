/*
 * Entering this state ends the program.
 */
using Sanguo.Engine;

namespace Sanguo.Game.Managers.States;

/// <summary>Quits the application.</summary>
public sealed class GameManagerState_Exit : GameManagerBaseState
{
    /// <inheritdoc />
    public override void Enter()
    {
        // Loads no scene here, as LoadScene only serves Menu and Play.
        base.Enter();
        Application.Quit();
    }
}
