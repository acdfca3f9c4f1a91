namespace Sanguo.Engine;

/// <summary>Where the mixer delivers its sound: the host's audio device. Called on the main thread once per frame.</summary>
public interface IAudioOutput
{
    /// <summary>Takes one block of interleaved stereo samples at <see cref="AudioMixer.SampleRate"/>.</summary>
    void Write(ReadOnlySpan<float> stereoSamples);
}
