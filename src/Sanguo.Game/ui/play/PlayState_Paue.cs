using Sanguo.Engine;

namespace Sanguo.Game.UI.Play;

/// <summary>The pause screen: game time stands still while it is shown.</summary>
public sealed class PlayState_Paue : UIBaseState
{
    /// <summary>Shows the panel and freezes game time.</summary>
    public override void Enter()
    {
        base.Enter();
        Time.TimeScale = 0f;
    }

    /// <summary>Lets game time run again.</summary>
    public override void Exit()
    {
        base.Exit();
        Time.TimeScale = 1f;
    }
}
