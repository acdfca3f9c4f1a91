using Sanguo.Engine;

namespace Sanguo.Game.UI.Publisher;

/// <summary>Placeholder an advertising panel carries; its enable and disable handlers do nothing.</summary>
public sealed class ShowAD_Panel : Behaviour
{
    public bool ShowWhite;
    public bool ShowBox;
    public CustomType_E customType = CustomType_E.其他模板;
    public bool WhenPanelClose;
}

/// <summary>Shows the "black" advertisement whenever its object becomes active.</summary>
public sealed class ShowBlack : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnable() => ADManager.Instance.ShowBlackAd();
}

/// <summary>Shows the "white" advertisement whenever its object becomes active.</summary>
public sealed class ShowWhite : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnable() => ADManager.Instance.ShowWhiteAd();
}

/// <summary>In the game scene: hides the service's verification loading panel before the first frame.</summary>
public sealed class GameScene : Behaviour
{
    /// <inheritdoc />
    protected override void Start() => ADManager.Instance.Service.HideVerificationPanel();
}

/// <summary>An identifier stored on an asset.</summary>
public sealed class GUID : Behaviour
{
    public string guid = "0";

    /// <summary>The stored identifier.</summary>
    public string GetGUID() => guid;
}
