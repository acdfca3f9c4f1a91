using Sanguo.Engine;
using Sanguo.Game.Data.Saves;

namespace Sanguo.Game.UI.Settings;

/// <summary>The window's full-screen setting: kept in the settings file and handed to the host.</summary>
public static class DisplaySettings
{
    /// <summary>Asks the host for the saved choice.</summary>
    public static void ApplySaved() => Application.FullScreen = SettingsFile.Load().FullScreen;

    /// <summary>Switches full screen on or off and keeps the choice.</summary>
    public static void SetFullScreen(bool on)
    {
        if (Application.FullScreen == on)
        {
            return;
        }

        Application.FullScreen = on;
        SettingsFile.Change(s => s.FullScreen = on);
    }
}
