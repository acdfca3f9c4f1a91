namespace Sanguo.Game.UI.Play;

/// <summary>The victory screen: shows the "Win" panel.</summary>
public sealed class PlayState_Win : UIBaseState
{
}
