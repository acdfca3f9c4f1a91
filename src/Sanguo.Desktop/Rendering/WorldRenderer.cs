using System.Numerics;
using Sanguo.Engine;
using Sanguo.Engine.Animation;
using Color = Sanguo.Engine.Color;
using RlColor = Raylib_cs.Color;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// Draws the world's renderers through the main camera, back to front by sorting layer, order and then
/// depth (farther first). Sprites standing upright (their face towards the camera's axis) are drawn as
/// billboards at their projected size; sprites turned any other way (lying on the board) are drawn in their
/// plane. Lines keep their width facing the camera; meshes are drawn as projected triangles in mesh order;
/// skeleton figures go to <see cref="SkeletonDrawer"/>.
/// Steady frames do not allocate.
/// </summary>
public sealed class WorldRenderer
{
    private readonly ShapeRenderer _shapes;
    private readonly SkeletonDrawer _skeletons;
    private readonly List<Renderer> _renderers = new(512);
    private Entry[] _entries = new Entry[512];
    private Vector3[] _projected = new Vector3[1024];

    private struct Entry
    {
        public Renderer Renderer;
        public SortingKey Key;
        public float Depth;
    }

    /// <summary>Creates the world renderer.</summary>
    public WorldRenderer(ShapeRenderer shapes)
    {
        _shapes = shapes;
        _skeletons = new SkeletonDrawer(shapes);
    }

    /// <summary>Draws every live renderer seen by a camera.</summary>
    public void Draw(Camera camera, int width, int height)
    {
        var view = new Projector(camera, width, height);
        RendererRegistry.CollectSorted(_renderers);
        int count = _renderers.Count;
        if (_entries.Length < count)
        {
            _entries = new Entry[Math.Max(count, _entries.Length * 2)];
        }

        for (int i = 0; i < count; i++)
        {
            var r = _renderers[i];
            _entries[i] = new Entry { Renderer = r, Key = r.SortKey, Depth = view.Depth(r.Transform.Position) };
        }

        SortByKeyThenDepth(count);
        for (int i = 0; i < count; i++)
        {
            switch (_entries[i].Renderer)
            {
                case SpriteRenderer s:
                    DrawSprite(s, view);
                    break;
                case LineRenderer l:
                    DrawLine(l, view);
                    break;
                case MeshRenderer m:
                    DrawMesh(m, view);
                    break;
                case SkeletonRenderer k:
                    _skeletons.DrawInWorld(k, camera);
                    break;
            }
        }

        // Do not keep destroyed renderers alive through the scratch arrays.
        Array.Clear(_entries, 0, count);
        _renderers.Clear();
    }

    // Insertion sort: stable, allocation-free, and the order barely changes between frames.
    private void SortByKeyThenDepth(int count)
    {
        for (int i = 1; i < count; i++)
        {
            var e = _entries[i];
            int j = i - 1;
            while (j >= 0 && Before(e, _entries[j]))
            {
                _entries[j + 1] = _entries[j];
                j--;
            }

            _entries[j + 1] = e;
        }
    }

    private static bool Before(in Entry a, in Entry b)
    {
        int c = a.Key.CompareTo(b.Key);
        return c != 0 ? c < 0 : a.Depth > b.Depth + 1e-5f;
    }

    private void DrawSprite(SpriteRenderer r, in Projector view)
    {
        var sprite = r.Sprite;
        var picture = r.CurrentPicture;
        if (sprite is null || picture is null || sprite.PixelsPerUnit <= 0f)
        {
            return;
        }

        var t = r.Transform;
        float ppu = sprite.PixelsPerUnit;
        // Sprite pixels (y down) to the object's local plane (units, y up, pivot at the origin).
        float fx = r.FlipX ? -1f : 1f, fy = r.FlipY ? -1f : 1f;
        var toLocal = new Matrix3x2(fx / ppu, 0f, 0f, -fy / ppu, -fx * sprite.Pivot.X * sprite.Size.X / ppu, fy * sprite.Pivot.Y * sprite.Size.Y / ppu);
        var forward = t.Forward;
        Matrix3x2 toScreen;
        if (MathF.Abs(forward.Z) > 0.999f)
        {
            var anchor = view.Project(t.Position);
            if (!view.Visible(anchor.Z))
            {
                return;
            }

            // Upright: the local axes as they lie in the world's x/y plane (a turn about y by 180° mirrors),
            // at the size the projection gives the anchor's depth.
            var right = t.Right;
            var up = t.Up;
            var scale = t.LossyScale;
            float k = view.ScaleAt(anchor.Z);
            var local = new Matrix3x2(right.X * scale.X, right.Y * scale.X, up.X * scale.Y, up.Y * scale.Y, 0f, 0f);
            toScreen = local * new Matrix3x2(k, 0f, 0f, -k, anchor.X, anchor.Y);
        }
        else if (!PlaneToScreen(t, view, out toScreen))
        {
            return;
        }

        _shapes.Draw(picture, toLocal * toScreen, r.FinalColor);
    }

