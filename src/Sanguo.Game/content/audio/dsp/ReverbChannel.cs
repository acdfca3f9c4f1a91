using System.Runtime.CompilerServices;

namespace Sanguo.Game.Content.Audio.Dsp;

/// <summary>
/// One channel of a hall reverb: eight damped feedback combs in parallel, then four all-pass diffusers.
/// Left and right use slightly different delay lengths, which spreads the tail across the stereo field.
/// Works a whole buffer at a time, one delay line after the other, which keeps each line in the cache.
/// </summary>
public sealed class ReverbChannel
{
    private static readonly int[] _combLengths = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] _allpassLengths = { 556, 441, 341, 225 };
    private const float InputGain = 0.015f;
    private const float AllpassFeedback = 0.5f;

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
    public void Process(ReadOnlySpan<float> input, Span<float> output, int channel, float wet)
    {
        var tail = new float[input.Length];
        Run(input, tail);
        for (int n = 0; n < tail.Length; n++)
        {
            output[2 * n + channel] += tail[n] * wet;
        }
    }

    /// <summary>Feeds input without output: fills the tail, e.g. with the end of a loop before its start.</summary>
    public void Prime(ReadOnlySpan<float> input) => Run(input, new float[input.Length]);

    private void Run(ReadOnlySpan<float> input, Span<float> tail)
    {
        foreach (var comb in _combs)
        {
            comb.Comb(input, tail, InputGain, _feedback, _damp);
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

        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Comb(ReadOnlySpan<float> input, Span<float> sum, float gain, float feedback, float damp)
        {
            var line = _line;
            int i = _index;
            float store = _store;
            for (int n = 0; n < input.Length; n++)
            {
                float y = line[i];
                store = y * (1f - damp) + store * damp;
                line[i] = input[n] * gain + store * feedback;
                if (++i == line.Length)
                {
                    i = 0;
                }

                sum[n] += y;
            }

            _index = i;
            _store = store;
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
