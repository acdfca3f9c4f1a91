using System.Numerics;

namespace Sanguo.Engine;

/// <summary>
/// A triangle mesh built at run time: vertices, triangles (three vertex indices each), optional per-vertex
/// colours and normals. Assigning an array marks the mesh changed so colliders rebuild; after editing an
/// array in place call <see cref="MarkChanged"/>.
/// </summary>
public sealed class Mesh
{
    private Vector3[] _vertices = Array.Empty<Vector3>();
    private int[] _triangles = Array.Empty<int>();
    private Color[]? _colors;

    /// <summary>Creates an empty mesh.</summary>
    public Mesh(string name = "Mesh") => Name = name;

    /// <summary>Name for logs.</summary>
    public string Name { get; set; }

    /// <summary>Vertex positions in the owner's local space.</summary>
    public Vector3[] Vertices
    {
        get => _vertices;
        set
        {
            _vertices = value ?? Array.Empty<Vector3>();
            MarkChanged();
        }
    }

    /// <summary>Vertex indices, three per triangle.</summary>
    public int[] Triangles
    {
        get => _triangles;
        set
        {
            _triangles = value ?? Array.Empty<int>();
            MarkChanged();
        }
    }

    /// <summary>Per-vertex colours, or null for the renderer's colour alone.</summary>
    public Color[]? Colors
    {
        get => _colors;
        set
        {
            _colors = value;
            MarkChanged();
        }
    }

    /// <summary>Per-vertex normals from <see cref="RecalculateNormals"/>; empty until then.</summary>
    public Vector3[] Normals { get; private set; } = Array.Empty<Vector3>();

    /// <summary>Local box around the vertices, from <see cref="RecalculateBounds"/>.</summary>
    public Bounds Bounds { get; private set; }

    /// <summary>Number of whole triangles.</summary>
    public int TriangleCount => _triangles.Length / 3;

    /// <summary>Grows with every change; colliders compare it to rebuild.</summary>
    public int Version { get; private set; }

    /// <summary>Tells users of the mesh that its arrays changed.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Removes every vertex, triangle and colour.</summary>
    public void Clear()
    {
        _vertices = Array.Empty<Vector3>();
        _triangles = Array.Empty<int>();
        _colors = null;
        Normals = Array.Empty<Vector3>();
        Bounds = default;
        MarkChanged();
    }

    /// <summary>Recomputes <see cref="Bounds"/> from the vertices.</summary>
    public void RecalculateBounds()
    {
        if (_vertices.Length == 0)
        {
            Bounds = default;
            return;
        }

        var b = new Bounds(_vertices[0], Vector3.Zero);
        foreach (var v in _vertices)
        {
            b.Encapsulate(v);
        }

        Bounds = b;
    }

    /// <summary>Recomputes smooth vertex normals from the triangles (area-weighted); indices out of range are skipped.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _triangles.Length; i += 3)
        {
            int a = _triangles[i], b = _triangles[i + 1], c = _triangles[i + 2];
            if ((uint)a >= (uint)normals.Length || (uint)b >= (uint)normals.Length || (uint)c >= (uint)normals.Length)
            {
                continue;
            }

            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }

        for (int i = 0; i < normals.Length; i++)
        {
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.Zero;
        }

        Normals = normals;
    }

    /// <inheritdoc />
    public override string ToString() => Name;
}