    // An object's local x/y plane as seen on screen: exact at three points, affine in between.
    private static bool PlaneToScreen(Transform t, in Projector view, out Matrix3x2 m)
    {
        var o = view.Project(t.TransformPoint(Vector3.Zero));
        var x = view.Project(t.TransformPoint(Vector3.UnitX));
        var y = view.Project(t.TransformPoint(Vector3.UnitY));
        if (!view.Visible(o.Z) || !view.Visible(x.Z) || !view.Visible(y.Z))
        {
            m = default;
            return false;
        }

        m = new Matrix3x2(x.X - o.X, x.Y - o.Y, y.X - o.X, y.Y - o.Y, o.X, o.Y);
        return true;
    }

    private void DrawLine(LineRenderer r, in Projector view)
    {
        int n = r.PositionCount;
        if (n < 2)
        {
            return;
        }

        EnsureProjected(n);
        for (int i = 0; i < n; i++)
        {
            _projected[i] = view.Project(r.GetWorldPosition(i));
            if (!view.Visible(_projected[i].Z))
            {
                return;
            }
        }

        int segments = r.Loop ? n : n - 1;
        for (int i = 0; i < segments; i++)
        {
            int j = (i + 1) % n;
            float ti = (float)i / (n - 1), tj = r.Loop && j == 0 ? 1f : (float)j / (n - 1);
            var a = _projected[i];
            var b = _projected[j];
            var pa = new Vector2(a.X, a.Y);
            var pb = new Vector2(b.X, b.Y);
            var d = pb - pa;
            float len = d.Length();
            if (len < 1e-3f)
            {
                continue;
            }

            var normal = new Vector2(-d.Y, d.X) / len;
            float wa = MathF.Max(0.5f, r.WidthAt(ti) * view.ScaleAt(a.Z) * 0.5f);
            float wb = MathF.Max(0.5f, r.WidthAt(tj) * view.ScaleAt(b.Z) * 0.5f);
            var ca = Gpu.ToRl(r.ColorAt(ti));
            var cb = Gpu.ToRl(r.ColorAt(tj));
            Quad(pa + normal * wa, pa - normal * wa, pb - normal * wb, pb + normal * wb, ca, ca, cb, cb);
            // Round the joint with a small fan so bends show no notch.
            if (i + 1 < segments || r.Loop)
            {
                Joint(pb, wb, cb);
            }
        }
    }

    private void Joint(Vector2 centre, float radius, RlColor colour)
    {
        const int steps = 8;
        for (int k = 0; k < steps; k++)
        {
            float a0 = k * (MathF.PI * 2f / steps), a1 = (k + 1) * (MathF.PI * 2f / steps);
            _shapes.FillTriangle(centre, centre + new Vector2(MathF.Cos(a0), MathF.Sin(a0)) * radius,
                centre + new Vector2(MathF.Cos(a1), MathF.Sin(a1)) * radius, colour);
        }
    }

    private static void Quad(Vector2 a, Vector2 b, Vector2 c, Vector2 d, RlColor ca, RlColor cb, RlColor cc, RlColor cd)
    {
        Gpu.Begin(Gpu.WhiteTexture, 6);
        Gpu.Vertex(a, ca);
        Gpu.Vertex(b, cb);
        Gpu.Vertex(c, cc);
        Gpu.Vertex(a, ca);
        Gpu.Vertex(c, cc);
        Gpu.Vertex(d, cd);
        Gpu.End();
    }

    private void DrawMesh(MeshRenderer r, in Projector view)
    {
        var mesh = r.Mesh;
        if (mesh is null || mesh.TriangleCount == 0)
        {
            return;
        }

        var vertices = mesh.Vertices;
        var triangles = mesh.Triangles;
        var colours = mesh.Colors;
        bool perVertex = colours is not null && colours.Length >= vertices.Length;
        var tint = r.FinalColor;
        var plain = Gpu.ToRl(tint);
        var world = r.Transform.LocalToWorld;
        EnsureProjected(vertices.Length);
        for (int i = 0; i < vertices.Length; i++)
        {
            _projected[i] = view.Project(Vector3.Transform(vertices[i], world));
        }

        Gpu.Begin(Gpu.WhiteTexture, triangles.Length);
        for (int i = 0; i + 2 < triangles.Length; i += 3)
        {
            int ia = triangles[i], ib = triangles[i + 1], ic = triangles[i + 2];
            if ((uint)ia >= (uint)vertices.Length || (uint)ib >= (uint)vertices.Length || (uint)ic >= (uint)vertices.Length)
            {
                continue;
            }

            Vector3 a = _projected[ia], b = _projected[ib], c = _projected[ic];
            if (!view.Visible(a.Z) || !view.Visible(b.Z) || !view.Visible(c.Z))
            {
                continue;
            }

            Gpu.Vertex(new Vector2(a.X, a.Y), perVertex ? Gpu.ToRl(colours![ia] * tint) : plain);
            Gpu.Vertex(new Vector2(b.X, b.Y), perVertex ? Gpu.ToRl(colours![ib] * tint) : plain);
            Gpu.Vertex(new Vector2(c.X, c.Y), perVertex ? Gpu.ToRl(colours![ic] * tint) : plain);
        }

        Gpu.End();
    }

    private void EnsureProjected(int n)
    {
        if (_projected.Length < n)
        {
            _projected = new Vector3[Math.Max(n, _projected.Length * 2)];
        }
    }
}
