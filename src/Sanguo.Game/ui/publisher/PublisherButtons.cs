using Sanguo.Engine;
using Sanguo.Game.Content.Scenes;

namespace Sanguo.Game.UI.Publisher;

/// <summary>Placeholder the publisher's panels carry on their buttons: a click does nothing.</summary>
public sealed class ShowAD_Btn : Behaviour
{
    public CustomType_E customType = CustomType_E.其他模板;
    public bool isWhiteAD;

    /// <inheritdoc />
    protected override void Start() => PublisherButton.AttachNothing(GameObject);
}

/// <summary>Placeholder of the privacy button: a click does nothing.</summary>
public sealed class ShowPrivacy_Btn : Behaviour
{
    /// <inheritdoc />
    protected override void Start() => PublisherButton.AttachNothing(GameObject);
}

/// <summary>Placeholder of the reward-box button: each enabling attaches a click handler that does nothing.</summary>
public sealed class AddBox_Btn : Behaviour
{
    /// <inheritdoc />
    protected override void OnEnable() => PublisherButton.AttachNothing(GameObject);
}

/// <summary>Placeholder of the start panel's icon button and its privacy-policy neighbour.</summary>
public sealed class AddIconBtn : Behaviour
{
    private static readonly string[] BuildOrder = { LaunchScene.Name, MenuScene.Name, PlayScene.Name };

    public Button? PrivacyBtn;

    /// <summary>Loads the scene that follows the active one in the build order.</summary>
    public void StartGame()
    {
        int index = Array.IndexOf(BuildOrder, SceneManager.ActiveScene.Name);
        if (index < 0 || index + 1 >= BuildOrder.Length)
        {
            Log.Warning("没有下一个场景: " + SceneManager.ActiveScene.Name);
            return;
        }

        SceneManager.LoadScene(BuildOrder[index + 1]);
    }

    /// <inheritdoc />
    protected override void Start()
    {
        PublisherButton.AttachNothing(GameObject);
        PrivacyBtn ??= Transform.Parent?.Find("PrivacyPolicy")?.GameObject.GetComponent<Button>();
        if (PrivacyBtn is not null)
        {
            PublisherButton.AttachNothing(PrivacyBtn.GameObject);
        }
    }
}

/// <summary>A button bound on an asset to the "black" advertisement.</summary>
public sealed class NGUIBtnBlackAD : Behaviour
{
    /// <summary>Shows the interstitial (video) advertisement.</summary>
    public void OnClick() => ADManager.Instance.ShowBlackAd();
}

/// <summary>The do-nothing click handler of the placeholders.</summary>
internal static class PublisherButton
{
    private static readonly Action Nothing = static () => { };

    /// <summary>Attaches the do-nothing handler to the button on an object, when there is one.</summary>
    public static void AttachNothing(GameObject go) => go.GetComponent<Button>()?.OnClick.AddListener(Nothing);
}
