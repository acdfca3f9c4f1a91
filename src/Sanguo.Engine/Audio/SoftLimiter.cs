namespace Sanguo.Engine;

/// <summary>
/// Keeps the summed mix inside [-1, 1]: when a block would exceed full scale the gain drops to fit it, then
/// recovers over a few hundred milliseconds. Gain changes are ramped across the block, and a final clamp
/// catches the rest. Quiet mixes pass unchanged.
/// </summary>
internal sealed class SoftLimiter
{
    private const float RecoveryPerBlock = 0.04f;
    private float _gain = 1f;

    public void Reset() => _gain = 1f;

    public void Process(Span<float> samples)
    {
        float peak = 0f;
        for (int i = 0; i < samples.Length; i++)
        {
            float a = Math.Abs(samples[i]);
            if (a > peak)
            {
                peak = a;
            }
        }

        float target = Math.Min(1f, _gain + (1f - _gain) * RecoveryPerBlock + 1e-4f);
        if (peak * target > 1f)
        {
            target = 1f / peak;
        }

        if (_gain == 1f && target == 1f)
        {
            return;
        }

        int frames = samples.Length / 2;
        float step = frames == 0 ? 0f : (target - _gain) / frames;
        float gain = _gain;
        for (int f = 0; f < frames; f++)
        {
            gain += step;
            samples[2 * f] = Math.Clamp(samples[2 * f] * gain, -1f, 1f);
            samples[2 * f + 1] = Math.Clamp(samples[2 * f + 1] * gain, -1f, 1f);
        }

        _gain = target;
    }
}
