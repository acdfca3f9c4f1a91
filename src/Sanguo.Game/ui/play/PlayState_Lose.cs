namespace Sanguo.Game.UI.Play;

/// <summary>The defeat screen: the base health is spent.</summary>
public sealed class PlayState_Lose : PlayState_End
{
    /// <inheritdoc />
    protected override string Jingle => "游戏失败";
}
