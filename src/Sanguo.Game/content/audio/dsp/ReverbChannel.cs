using System.Runtime.CompilerServices;

namespace Sanguo.Game.Content.Audio.Dsp;

/// <summary>
/// One channel of a hall reverb: eight damped feedback combs in parallel, then four all-pass diffusers.
/// Left and right use slightly different delay lengths, which spreads the tail across the stereo field.
/// Works a block at a time, one delay line after the other over the block, so lines and block stay in the cache.
/// </summary>
public sealed class ReverbChannel
{
    private static readonly int[] _combLengths = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] _allpassLengths = { 556, 441, 341, 225 };
    private const float InputGain = 0.015f;
    private const float AllpassFeedback = 0.5f;
    private const int BlockFrames = 2048;

    private readonly DelayLine[] _combs;
    private readonly DelayLine[] _allpasses;
    private readonly float _feedback;
    private readonly float _damp;

    /// <summary>A channel; <paramref name="spread"/> lengthens every line (use 0 for left, 23 for right).</summary>
    public ReverbChannel(float roomSize, float damping, int spread)
    {
        _feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        _damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        _combs = Array.ConvertAll(_combLengths, n => new DelayLine(n + spread));
        _allpasses = Array.ConvertAll(_allpassLengths, n => new DelayLine(n + spread));
    }

    /// <summary>Feeds <paramref name="input"/> through and adds the wet signal times <paramref name="wet"/> into one channel of the interleaved stereo <paramref name="output"/>.</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> output, int channel, float wet) => RunBlocks(input, output, channel, wet);

    /// <summary>Feeds input without output: fills the tail, e.g. with the end of a loop before its start.</summary>
    public void Prime(ReadOnlySpan<float> input) => RunBlocks(input, Span<float>.Empty, 0, 0f);

    private void RunBlocks(ReadOnlySpan<float> input, Span<float> output, int channel, float wet)
    {
        Span<float> tail = stackalloc float[BlockFrames];
        for (int from = 0; from < input.Length; from += BlockFrames)
        {
            int count = Math.Min(BlockFrames, input.Length - from);
            var block = tail[..count];
            Run(input.Slice(from, count), block);
            for (int n = 0; n < count && !output.IsEmpty; n++)
            {
                output[2 * (from + n) + channel] += block[n] * wet;
            }
        }
    }

    // A block at a time: the lines and the block stay in the cache while every line runs over it.
    private void Run(ReadOnlySpan<float> input, Span<float> tail)
    {
        tail.Clear();
        for (int c = 0; c + 3 < _combs.Length; c += 4)
        {
            DelayLine.Combs(_combs[c], _combs[c + 1], _combs[c + 2], _combs[c + 3], input, tail, InputGain, _feedback, _damp);
        }

        foreach (var allpass in _allpasses)
        {
            allpass.AllPass(tail, AllpassFeedback);
        }
    }

    private sealed class DelayLine
    {
        private readonly float[] _line;
        private int _index;
        private float _store;

        public DelayLine(int length) => _line = new float[length];

        // Four combs in one pass: their feedback chains are independent, so the processor overlaps them.
        // Each adds into the sum in the same order as one comb after the other would.
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public static void Combs(DelayLine a, DelayLine b, DelayLine c, DelayLine d, ReadOnlySpan<float> input, Span<float> sum,
            float gain, float feedback, float damp)
        {
            float[] la = a._line, lb = b._line, lc = c._line, ld = d._line;
            int ia = a._index, ib = b._index, ic = c._index, id = d._index;
            float sa = a._store, sb = b._store, sc = c._store, sd = d._store;
            float keep = 1f - damp;
            for (int n = 0; n < input.Length; n++)
            {
                float x = input[n] * gain;
                float ya = la[ia], yb = lb[ib], yc = lc[ic], yd = ld[id];
                sa = ya * keep + sa * damp;
                sb = yb * keep + sb * damp;
                sc = yc * keep + sc * damp;
                sd = yd * keep + sd * damp;
                la[ia] = x + sa * feedback;
                lb[ib] = x + sb * feedback;
                lc[ic] = x + sc * feedback;
                ld[id] = x + sd * feedback;
                ia = ia + 1 == la.Length ? 0 : ia + 1;
                ib = ib + 1 == lb.Length ? 0 : ib + 1;
                ic = ic + 1 == lc.Length ? 0 : ic + 1;
                id = id + 1 == ld.Length ? 0 : id + 1;
                sum[n] = sum[n] + ya + yb + yc + yd;
            }

            (a._index, b._index, c._index, d._index) = (ia, ib, ic, id);
            (a._store, b._store, c._store, d._store) = (sa, sb, sc, sd);
        }

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void AllPass(Span<float> signal, float feedback)
        {
            var line = _line;
            int i = _index;
            for (int n = 0; n < signal.Length; n++)
            {
                float buffered = line[i];
                float x = signal[n];
                line[i] = x + buffered * feedback;
                signal[n] = buffered - x;
                if (++i == line.Length)
                {
                    i = 0;
                }
            }

            _index = i;
        }
    }
}
