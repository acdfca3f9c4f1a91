using Sanguo.Engine;

namespace Sanguo.Game.Characters;

/// <summary>
/// Tells a unit's end of life whether its scene is being unloaded (a restart or leaving mid-fight), when the
/// level-end rules must stay quiet. A switch is asked for during a frame and carried out at its end, after the
/// request itself has been cleared, so units note the request in their late update.
/// </summary>
public static class SceneTeardown
{
    private static int _requestFrame = -1;

    /// <summary>Notes a scene switch pending in this frame.</summary>
    public static void Observe()
    {
        if (SceneManager.PendingScene is not null)
        {
            _requestFrame = Time.FrameCount;
        }
    }

    /// <summary>Whether the object is being destroyed by an unload rather than by the battle.</summary>
    public static bool InProgress(GameObject unit)
    {
        if (SceneManager.PendingScene is not null || _requestFrame == Time.FrameCount)
        {
            return true;
        }

        for (var t = unit.Transform.Parent; t is not null; t = t.Parent)
        {
            if (t.GameObject.DestroyPending)
            {
                return true;
            }
        }

        return false;
    }
}
