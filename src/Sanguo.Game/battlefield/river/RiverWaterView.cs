using System.Numerics;
using Sanguo.Engine;

namespace Sanguo.Game.Battlefield.River;

/// <summary>
/// The water band of the river: deep blue along the middle, paler towards the edges, with a dark strip of
/// bank on each side just outside the collision band, pressed against the board's edges where it would run past
/// them. Rebuilt whenever the river changes course.
/// </summary>
public class RiverWaterView : Behaviour
{
    // Columns across the flow (offset in band widths, colour); a repeated offset starts a new strip with a
    // hard edge between bank and water.
    private static readonly (float Offset, Color Colour)[] Columns =
    {
        (-0.62f, RiverPalette.BankOuter), (-0.5f, RiverPalette.Bank),
        (-0.5f, RiverPalette.Shallow), (-0.3f, RiverPalette.Mid), (0f, RiverPalette.Deep),
        (0.3f, RiverPalette.Mid), (0.5f, RiverPalette.Shallow),
        (0.5f, RiverPalette.Bank), (0.62f, RiverPalette.BankOuter),
    };

    private const float Lift = -0.01f;

    private readonly Vector3[] _vertices = new Vector3[Columns.Length * RiverGeometry.SampleCount];
    private readonly Color[] _colours = new Color[Columns.Length * RiverGeometry.SampleCount];
    private readonly int[] _triangles = new int[StripCount() * (RiverGeometry.SampleCount - 1) * 6];
    private readonly Mesh _mesh = new("RiverWater");
    private RiverController? _river;
    private int _builtVersion = -1;

    protected override void Awake()
    {
        _river = GameObject.GetComponentInParent<RiverController>();
        var filter = GetComponent<MeshFilter>() ?? GameObject.AddComponent<MeshFilter>();
        filter.Mesh = _mesh;
        if (GetComponent<MeshRenderer>() is null)
        {
            var renderer = GameObject.AddComponent<MeshRenderer>();
            renderer.SortingLayerName = "Ground";
            renderer.SortingOrder = 10;
        }

        FillTriangles();
        _mesh.Triangles = _triangles;
    }

    protected override void LateUpdate()
    {
        if (_river is not null && _river.PathVersion != _builtVersion)
        {
            Rebuild(_river);
        }
    }

    /// <summary>Lays the band along the river's current samples.</summary>
    public void Rebuild(RiverController river)
    {
        _builtVersion = river.PathVersion;
        var samples = river._linePoints;
        float width = river.riverWidth;
        int n = samples.Length;
        for (int i = 0; i < n; i++)
        {
            var d = RiverGeometry.Direction(samples, i);
            var side = new Vector2(-d.Y, d.X);
            var c = new Vector2(samples[i].X, samples[i].Y);
            for (int k = 0; k < Columns.Length; k++)
            {
                var p = RiverGeometry.OnBoard(c + side * (Columns[k].Offset * width));
                _vertices[i * Columns.Length + k] = new Vector3(p, Lift);
                _colours[i * Columns.Length + k] = Columns[k].Colour;
            }
        }

        _mesh.Vertices = _vertices;
        _mesh.Colors = _colours;
        _mesh.RecalculateBounds();
    }

    private static int StripCount()
    {
        int strips = 0;
        for (int k = 0; k + 1 < Columns.Length; k++)
        {
            if (Columns[k].Offset != Columns[k + 1].Offset)
            {
                strips++;
            }
        }

        return strips;
    }

    // The river's plane is turned face down onto the board, so the quads wind clockwise in it to face up.
    private void FillTriangles()
    {
        int t = 0;
        int cols = Columns.Length;
        for (int i = 0; i + 1 < RiverGeometry.SampleCount; i++)
        {
            for (int k = 0; k + 1 < cols; k++)
            {
                if (Columns[k].Offset == Columns[k + 1].Offset)
                {
                    continue;
                }

                int a = i * cols + k;
                int b = a + 1;
                int c = a + cols;
                int d = c + 1;
                _triangles[t++] = a;
                _triangles[t++] = b;
                _triangles[t++] = c;
                _triangles[t++] = b;
                _triangles[t++] = d;
                _triangles[t++] = c;
            }
        }
    }
}
