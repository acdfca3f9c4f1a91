namespace Sanguo.Game.UI.Play;

/// <summary>The defeat screen: shows the "Lose" panel.</summary>
public sealed class PlayState_Lose : UIBaseState
{
}
