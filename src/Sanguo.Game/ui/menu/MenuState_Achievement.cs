namespace Sanguo.Game.UI.Menu;

/// <summary>Menu screen (being built).</summary>
public sealed class MenuState_Achievement : UIBaseState
{
    private Engine.Button? _closeButton;

    /// <inheritdoc />
    public override void ButtonSetting() => _closeButton = BindCloseButton(clickSound: false);
}
