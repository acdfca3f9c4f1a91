using Sanguo.Engine;

namespace Sanguo.Game.UI.Settings;

/// <summary>The settings screen's full-screen toggle: it switches the setting, and follows F11 as well.</summary>
public sealed class FullScreenSwitch : Behaviour
{
    private Toggle? _toggle;

    /// <inheritdoc />
    protected override void Awake()
    {
        _toggle = GetComponent<Toggle>();
        _toggle?.SetIsOnWithoutNotify(Application.FullScreen);
        _toggle?.OnValueChanged.AddListener(DisplaySettings.SetFullScreen);
    }

    /// <inheritdoc />
    protected override void Update()
    {
        if (_toggle is not null && _toggle.IsOn != Application.FullScreen)
        {
            _toggle.SetIsOnWithoutNotify(Application.FullScreen);
        }
    }
}
