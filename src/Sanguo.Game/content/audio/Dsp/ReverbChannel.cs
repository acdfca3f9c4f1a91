namespace Sanguo.Game.Content.Audio.Dsp;

/// <summary>
/// One channel of a hall reverb: eight damped feedback combs in parallel, then four all-pass diffusers.
/// Left and right use slightly different delay lengths, which spreads the tail across the stereo field.
/// </summary>
public sealed class ReverbChannel
{
    private static readonly int[] _combLengths = { 1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617 };
    private static readonly int[] _allpassLengths = { 556, 441, 341, 225 };
    private const float InputGain = 0.015f;
    private const float AllpassFeedback = 0.5f;

    private readonly float[][] _combs;
    private readonly float[] _combStore;
    private readonly int[] _combIndex;
    private readonly float[][] _allpasses;
    private readonly int[] _allpassIndex;
    private readonly float _feedback;
    private readonly float _damp;

    /// <summary>A channel; <paramref name="spread"/> lengthens every line (use 0 for left, 23 for right).</summary>
    public ReverbChannel(float roomSize, float damping, int spread)
    {
        _feedback = 0.7f + 0.28f * Math.Clamp(roomSize, 0f, 1f);
        _damp = Math.Clamp(damping, 0f, 1f) * 0.4f;
        _combs = new float[_combLengths.Length][];
        for (int i = 0; i < _combs.Length; i++)
        {
            _combs[i] = new float[_combLengths[i] + spread];
        }

        _combStore = new float[_combs.Length];
        _combIndex = new int[_combs.Length];
        _allpasses = new float[_allpassLengths.Length][];
        for (int i = 0; i < _allpasses.Length; i++)
        {
            _allpasses[i] = new float[_allpassLengths[i] + spread];
        }

        _allpassIndex = new int[_allpasses.Length];
    }

    /// <summary>Feeds <paramref name="input"/> through and adds the wet signal times <paramref name="wet"/> into <paramref name="output"/> (interleaved stereo, one channel of it).</summary>
    public void Process(ReadOnlySpan<float> input, Span<float> output, int channel, float wet)
    {
        for (int n = 0; n < input.Length; n++)
        {
            output[2 * n + channel] += Tick(input[n]) * wet;
        }
    }

    /// <summary>Feeds input without output: fills the tail, e.g. with the end of a loop before its start.</summary>
    public void Prime(ReadOnlySpan<float> input)
    {
        foreach (var x in input)
        {
            Tick(x);
        }
    }

    private float Tick(float x)
    {
        float input = x * InputGain;
        float sum = 0f;
        for (int c = 0; c < _combs.Length; c++)
        {
            var line = _combs[c];
            int i = _combIndex[c];
            float y = line[i];
            _combStore[c] = y * (1f - _damp) + _combStore[c] * _damp;
            line[i] = input + _combStore[c] * _feedback;
            _combIndex[c] = i + 1 == line.Length ? 0 : i + 1;
            sum += y;
        }

        for (int a = 0; a < _allpasses.Length; a++)
        {
            var line = _allpasses[a];
            int i = _allpassIndex[a];
            float buffered = line[i];
            line[i] = sum + buffered * AllpassFeedback;
            sum = buffered - sum;
            _allpassIndex[a] = i + 1 == line.Length ? 0 : i + 1;
        }

        return sum;
    }
}
