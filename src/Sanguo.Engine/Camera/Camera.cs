using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// A view of the world from the object's position along its local +Z, local +Y up and local +X to the
/// right of the screen. Perspective by default (vertical <see cref="FieldOfView"/> in degrees), orthographic
/// on request. Screen points are pixels from the top left, y down (see <see cref="Screen"/>).
/// </summary>
public sealed class Camera : Behaviour
{
    private static readonly List<Camera> _active = new(4);

    static Camera() => ResetRegistry.Register("Cameras", static () => _active.Clear());

    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Distance of the near clipping plane.</summary>
    public float NearClipPlane { get; set; } = 0.3f;

    /// <summary>Distance of the far clipping plane.</summary>
    public float FarClipPlane { get; set; } = 1000f;

    /// <summary>Orthographic instead of perspective.</summary>
    public bool Orthographic { get; set; }

    /// <summary>Half the view height in world units when orthographic.</summary>
    public float OrthographicSize { get; set; } = 5f;

    /// <summary>Colour the view is cleared to.</summary>
    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Width over height of the screen.</summary>
    public float Aspect => Screen.Aspect;

    /// <summary>The first active, enabled camera whose object is tagged "MainCamera", or null.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var c in _active)
            {
                if (c.IsActiveAndEnabled && c.GameObject.CompareTag("MainCamera"))
                {
                    return c;
                }
            }

            return null;
        }
    }

    /// <summary>Every active, enabled camera in the order they were enabled.</summary>
    public static IReadOnlyList<Camera> AllCameras => _active;

    /// <summary>World to camera space (x right, y up, z forward); the camera's scale is ignored.</summary>
    public Matrix4x4 WorldToCameraMatrix
    {
        get
        {
            var pose = Matrix4x4.CreateFromQuaternion(Transform.Rotation) * Matrix4x4.CreateTranslation(Transform.Position);
            Matrix4x4.Invert(pose, out var inverse);
            return inverse;
        }
    }

    /// <summary>
    /// Camera space to clip space (row vectors, as System.Numerics): x right and y up in [−1, 1], depth in
    /// [−1, 1] from near to far, w = depth for perspective. Together with <see cref="WorldToCameraMatrix"/> it
    /// reproduces <see cref="WorldToScreenPoint"/> exactly.
    /// </summary>
    public Matrix4x4 ProjectionMatrix
    {
        get
        {
            float n = NearClipPlane, f = FarClipPlane;
            if (Orthographic)
            {
                float h = OrthographicSize;
                return new Matrix4x4(
                    1f / (h * Aspect), 0f, 0f, 0f,
                    0f, 1f / h, 0f, 0f,
                    0f, 0f, 2f / (f - n), 0f,
                    0f, 0f, -(f + n) / (f - n), 1f);
            }

            float cot = 1f / MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
            return new Matrix4x4(
                cot / Aspect, 0f, 0f, 0f,
                0f, cot, 0f, 0f,
                0f, 0f, (f + n) / (f - n), 1f,
                0f, 0f, -2f * f * n / (f - n), 0f);
        }
    }

    /// <summary>World to clip space.</summary>
    public Matrix4x4 ViewProjectionMatrix => WorldToCameraMatrix * ProjectionMatrix;

    /// <summary>
    /// The screen position of a world point: x, y in pixels (top left origin, y down) and z the depth along the
    /// view (negative behind the camera).
    /// </summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var p = Vector3.Transform(world, WorldToCameraMatrix);
        Vector2 ndc;
        if (Orthographic)
        {
            ndc = new Vector2(p.X / (OrthographicSize * Aspect), p.Y / OrthographicSize);
        }
        else
        {
            float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
            // A point on the camera plane has no screen position; keep it finite.
            float z = MathF.Abs(p.Z) < 1e-6f ? MathF.CopySign(1e-6f, p.Z) : p.Z;
            ndc = new Vector2(p.X / (z * tan * Aspect), p.Y / (z * tan));
        }

        return new Vector3((ndc.X + 1f) * 0.5f * Screen.Width, (1f - ndc.Y) * 0.5f * Screen.Height, p.Z);
    }

    /// <summary>The ray from the near plane through a screen point in pixels.</summary>
    public Ray ScreenPointToRay(Vector2 screen)
    {
        var ndc = ScreenToNdc(screen);
        var t = Transform;
        var rotation = t.Rotation;
        var right = Vector3.Transform(Vector3.UnitX, rotation);
        var up = Vector3.Transform(Vector3.UnitY, rotation);
        var forward = Vector3.Transform(Vector3.UnitZ, rotation);
        if (Orthographic)
        {
            var origin = t.Position + right * (ndc.X * OrthographicSize * Aspect) + up * (ndc.Y * OrthographicSize) + forward * NearClipPlane;
            return new Ray(origin, forward);
        }

        float tan = MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var dir = forward + right * (ndc.X * tan * Aspect) + up * (ndc.Y * tan);
        return new Ray(t.Position + dir * NearClipPlane, dir);
    }

    /// <summary>The world point at a screen point (pixels) and a depth along the view (z).</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen)
    {
        var ndc = ScreenToNdc(new Vector2(screen.X, screen.Y));
        var t = Transform;
        var rotation = t.Rotation;
        float halfHeight = Orthographic ? OrthographicSize : screen.Z * MathF.Tan(FieldOfView * MathUtil.Deg2Rad * 0.5f);
        var local = new Vector3(ndc.X * halfHeight * Aspect, ndc.Y * halfHeight, screen.Z);
        return t.Position + Vector3.Transform(local, rotation);
    }

    /// <summary>Screen pixels to viewport units: (0, 0) top left, (1, 1) bottom right.</summary>
    public static Vector2 ScreenToViewport(Vector2 screen) => new(screen.X / Screen.Width, screen.Y / Screen.Height);

    /// <summary>Viewport units to screen pixels.</summary>
    public static Vector2 ViewportToScreen(Vector2 viewport) => new(viewport.X * Screen.Width, viewport.Y * Screen.Height);

    /// <inheritdoc />
    protected override void OnEnable() => _active.Add(this);

    /// <inheritdoc />
    protected override void OnDisable() => _active.Remove(this);

    private static Vector2 ScreenToNdc(Vector2 screen) =>
        new(screen.X / Screen.Width * 2f - 1f, 1f - screen.Y / Screen.Height * 2f);
}
