using Sanguo.Game.UI.Publisher;

namespace Sanguo.Game.UI.Play;

/// <summary>The end of a run (victory or defeat): its jingle, the publisher's advertisements, restart or menu.</summary>
public abstract class PlayState_End : BattleScreenState
{
    /// <summary>The jingle of the list "UI" played on entry.</summary>
    protected abstract string Jingle { get; }

    /// <summary>Shows the panel, plays the jingle and asks for an interstitial, then the reward box.</summary>
    public override void Enter()
    {
        base.Enter();
        UiSound.Play(Jingle);
        ADManager.Instance.ShowWhiteAd();
        ADManager.Instance.ShowBox();
    }
}
