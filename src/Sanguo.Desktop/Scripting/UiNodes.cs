using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Desktop.Scripting;

/// <summary>Finds UI nodes for scripted clicks: the centre of an active node's rectangle in window pixels.</summary>
public static class UiNodes
{
    /// <summary>The centre of the node at a path ("Canvas_Menu(Clone)/Main/开始"), or null.</summary>
    public static Vector2? Centre(string path)
    {
        var found = GameObject.Find(path);
        if (found is null || found.Transform is not RectTransform rect)
        {
            return null;
        }

        return rect.ScreenRect.Center;
    }
}
