using System.Numerics;

namespace Sanguo.Engine.Scripting;

/// <summary>
/// Turns pointer targets into window pixels. A node under a screen-space canvas is aimed at the centre of its
/// rectangle; any other node at the centre of its first enabled collider (else its position), projected through
/// <see cref="Camera.Main"/> like a world point. What the pointer then hits is the dispatcher's business: UI
/// over the point takes the press before any collider, as it would for a player.
/// </summary>
public static class PointerTargets
{
    /// <summary>A point of the 1920x1080 reference space in window pixels.</summary>
    public static Vector2 ReferenceToScreen(Vector2 reference) =>
        new(reference.X * Screen.Width / Screen.DefaultWidth, reference.Y * Screen.Height / Screen.DefaultHeight);

    /// <summary>The window pixel of a target now; false with a reason (for a log line) when it has none.</summary>
    public static bool TryLocate(in PointerTarget target, out Vector2 screen, out string error)
    {
        error = "";
        switch (target.Kind)
        {
            case PointerTargetKind.Reference:
                screen = ReferenceToScreen(target.Point);
                return true;
            case PointerTargetKind.Screen:
                screen = target.Point;
                return true;
            case PointerTargetKind.World:
                return TryWorldToScreen(target.WorldPoint, out screen, out error);
            default:
                return TryNode(target.Path ?? "", out screen, out error);
        }
    }

    /// <summary>
    /// The window pixel at which the main camera sees a world point; false when there is no main camera, or the
    /// point is behind it or off the window.
    /// </summary>
    public static bool TryWorldToScreen(Vector3 world, out Vector2 screen, out string error)
    {
        screen = default;
        var camera = Camera.Main;
        if (camera is null)
        {
            error = "没有主摄像机，无法定位场景中的点";
            return false;
        }

        var p = camera.WorldToScreenPoint(world);
        if (p.Z < camera.NearClipPlane || p.Z > camera.FarClipPlane)
        {
            error = $"点 {PointerTarget.World(world)} 不在摄像机视野内";
            return false;
        }

        screen = new Vector2(p.X, p.Y);
        if (screen.X < 0 || screen.Y < 0 || screen.X >= Screen.Width || screen.Y >= Screen.Height)
        {
            error = $"点 {PointerTarget.World(world)} 在屏幕之外";
            return false;
        }

        error = "";
        return true;
    }

    /// <summary>The world point a node is aimed at: its first enabled collider's centre, else its position.</summary>
    public static Vector3 WorldAimPoint(GameObject obj)
    {
        var components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Collider { Destroyed: false, IsActiveAndEnabled: true } c)
            {
                return c.Bounds.Center;
            }
        }

        return obj.Transform.Position;
    }

    private static bool TryNode(string path, out Vector2 screen, out string error)
    {
        var obj = GameObject.Find(path);
        if (obj is null)
        {
            screen = default;
            error = $"找不到节点 \"{path}\"";
            return false;
        }

        if (obj.Transform is RectTransform { RootCanvas: { RenderMode: CanvasRenderMode.ScreenSpace } } rect)
        {
            screen = rect.ScreenRect.Center;
            error = "";
            return true;
        }

        if (TryWorldToScreen(WorldAimPoint(obj), out screen, out error))
        {
            return true;
        }

        error = $"节点 \"{path}\"：{error}";
        return false;
    }
}
