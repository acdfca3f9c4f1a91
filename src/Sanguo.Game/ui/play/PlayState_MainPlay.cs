namespace Sanguo.Game.UI.Play;

/// <summary>The battle screen: shows the "MainPlay" panel. Its store and displays are wired by the battle screens.</summary>
public class PlayState_MainPlay : UIBaseState
{
    /// <summary>Subscribes the screen to the battle's messages; nothing yet.</summary>
    public virtual void RegisterEvent()
    {
    }
}
