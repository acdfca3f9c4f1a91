/*
 * Converts between an audio clip's float samples and 16-bit PCM WAVE bytes. Writing sends one
 * fixed header and then the samples in blocks, while reading walks the chunks in file order,
 * remembers the format fields and returns as soon as it meets the data chunk. The format chunk
 * must therefore come before the data. Both directions share the 32767 scale and the block size,
 * and unsupported or short input ends in an InvalidDataException. Streams passed in stay open;
 * only the path overload opens and closes its own.
 */
using System.Buffers.Binary;
using System.Text;

namespace Sanguo.Engine;

/// <summary>16-bit PCM RIFF/WAVE files: write a clip, read one back.</summary>
public static class WavFile
{
    /// <summary>
    /// 12 bytes of RIFF/WAVE preamble, 24 of format chunk and 8 of data chunk header.
    /// </summary>
    private const int HeaderBytes = 44;
    /// <summary>
    /// Must stay even, since both loops step by half of it in samples; it is also taken from the
    /// stack.
    /// </summary>
    private const int ChunkBytes = 16384;

    /// <summary>Writes the clip as 16-bit PCM; samples outside [-1, 1] are clamped.</summary>
    public static void Write(Stream stream, AudioClip clip)
    {
        var samples = clip.Samples;
        int dataBytes = samples.Length * 2;
        var header = new byte[HeaderBytes];
        Encoding.ASCII.GetBytes("RIFF").CopyTo(header, 0);
        // The RIFF size leaves out its own 8-byte tag and size field, hence 44 - 8 = 36 plus the
        // data.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(4), 36 + dataBytes);
        Encoding.ASCII.GetBytes("WAVEfmt ").CopyTo(header, 8);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(16), 16);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(20), 1);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(22), (short)clip.Channels);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(24), clip.SampleRate);
        // Bytes per second: 44100 Hz stereo gives 44100 * 2 * 2 = 176400.
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(28), clip.SampleRate * clip.Channels * 2);
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(32), (short)(clip.Channels * 2));
        BinaryPrimitives.WriteInt16LittleEndian(header.AsSpan(34), 16);
        Encoding.ASCII.GetBytes("data").CopyTo(header, 36);
        BinaryPrimitives.WriteInt32LittleEndian(header.AsSpan(40), dataBytes);
        stream.Write(header);

        // A small buffer at a time: a long clip never needs a second copy of itself in memory.
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        for (int from = 0; from < samples.Length; from += ChunkBytes / 2)
        {
            // The last block may be short: 10000 samples go out as 8192 and then 1808.
            int count = Math.Min(ChunkBytes / 2, samples.Length - from);
            for (int i = 0; i < count; i++)
            {
                BinaryPrimitives.WriteInt16LittleEndian(chunk[(2 * i)..], ToPcm16(samples[from + i]));
            }

            stream.Write(chunk[..(2 * count)]);
        }
    }

    /// <summary>Writes the clip to a file (replacing it).</summary>
    public static void Write(string path, AudioClip clip)
    {
        using var file = File.Create(path);
        Write(file, clip);
    }

    /// <summary>Reads a 16-bit PCM mono or stereo file; other chunks are skipped. Throws on anything else.</summary>
    public static AudioClip Read(Stream stream, string name)
    {
        using var reader = new BinaryReader(stream, Encoding.ASCII, leaveOpen: true);
        if (Tag(reader) != "RIFF")
        {
            throw new InvalidDataException("Not a RIFF file.");
        }

        // The RIFF size is read only to step over it; the chunk walk relies on the chunk sizes
        // instead.
        reader.ReadInt32();
        if (Tag(reader) != "WAVE")
        {
            throw new InvalidDataException("Not a WAVE file.");
        }

        // The zeros make a data chunk that arrives before any format chunk fail the check below.
        int channels = 0, rate = 0, bits = 0;
        while (true)
        {
            string tag = Tag(reader);
            int size = reader.ReadInt32();
            if (size < 0)
            {
                throw new InvalidDataException("Bad chunk size.");
            }

            if (tag == "fmt ")
            {
                var fmt = reader.ReadBytes(size);
                if (fmt.Length < 16 || BinaryPrimitives.ReadInt16LittleEndian(fmt) != 1)
                {
                    throw new InvalidDataException("Only PCM is supported.");
                }

                channels = BinaryPrimitives.ReadInt16LittleEndian(fmt.AsSpan(2));
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt.AsSpan(4));
                bits = BinaryPrimitives.ReadInt16LittleEndian(fmt.AsSpan(14));
            }
            else if (tag == "data")
            {
                if (bits != 16 || channels is not (1 or 2) || rate <= 0)
                {
                    throw new InvalidDataException("Only 16-bit mono or stereo PCM is supported.");
                }

                // Samples must fill whole frames, so stereo sizes are multiples of 4. On a
                // seekable stream the length is checked before the sample array is allocated;
                // otherwise ReadSamples detects the shortage.
                if (size % (2 * channels) != 0 || (stream.CanSeek && size > stream.Length - stream.Position))
                {
                    throw new InvalidDataException("Truncated sample data.");
                }

                return new AudioClip(name, ReadSamples(stream, size / 2), rate, channels);
            }
            else
            {
                // Chunks are padded to an even length: a size of 5 skips 6 bytes, keeping the next
                // tag aligned.
                reader.ReadBytes(size + (size & 1));
            }
        }
    }

    // A small buffer at a time, as the writer does.
    private static float[] ReadSamples(Stream stream, int count)
    {
        var samples = new float[count];
        Span<byte> chunk = stackalloc byte[ChunkBytes];
        for (int from = 0; from < count; from += ChunkBytes / 2)
        {
            var part = chunk[..(2 * Math.Min(ChunkBytes / 2, count - from))];
            // A stream may return fewer bytes than asked, so this keeps reading until the block is
            // full or the stream ends.
            if (stream.ReadAtLeast(part, part.Length, throwOnEndOfStream: false) != part.Length)
            {
                throw new InvalidDataException("Truncated sample data.");
            }

            for (int i = 0; i < part.Length / 2; i++)
            {
                // The writer never goes below -32767, but a foreign file may hold -32768, which
                // reads as slightly less than -1.
                samples[from + i] = BinaryPrimitives.ReadInt16LittleEndian(part[(2 * i)..]) / 32767f;
            }
        }

        return samples;
    }

    /// <summary>Rounds a sample to 16 bits, clamping to full scale; reading divides by the same 32767, so a value on that grid survives a round trip exactly.</summary>
    public static short ToPcm16(float sample) =>
        (short)Math.Clamp(MathF.Round(sample * 32767f), short.MinValue + 1, short.MaxValue);

    /// <summary>
    /// Throwing on a short read is also what ends the chunk loop when a file has no data chunk.
    /// </summary>
    private static string Tag(BinaryReader reader)
    {
        var bytes = reader.ReadBytes(4);
        if (bytes.Length != 4)
        {
            throw new InvalidDataException("Unexpected end of file.");
        }

        return Encoding.ASCII.GetString(bytes);
    }
}
