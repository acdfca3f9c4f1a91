using System.Numerics;

namespace Sanguo.Desktop.Scripting;

/// <summary>What a running script needs from the host.</summary>
public interface IScriptHost
{
    /// <summary>A point of the 1920x1080 reference space in window pixels.</summary>
    Vector2 ReferenceToScreen(Vector2 reference);

    /// <summary>The centre, in window pixels, of the UI node at a path, or null when there is none.</summary>
    Vector2? FindNodeCentre(string path);

    /// <summary>Asks for a PNG of the frame being run, written after it is drawn.</summary>
    void RequestScreenshot(string path, int line);

    /// <summary>Ends the program after this frame.</summary>
    void Quit();
}
