using System.Globalization;
using System.Numerics;

namespace Sanguo.Engine.Scripting;

/// <summary>How a <see cref="PointerTarget"/> names its place.</summary>
public enum PointerTargetKind
{
    /// <summary>A point of the 1920x1080 reference space, scaled to the window.</summary>
    Reference,

    /// <summary>A point in window pixels.</summary>
    Screen,

    /// <summary>An object found by path: a screen-space UI node, or a world object seen through the main camera.</summary>
    Node,

    /// <summary>A world point seen through the main camera.</summary>
    World,
}

/// <summary>
/// Where a scripted pointer action aims. It is resolved to a window pixel when the action starts
/// (<see cref="PointerTargets.TryLocate"/>), so a node that moves later is not followed.
/// </summary>
public readonly record struct PointerTarget
{
    private PointerTarget(PointerTargetKind kind, Vector2 point, Vector3 worldPoint, string? path)
    {
        Kind = kind;
        Point = point;
        WorldPoint = worldPoint;
        Path = path;
    }

    /// <summary>What names the place.</summary>
    public PointerTargetKind Kind { get; }

    /// <summary>The point of <see cref="PointerTargetKind.Reference"/> and <see cref="PointerTargetKind.Screen"/> targets.</summary>
    public Vector2 Point { get; }

    /// <summary>The point of <see cref="PointerTargetKind.World"/> targets.</summary>
    public Vector3 WorldPoint { get; }

    /// <summary>The path of <see cref="PointerTargetKind.Node"/> targets.</summary>
    public string? Path { get; }

    /// <summary>A point of the 1920x1080 reference space.</summary>
    public static PointerTarget Reference(Vector2 point) => new(PointerTargetKind.Reference, point, default, null);

    /// <summary>A point in window pixels.</summary>
    public static PointerTarget Screen(Vector2 point) => new(PointerTargetKind.Screen, point, default, null);

    /// <summary>The object at a path ("Canvas_Menu(Clone)/Main/Button/Map", "Board/Cell_2_3").</summary>
    public static PointerTarget Node(string path) => new(PointerTargetKind.Node, default, default, path);

    /// <summary>A world point.</summary>
    public static PointerTarget World(Vector3 point) => new(PointerTargetKind.World, default, point, null);

    /// <inheritdoc />
    public override string ToString() => Kind switch
    {
        PointerTargetKind.Node => $"\"{Path}\"",
        PointerTargetKind.World => string.Create(CultureInfo.InvariantCulture, $"world ({WorldPoint.X}, {WorldPoint.Y}, {WorldPoint.Z})"),
        _ => string.Create(CultureInfo.InvariantCulture, $"({Point.X}, {Point.Y})"),
    };
}
