namespace Sanguo.Game.UI.Play;

/// <summary>The victory screen: all sixteen levels won.</summary>
public sealed class PlayState_Win : PlayState_End
{
    /// <inheritdoc />
    protected override string Jingle => "游戏胜利";
}
