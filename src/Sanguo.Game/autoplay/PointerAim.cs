using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Scripting;

namespace Sanguo.Game.Autoplay;

/// <summary>
/// Where to point so that the pointer reaches a thing, asked the way the engine's dispatcher decides: the UI
/// under the pixel first, then the nearest collider on the main camera's ray. The bot looks before it clicks,
/// as a player does, so a unit in front of another or a panel sliding over the board never takes a press
/// meant for something else.
/// </summary>
public static class PointerAim
{
    /// <summary>What a press at a window pixel would reach now (UI first), or null.</summary>
    public static GameObject? TargetAt(Vector2 screen)
    {
        if (PointerDispatcher.UiRaycaster?.Invoke(screen) is { } ui && ui.IsAlive())
        {
            return ui;
        }

        var camera = Camera.Main;
        if (camera is not null && Physics.Raycast(camera.ScreenPointToRay(screen), out var hit, camera.FarClipPlane))
        {
            return hit.GameObject;
        }

        return null;
    }

    /// <summary>Whether an object is a target or one of its children.</summary>
    public static bool IsWithin(GameObject? hit, GameObject target)
    {
        for (var t = hit?.Transform; t is not null; t = t.Parent)
        {
            if (ReferenceEquals(t.GameObject, target))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>The centre of a UI node when a press there reaches it (nothing on top of it), else false.</summary>
    public static bool TryUi(GameObject node, out Vector2 screen)
    {
        screen = default;
        if (!node.IsAlive() || !node.ActiveInHierarchy || node.Transform is not RectTransform rect)
        {
            return false;
        }

        screen = rect.ScreenRect.Center;
        return InWindow(screen) && IsWithin(TargetAt(screen), node);
    }

    /// <summary>
    /// The first of some world points at which a press would reach the target (an object or its children);
    /// false when every one is hidden, behind the camera or off the window.
    /// </summary>
    public static bool TryWorld(GameObject target, ReadOnlySpan<Vector3> points, out Vector2 screen) =>
        TryWorld(target, null, points, out screen);

    /// <summary>As <see cref="TryWorld(GameObject, ReadOnlySpan{Vector3}, out Vector2)"/>, reaching either of two targets.</summary>
    public static bool TryWorld(GameObject target, GameObject? orTarget, ReadOnlySpan<Vector3> points, out Vector2 screen)
    {
        foreach (var p in points)
        {
            if (!PointerTargets.TryWorldToScreen(p, out screen, out _))
            {
                continue;
            }

            var hit = TargetAt(screen);
            if (IsWithin(hit, target) || (orTarget is not null && IsWithin(hit, orTarget)))
            {
                return true;
            }
        }

        screen = default;
        return false;
    }

    /// <summary>Points spread over an object's first enabled collider, its upper middle first.</summary>
    public static Vector3[] SpreadOver(GameObject obj)
    {
        var centre = PointerTargets.WorldAimPoint(obj);
        Vector3 extents = new(0.3f, 0.3f, 0.3f);
        foreach (var c in obj.Components)
        {
            if (c is Collider { IsActiveAndEnabled: true } collider)
            {
                extents = collider.Bounds.Extents;
                break;
            }
        }

        float up = extents.Y * 0.6f, side = extents.X * 0.6f, depth = extents.Z * 0.6f;
        return new[]
        {
            centre + new Vector3(0f, up, 0f),
            centre,
            centre + new Vector3(-side, up, -depth),
            centre + new Vector3(side, up, -depth),
            centre + new Vector3(-side, 0f, -depth),
            centre + new Vector3(side, 0f, -depth),
            centre + new Vector3(0f, -up, -depth),
        };
    }

    /// <summary>
    /// Points on a cell's face, the strips beside its middle first: a unit is narrower than a cell, so those stay in
    /// reach with a unit on the cell or in front of it.
    /// </summary>
    public static Vector3[] OverCell(Vector3 centre)
    {
        const float y = 0.05f, side = 0.45f;
        return new[]
        {
            centre + new Vector3(side, y, 0f),
            centre + new Vector3(-side, y, 0f),
            centre + new Vector3(side, y, 0.3f),
            centre + new Vector3(-side, y, 0.3f),
            centre + new Vector3(side, y, -0.3f),
            centre + new Vector3(-side, y, -0.3f),
            centre + new Vector3(0f, y, -0.45f),
            centre + new Vector3(0f, y, 0f),
        };
    }

    /// <summary>
    /// Ground points on and around a unit's footing, its middle first, then those behind it (seen over a unit in
    /// front): where a carried unit is let go onto it. The carried unit comes to rest under the pointer, so the point
    /// must lie within the merge reach of the other's middle, and left of the player's half's edge (x 3.4), past
    /// which it snaps back before it can merge.
    /// </summary>
    public static Vector3[] OntoUnit(Vector3 footing)
    {
        var points = new List<Vector3>(DepthSteps.Length * SideSteps.Length);
        foreach (float dz in DepthSteps)
        {
            foreach (float dx in SideSteps)
            {
                var p = footing + new Vector3(dx, 0f, dz);
                if (p.X < HalfEdge)
                {
                    points.Add(p);
                }
            }
        }

        return points.ToArray();
    }

    private const float HalfEdge = 3.38f;
    private static readonly float[] DepthSteps = { 0f, 0.25f, 0.45f, -0.2f };
    private static readonly float[] SideSteps = { 0f, -0.2f, 0.2f, -0.45f, 0.45f };

    private static bool InWindow(Vector2 p) => p.X >= 0 && p.Y >= 0 && p.X < Screen.Width && p.Y < Screen.Height;
}
