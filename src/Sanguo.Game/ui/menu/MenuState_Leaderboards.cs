using Sanguo.Game.UI.Campaign;

namespace Sanguo.Game.UI.Menu;

/// <summary>The leaderboard screen: the panel's own table, with the player's best score as one line at its rank.</summary>
public sealed class MenuState_Leaderboards : UIBaseState
{
    private Engine.Button? _closeButton;

    /// <summary>Wires the close button, then places the player's line (once per menu root, like the other lists).</summary>
    public override void InitializeState()
    {
        base.InitializeState();
        LeaderboardStanding.Show(Panel, LeaderboardStanding.BestScore());
    }

    /// <inheritdoc />
    public override void ButtonSetting() => _closeButton = BindCloseButton(clickSound: false);
}
