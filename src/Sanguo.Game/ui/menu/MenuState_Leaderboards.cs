namespace Sanguo.Game.UI.Menu;

/// <summary>The leaderboard screen: its table is the panel's own content; the code only closes it.</summary>
public sealed class MenuState_Leaderboards : UIBaseState
{
    private Engine.Button? _closeButton;

    /// <inheritdoc />
    public override void ButtonSetting() => _closeButton = BindCloseButton(clickSound: false);
}
