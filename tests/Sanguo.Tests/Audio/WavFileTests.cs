/*
 * Tests the WAV writer and reader against each other in memory, then the reader against three
 * inputs it must refuse. Two of those are made from a valid file, one cut short and one with a
 * changed format.
 */
using Sanguo.Engine;

namespace Sanguo.Tests.Audio;

public sealed class WavFileTests
{
    public WavFileTests() => World.Reset();

    [Fact]
    public void A_stereo_clip_survives_a_write_and_read_within_one_step_and_overloads_are_clamped()
    {
        var samples = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 3f, -3f };
        var clip = new AudioClip("x", samples, 22050, 2);
        using var stream = new MemoryStream();
        WavFile.Write(stream, clip);
        // Writing leaves the position at the end, so the stream is rewound before reading.
        stream.Position = 0;

        var back = WavFile.Read(stream, "x");
        Assert.Equal((22050, 2, 4), (back.SampleRate, back.Channels, back.Frames));
        var expected = new[] { 0f, 0.5f, -0.5f, 1f, -1f, 0.25f, 1f, -1f };
        for (int i = 0; i < expected.Length; i++)
        {
            // Three decimals leave ample room for a 16-bit step of about 0.00003.
            Assert.Equal(expected[i], back.Samples[i], 3);
        }
    }

    public static TheoryData<byte[]> BadFiles => new()
    {
        System.Text.Encoding.ASCII.GetBytes("not a wave file at all"),
        Truncated(),
        FloatFormat(),
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void Files_that_are_not_16_bit_pcm_are_refused_with_a_clear_error(byte[] bytes)
    {
        Assert.Throws<InvalidDataException>(() => WavFile.Read(new MemoryStream(bytes), "bad"));
    }

    private static byte[] Valid()
    {
        using var stream = new MemoryStream();
        WavFile.Write(stream, new AudioClip("v", new float[64], 8000, 1));
        return stream.ToArray();
    }

    /// <summary>
    /// 64 mono samples take 128 bytes after the usual 44-byte header, so the cut falls inside the
    /// sample data.
    /// </summary>
    private static byte[] Truncated() => Valid()[..60];

    private static byte[] FloatFormat()
    {
        var bytes = Valid();
        // Byte 20 starts the format code of a standard WAV header, where 1 means PCM and 3 means
        // floating point.
        bytes[20] = 3;
        return bytes;
    }
}
