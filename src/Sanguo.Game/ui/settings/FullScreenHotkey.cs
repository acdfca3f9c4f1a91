using Sanguo.Engine;

namespace Sanguo.Game.UI.Settings;

/// <summary>F11 switches full screen on a UI root, whatever screen is shown.</summary>
public sealed class FullScreenHotkey : Behaviour
{
    /// <inheritdoc />
    protected override void Update()
    {
        if (Input.GetKeyDown(Key.F11))
        {
            DisplaySettings.SetFullScreen(!Application.FullScreen);
        }
    }
}
