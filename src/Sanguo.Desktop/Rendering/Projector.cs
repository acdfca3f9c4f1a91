using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// The main camera's projection for one frame, with the same arithmetic as
/// <see cref="Camera.WorldToScreenPoint"/>, so what is drawn is where the pointer picks.
/// </summary>
public readonly struct Projector
{
    private readonly Matrix4x4 _view;
    private readonly Matrix4x4 _projection;
    private readonly float _halfWidth, _halfHeight;

    /// <summary>Takes the camera's matrices for a screen of a size.</summary>
    public Projector(Camera camera, int width, int height)
    {
        _view = camera.WorldToCameraMatrix;
        _projection = camera.ProjectionMatrix;
        _halfWidth = width * 0.5f;
        _halfHeight = height * 0.5f;
        Near = camera.Orthographic ? float.NegativeInfinity : camera.NearClipPlane;
        Orthographic = camera.Orthographic;
        // Pixels per world unit at depth 1 (perspective) or anywhere (orthographic).
        PixelsPerUnit = _projection.M22 * _halfHeight;
    }

    /// <summary>Nearest depth drawn.</summary>
    public float Near { get; }

    /// <summary>Whether the camera is orthographic.</summary>
    public bool Orthographic { get; }

    /// <summary>Pixels per world unit at depth 1 (perspective; divide by depth) or at any depth (orthographic).</summary>
    public float PixelsPerUnit { get; }

    /// <summary>Screen point (pixels, y down) and depth along the view of a world point.</summary>
    public Vector3 Project(Vector3 world)
    {
        var p = Vector3.Transform(world, _view);
        var clip = Vector4.Transform(new Vector4(p, 1f), _projection);
        float w = Orthographic ? 1f : (MathF.Abs(clip.W) < 1e-6f ? MathF.CopySign(1e-6f, clip.W) : clip.W);
        return new Vector3((clip.X / w + 1f) * _halfWidth, (1f - clip.Y / w) * _halfHeight, p.Z);
    }

    /// <summary>Depth along the view of a world point.</summary>
    public float Depth(Vector3 world) => Vector3.Transform(world, _view).Z;

    /// <summary>Pixels per world unit of something at a depth.</summary>
    public float ScaleAt(float depth) => Orthographic ? PixelsPerUnit : PixelsPerUnit / MathF.Max(depth, 1e-4f);

    /// <summary>Whether a depth is in front of the near plane.</summary>
    public bool Visible(float depth) => depth >= Near;
}
