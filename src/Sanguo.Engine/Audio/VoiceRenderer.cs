namespace Sanguo.Engine;

/// <summary>Reads one voice of a clip into the stereo mix, resampling linearly to the mixer rate.</summary>
internal static class VoiceRenderer
{
    /// <summary>
    /// Adds <paramref name="frames"/> frames of the clip from <paramref name="position"/> (clip frames) to the
    /// mix, the gain moving linearly from <paramref name="gainStart"/> to <paramref name="gainEnd"/>.
    /// Returns true when a non-looping voice has ended. A clip still rendering on a worker is silent.
    /// </summary>
    public static bool Render(Span<float> stereo, int frames, AudioClip clip, ref double position, bool loop, float gainStart, float gainEnd)
    {
        int total = clip.Frames;
        if (total == 0)
        {
            return true;
        }

        if ((gainStart <= 0f && gainEnd <= 0f) || !clip.TryGetSamples(out var s))
        {
            return Skip(frames, clip, ref position, loop);
        }

        double step = clip.SampleRate / (double)AudioMixer.SampleRate;
        float gain = gainStart;
        float gainStep = (gainEnd - gainStart) / frames;
        bool stereoClip = clip.Channels == 2;
        double pos = position;
        for (int f = 0; f < frames; f++)
        {
            if (pos >= total)
            {
                if (!loop)
                {
                    position = pos;
                    return true;
                }

                pos %= total;
            }

            int i = (int)pos;
            float frac = (float)(pos - i);
            int j = i + 1 < total ? i + 1 : (loop ? 0 : i);
            float left, right;
            if (stereoClip)
            {
                left = s[2 * i] + (s[2 * j] - s[2 * i]) * frac;
                right = s[2 * i + 1] + (s[2 * j + 1] - s[2 * i + 1]) * frac;
            }
            else
            {
                left = right = s[i] + (s[j] - s[i]) * frac;
            }

            gain += gainStep;
            stereo[2 * f] += left * gain;
            stereo[2 * f + 1] += right * gain;
            pos += step;
        }

        position = pos;
        return Wrap(clip, ref position, loop);
    }

    /// <summary>Moves the voice on by <paramref name="frames"/> output frames; true when it has ended.</summary>
    public static bool Skip(int frames, AudioClip clip, ref double position, bool loop)
    {
        if (clip.Frames == 0)
        {
            return true;
        }

        position += frames * (clip.SampleRate / (double)AudioMixer.SampleRate);
        return Wrap(clip, ref position, loop);
    }

    private static bool Wrap(AudioClip clip, ref double position, bool loop)
    {
        if (position < clip.Frames)
        {
            return false;
        }

        if (!loop)
        {
            return true;
        }

        position %= clip.Frames;
        return false;
    }
}
