using System.Numerics;

namespace Sanguo.Game.Battlefield.River;

/// <summary>Walks the sampled curve by distance along it, for things that flow with the water.</summary>
public sealed class RiverArc
{
    private readonly float[] _lengths = new float[RiverGeometry.SampleCount];
    private Vector3[] _samples = Array.Empty<Vector3>();

    /// <summary>Length of the curve from its first sample to its last.</summary>
    public float Total { get; private set; }

    public void Rebuild(Vector3[] samples)
    {
        _samples = samples;
        float sum = 0f;
        _lengths[0] = 0f;
        for (int i = 1; i < samples.Length; i++)
        {
            sum += Vector2.Distance(Flat(samples[i - 1]), Flat(samples[i]));
            _lengths[i] = sum;
        }

        Total = sum;
    }

    /// <summary>
    /// The point at distance <paramref name="along"/> (clamped to the curve), moved <paramref name="across"/>
    /// to the left of the flow.
    /// </summary>
    public Vector2 PointAt(float along, float across)
    {
        int last = _samples.Length - 1;
        if (last < 1)
        {
            return last == 0 ? Flat(_samples[0]) : Vector2.Zero;
        }

        along = Math.Clamp(along, 0f, Total);
        int lo = 0;
        int hi = last;
        while (hi - lo > 1)
        {
            int mid = (lo + hi) >> 1;
            if (_lengths[mid] <= along)
            {
                lo = mid;
            }
            else
            {
                hi = mid;
            }
        }

        var a = Flat(_samples[lo]);
        var b = Flat(_samples[hi]);
        float span = _lengths[hi] - _lengths[lo];
        float t = span > 1e-6f ? (along - _lengths[lo]) / span : 0f;
        var d = b - a;
        float length = d.Length();
        var side = length > 1e-6f ? new Vector2(-d.Y, d.X) / length : Vector2.Zero;
        return Vector2.Lerp(a, b, t) + side * across;
    }

    private static Vector2 Flat(Vector3 p) => new(p.X, p.Y);
}
