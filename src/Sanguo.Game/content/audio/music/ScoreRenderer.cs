using System.Runtime.CompilerServices;
using Sanguo.Engine;
using Sanguo.Game.Content.Audio.Dsp;

namespace Sanguo.Game.Content.Audio.Music;

/// <summary>
/// Renders a score to a seamless stereo loop with little more memory than the loop itself. The loop is cut into
/// an even number of regions at least one note long; the notes of every other region are rendered in parallel
/// and added straight into the loop (a note reaches at most into the next region, which is not being written),
/// then the notes of the remaining regions. Each frame thus takes its notes in a fixed order, so the result does
/// not depend on the number of cores. A tail that runs past the end is wrapped onto the head; the hall, primed
/// with the end of the loop, then runs through it block by block, so the last frame leads into the first as if
/// the music went round for ever.
/// </summary>
public static class ScoreRenderer
{
    private const int MaxRegions = 16;
    private const float PrimeSeconds = 3f;
    private const float PeakDb = -2f;
    private const int FinishChunk = 1 << 18;

    /// <summary>Interleaved stereo samples of the loop.</summary>
    public static float[] Render(Score score, ulong seed, float reverbWet = 1f)
    {
        int length = score.Frames;
        var output = new float[length * 2];
        var send = new float[length];
        AddNotes(score.Notes, seed, output, send);
        ApplyHall(output, send, reverbWet);
        FinishLevels(output);
        return output;
    }

    private static void AddNotes(IReadOnlyList<NoteEvent> notes, ulong seed, float[] output, float[] send)
    {
        int length = send.Length;
        int longest = 1;
        var starts = new int[notes.Count];
        for (int i = 0; i < starts.Length; i++)
        {
            starts[i] = StartFrame(notes[i], length);
            longest = Math.Max(longest, Band.Frames(notes[i]));
        }

        // Wrapped tails land in region 0, so the last region must be in the other half: an even count.
        int regions = Math.Clamp(length / longest, 1, MaxRegions);
        if (regions > 1 && regions % 2 == 1)
        {
            regions--;
        }

        var members = new List<int>[regions];
        for (int r = 0; r < regions; r++)
        {
            members[r] = new List<int>();
        }

        for (int i = 0; i < starts.Length; i++)
        {
            members[(int)((long)starts[i] * regions / length)].Add(i);
        }

        foreach (var list in members)
        {
            list.Sort((a, b) => starts[a] != starts[b] ? starts[a].CompareTo(starts[b]) : a.CompareTo(b));
        }

        for (int half = 0; half < Math.Min(2, regions); half++)
        {
            int first = half;
            Parallel.For(0, (regions - first + 1) / 2, k =>
            {
                var mono = new float[longest];
                foreach (int i in members[first + 2 * k])
                {
                    var note = mono.AsSpan(0, Band.Frames(notes[i]));
                    note.Clear();
                    var rng = new SynthRandom(seed, (ulong)i);
                    Band.Render(note, notes[i], ref rng);
                    Add(note, starts[i], notes[i], output, send);
                }
            });
        }
    }

    // Adds a note from loop frame j on; what passes the loop's end goes on at its head.
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Add(ReadOnlySpan<float> mono, int j, in NoteEvent note, float[] output, float[] send)
    {
        float angle = (Math.Clamp(note.Pan, -1f, 1f) + 1f) * MathF.PI / 4f;
        float left = MathF.Cos(angle) * 1.41421356f, right = MathF.Sin(angle) * 1.41421356f;
        float sendLevel = Band.ReverbSend(note.Instrument);
        while (!mono.IsEmpty)
        {
            int run = Math.Min(mono.Length, send.Length - j);
            var dry = output.AsSpan(2 * j, 2 * run);
            var wet = send.AsSpan(j, run);
            for (int n = 0; n < run; n++)
            {
                float x = mono[n];
                dry[2 * n] += x * left;
                dry[2 * n + 1] += x * right;
                wet[n] += x * sendLevel;
            }

            mono = mono[run..];
            j = 0;
        }
    }

    private static int StartFrame(in NoteEvent note, int length)
    {
        long start = (long)Math.Round(note.StartSeconds * SynthMath.SampleRate);
        return (int)(((start % length) + length) % length);
    }

    private static void ApplyHall(float[] output, float[] send, float wet)
    {
        int length = send.Length;
        int prime = Math.Min(length, SynthMath.Frames(PrimeSeconds));
        Parallel.For(0, 2, channel =>
        {
            var hall = new ReverbChannel(roomSize: 0.82f, damping: 0.35f, spread: channel * 23);
            hall.Prime(send.AsSpan(length - prime));
            hall.Process(send, output, channel, wet);
        });
    }

    // Normalises to the peak level and puts every sample on the 16-bit grid, so a render and its cached copy
    // are the same to the sample. Chunks run in parallel; the peak is the largest of theirs either way.
    private static void FinishLevels(float[] output)
    {
        int chunks = Math.Max(1, output.Length / FinishChunk);
        var peaks = new float[chunks];
        Parallel.For(0, chunks, c => peaks[c] = Signal.Peak(Chunk(output, c, chunks)));
        float peak = peaks.Max();
        float gain = peak > 1e-9f ? SynthMath.DbToGain(PeakDb) / peak : 1f;
        Parallel.For(0, chunks, c => Quantize(Chunk(output, c, chunks), gain));
    }

    private static Span<float> Chunk(float[] samples, int chunk, int chunks)
    {
        int from = (int)((long)samples.Length * chunk / chunks), to = (int)((long)samples.Length * (chunk + 1) / chunks);
        return samples.AsSpan(from, to - from);
    }

    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Quantize(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
        {
            samples[i] = WavFile.ToPcm16(samples[i] * gain) / 32767f;
        }
    }
}
