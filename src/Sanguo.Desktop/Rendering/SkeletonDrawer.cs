using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// Draws skeleton figures with the shape renderer: each attachment at its bone's transform composed with
/// the figure's placement on screen. In the world a figure stands in its object's local x/y plane, so
/// the object's tilt about x foreshortens it and a negative x scale mirrors it.
/// </summary>
public sealed class SkeletonDrawer
{
    private readonly ShapeRenderer _shapes;
    private readonly SkeletonMeshes _meshes = new();
    private readonly SkeletonBatch _batch = new();

    /// <summary>Creates a drawer over the shape renderer (used for text inside attachments).</summary>
    public SkeletonDrawer(ShapeRenderer shapes) => _shapes = shapes;

    /// <summary>The tessellated attachments.</summary>
    public SkeletonMeshes Meshes => _meshes;

    /// <summary>The GPU batch (timing switches its submission off).</summary>
    public SkeletonBatch Batch => _batch;

    /// <summary>
    /// Poses and draws a figure with a transform from skeleton units (y up) to window pixels: its
    /// attachments' cached triangles go out in one draw call, text (rare) through the shape renderer.
    /// </summary>
    public void Draw(SkeletonAnimation player, in Matrix3x2 skeletonToScreen, Color tint)
    {
        var items = player.EvaluatePose();
        for (int i = 0; i < items.Length; i++)
        {
            ref readonly var item = ref items[i];
            var mesh = _meshes.Get(item.Picture);
            var m = item.Transform * skeletonToScreen;
            var c = item.Tint * tint;
            _batch.Add(mesh, m, c);
            if (mesh.Texts.Length > 0)
            {
                _batch.Flush();
                foreach (var text in mesh.Texts)
                {
                    _shapes.Draw(text, m, c);
                }
            }
        }

        _batch.Flush();
    }

    /// <summary>Draws a skeleton renderer in the world as the camera sees it; false when it is not drawable.</summary>
    public bool DrawInWorld(SkeletonRenderer renderer, Camera camera)
    {
        var player = renderer.Animation;
        if (player is null || !player.Valid || !renderer.IsActiveAndEnabled)
        {
            return false;
        }

        if (!TryPlace(renderer.Transform, camera, out var placement))
        {
            return false;
        }

        Draw(player, placement, renderer.FinalColor);
        return true;
    }

    /// <summary>
    /// The affine map from the object's local x/y plane to window pixels, taken at the object's origin
    /// (a figure is small against the view, so perspective across it is negligible). False behind the camera.
    /// </summary>
    public static bool TryPlace(Transform transform, Camera camera, out Matrix3x2 placement)
    {
        var m = transform.LocalToWorld;
        var o = camera.WorldToScreenPoint(Vector3.Transform(Vector3.Zero, m));
        var x = camera.WorldToScreenPoint(Vector3.Transform(Vector3.UnitX, m));
        var y = camera.WorldToScreenPoint(Vector3.Transform(Vector3.UnitY, m));
        if (o.Z <= 0f || x.Z <= 0f || y.Z <= 0f)
        {
            placement = default;
            return false;
        }

        placement = new Matrix3x2(x.X - o.X, x.Y - o.Y, y.X - o.X, y.Y - o.Y, o.X, o.Y);
        return true;
    }

    /// <summary>Placement for a flat picture: skeleton units (y up) at a scale, feet at a screen point.</summary>
    public static Matrix3x2 OnScreen(Vector2 feet, float pixelsPerUnit, bool mirrored = false) =>
        Matrix3x2.CreateScale(mirrored ? -pixelsPerUnit : pixelsPerUnit, -pixelsPerUnit) * Matrix3x2.CreateTranslation(feet);
}
