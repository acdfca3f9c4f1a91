/*
 * Tests the mixer through AudioSource components: a test plays a clip of known samples on a new
 * source and reads the sum from a block filled by AudioMixer.Mix. The mixer is static, so the
 * constructor resets the world before each test, and sources playing at the same time add up in
 * one block. Tests about timing advance frames with HeadlessHost instead.
 */
using Sanguo.Engine;

namespace Sanguo.Tests.Audio;

public sealed class MixerTests
{
    public MixerTests() => World.Reset();

    /// <summary>
    /// A constant signal makes each output sample equal the gain applied to it. In stereo the odd
    /// samples, the right side, are negated so that the two sides can be told apart.
    /// </summary>
    private static AudioClip Constant(float value, float seconds, int channels = 1, string name = "c")
    {
        int frames = (int)(seconds * AudioMixer.SampleRate);
        var samples = new float[frames * channels];
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = channels == 2 && i % 2 == 1 ? -value : value;
        }

        return new AudioClip(name, samples, AudioMixer.SampleRate, channels);
    }

    private static AudioSource NewSource() => new GameObject("player").AddComponent<AudioSource>();

    /// <summary>
    /// The output is interleaved stereo, hence two floats per frame, with the left sample at even
    /// indexes.
    /// </summary>
    private static float[] MixBlock(int frames = 256)
    {
        var block = new float[frames * 2];
        AudioMixer.Mix(block);
        return block;
    }

    [Theory]
    [InlineData(0.5f, 0.5f, false, 0.25f)]
    [InlineData(1f, 0.5f, false, 0.5f)]
    [InlineData(0.8f, 1f, false, 0.8f)]
    [InlineData(1f, 1f, true, 0f)]
    public void A_one_shot_sounds_at_the_source_volume_times_its_scale(float volume, float scale, bool muted, float expected)
    {
        var source = NewSource();
        source.volume = volume;
        source.mute = muted;
        source.PlayOneShot(Constant(1f, 0.5f), scale);

        var block = MixBlock();
        Assert.All(block, s => Assert.Equal(expected, s, 5));
    }

    [Fact]
    public void Mono_clips_reach_both_channels_and_stereo_clips_keep_their_sides()
    {
        NewSource().PlayOneShot(Constant(0.2f, 0.5f, channels: 1));
        NewSource().PlayOneShot(Constant(0.3f, 0.5f, channels: 2));

        var block = MixBlock(8);
        // The left side sums to 0.2 + 0.3 = 0.5, the right side to 0.2 - 0.3 = -0.1.
        Assert.Equal(0.5f, block[0], 5);
        Assert.Equal(-0.1f, block[1], 5);
    }

    [Fact]
    public void The_main_clip_ends_with_its_length_in_real_time_unless_it_loops()
    {
        var once = NewSource();
        once.clip = Constant(0.1f, 0.1f);
        once.Play();
        var looping = NewSource();
        looping.clip = Constant(0.1f, 0.1f);
        looping.loop = true;
        looping.Play();
        // Stopping game time shows that a clip's end follows real time.
        Time.TimeScale = 0f;

        // At 60 frames a second the 0.1 second clip lasts six frames: it still plays after five
        // and has ended after seven.
        HeadlessHost.Run(5);
        Assert.True(once.isPlaying);
        HeadlessHost.Run(2);
        Assert.False(once.isPlaying);
        Assert.True(looping.isPlaying);
        Assert.InRange(looping.time, 0f, 0.1f);
    }

    [Fact]
    public void Stop_and_disabling_the_object_silence_main_clip_and_one_shots()
    {
        var source = NewSource();
        source.clip = Constant(0.5f, 1f);
        source.Play();
        source.PlayOneShot(Constant(0.5f, 1f));
        source.Stop();
        Assert.False(source.isPlaying);
        Assert.All(MixBlock(), s => Assert.Equal(0f, s));

        source.Play();
        source.PlayOneShot(Constant(0.5f, 1f));
        source.GameObject.SetActive(false);
        // The count covers the main clip and the one-shot, so both voices must be gone.
        Assert.Equal(0, AudioMixer.ActiveVoiceCount);
    }

    [Fact]
    public void A_volume_change_while_playing_glides_instead_of_jumping()
    {
        var source = NewSource();
        source.clip = Constant(1f, 1f);
        source.loop = true;
        source.Play();
        // One block at full volume comes first, so that there is an earlier gain to glide from.
        MixBlock();
        source.volume = 0.5f;

        var block = MixBlock(100);
        Assert.True(block[0] > 0.9f);
        // The second sample from the end is the left side of the last frame. Falling by 0.5 within
        // 100 frames averages 0.005 a frame, under the 0.01 allowed below.
        Assert.Equal(0.5f, block[^2], 2);
        for (int f = 1; f < 100; f++)
        {
            Assert.True(Math.Abs(block[2 * f] - block[2 * f - 2]) < 0.01f);
        }
    }

    [Fact]
    public void Many_loud_voices_together_never_leave_full_scale()
    {
        // Twelve voices at 0.9 would add up to 10.8 without limiting.
        for (int i = 0; i < 12; i++)
        {
            NewSource().PlayOneShot(Constant(0.9f, 1f));
        }

        for (int b = 0; b < 20; b++)
        {
            Assert.All(MixBlock(), s => Assert.InRange(s, -1f, 1f));
        }
    }

    [Fact]
    public void Clips_at_another_rate_are_resampled_to_the_mixer_rate()
    {
        var ramp = new float[11025];
        for (int i = 0; i < ramp.Length; i++)
        {
            ramp[i] = i / (float)ramp.Length;
        }

        NewSource().PlayOneShot(new AudioClip("slow", ramp, 11025, 1));
        // Block index 8 is the left sample of mixer frame 4, which is clip frame 1; index 4 is
        // mixer frame 2, halfway between clip frames 0 and 1.
        var block = MixBlock(8);
        // Four mixer frames per clip frame, interpolated in between.
        Assert.Equal(1f / ramp.Length, block[8], 6);
        Assert.Equal(0.5f / ramp.Length, block[4], 6);
    }
}
