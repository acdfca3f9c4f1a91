using System.Numerics;
using Raylib_cs;
using RlColor = Raylib_cs.Color;

namespace Sanguo.Desktop.Rendering;

/// <summary>
/// Sends skeleton triangles to the GPU in one draw call per figure: vertices are transformed into window
/// pixels on the CPU, copied into two dynamic vertex buffers and drawn with raylib's default shader under
/// the current projection, after raylib's own batch has been flushed so that drawing order is kept.
/// </summary>
public sealed unsafe class SkeletonBatch : IDisposable
{
    private const int GlFloat = 0x1406, GlUnsignedByte = 0x1401;
    private const uint PositionAttribute = 0, ColorAttribute = 3;

    private Vector2[] _points = new Vector2[1 << 14];
    private RlColor[] _colors = new RlColor[1 << 14];
    private int _count;
    private uint _vao, _positionBuffer, _colorBuffer;
    private int _bufferCapacity;
    private int _mvpLocation = -1;

    /// <summary>Vertices queued since the last flush.</summary>
    public int Count => _count;

    /// <summary>Whether a flush reaches the GPU (off: the CPU side alone, for timing).</summary>
    public bool SubmitToGpu { get; set; } = true;

    /// <summary>Vertices flushed since start.</summary>
    public long Flushed { get; private set; }

    /// <summary>Queues a mesh at a transform (bone space to window pixels) with a tint.</summary>
    public void Add(SkeletonMeshes.Mesh mesh, in Matrix3x2 m, Sanguo.Engine.Color tint)
    {
        var src = mesh.Points;
        var col = mesh.Colors;
        int n = src.Length;
        if (_count + n > _points.Length)
        {
            int size = _points.Length;
            while (size < _count + n)
            {
                size *= 2;
            }

            Array.Resize(ref _points, size);
            Array.Resize(ref _colors, size);
        }

        var dst = _points.AsSpan(_count, n);
        float m11 = m.M11, m12 = m.M12, m21 = m.M21, m22 = m.M22, tx = m.M31, ty = m.M32;
        for (int i = 0; i < n; i++)
        {
            var p = src[i];
            dst[i] = new Vector2(p.X * m11 + p.Y * m21 + tx, p.X * m12 + p.Y * m22 + ty);
        }

        var dc = _colors.AsSpan(_count, n);
        if (tint.R >= 1f && tint.G >= 1f && tint.B >= 1f && tint.A >= 1f)
        {
            col.AsSpan().CopyTo(dc);
        }
        else
        {
            int r = Scale(tint.R), g = Scale(tint.G), b = Scale(tint.B), a = Scale(tint.A);
            for (int i = 0; i < n; i++)
            {
                var c = col[i];
                dc[i] = new RlColor((byte)(c.R * r >> 8), (byte)(c.G * g >> 8), (byte)(c.B * b >> 8), (byte)(c.A * a >> 8));
            }
        }

        _count += n;
    }

    /// <summary>Draws what was queued (flushing raylib's batch first) and empties the queue.</summary>
    public void Flush()
    {
        if (_count == 0)
        {
            return;
        }

        Flushed += _count;
        if (!SubmitToGpu)
        {
            _count = 0;
            return;
        }

        Rlgl.DrawRenderBatchActive();
        EnsureBuffers();
        fixed (Vector2* p = _points)
        {
            Rlgl.UpdateVertexBuffer(_positionBuffer, p, _count * sizeof(Vector2), 0);
        }

        fixed (RlColor* c = _colors)
        {
            Rlgl.UpdateVertexBuffer(_colorBuffer, c, _count * 4, 0);
        }

        uint shader = Rlgl.GetShaderIdDefault();
        Rlgl.EnableShader(shader);
        if (_mvpLocation < 0)
        {
            fixed (byte* name = "mvp\0"u8)
            {
                _mvpLocation = Rlgl.GetLocationUniform(shader, (sbyte*)name);
            }
        }

        Rlgl.SetUniformMatrix(_mvpLocation, Raymath.MatrixMultiply(Rlgl.GetMatrixModelview(), Rlgl.GetMatrixProjection()));
        Rlgl.ActiveTextureSlot(0);
        Rlgl.EnableTexture(Rlgl.GetTextureIdDefault());
        Rlgl.EnableVertexArray(_vao);
        Rlgl.DrawVertexArray(0, _count);
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        _count = 0;
    }

    private void EnsureBuffers()
    {
        if (_vao != 0 && _bufferCapacity >= _count)
        {
            return;
        }

        Release();
        _bufferCapacity = _points.Length;
        _vao = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(_vao);
        _positionBuffer = Rlgl.LoadVertexBuffer(null, _bufferCapacity * sizeof(Vector2), true);
        Rlgl.SetVertexAttribute(PositionAttribute, 2, GlFloat, false, 0, 0);
        Rlgl.EnableVertexAttribute(PositionAttribute);
        _colorBuffer = Rlgl.LoadVertexBuffer(null, _bufferCapacity * 4, true);
        Rlgl.SetVertexAttribute(ColorAttribute, 4, GlUnsignedByte, true, 0, 0);
        Rlgl.EnableVertexAttribute(ColorAttribute);
        Rlgl.DisableVertexArray();
    }

    private static int Scale(float v) => v <= 0f ? 0 : v >= 1f ? 256 : (int)(v * 256f);

    private void Release()
    {
        if (_vao != 0)
        {
            Rlgl.UnloadVertexBuffer(_positionBuffer);
            Rlgl.UnloadVertexBuffer(_colorBuffer);
            Rlgl.UnloadVertexArray(_vao);
            _vao = 0;
        }
    }

    /// <inheritdoc />
    public void Dispose() => Release();
}
