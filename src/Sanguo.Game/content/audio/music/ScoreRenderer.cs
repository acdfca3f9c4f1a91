using Sanguo.Engine;
using System.Buffers;
using Sanguo.Game.Content.Audio.Dsp;

namespace Sanguo.Game.Content.Audio.Music;

/// <summary>
/// Renders a score to a seamless stereo loop. Notes are rendered in parallel, a fixed number of time segments
/// at a time (the result does not depend on the number of cores); a note's tail that runs past the end of the
/// loop is wrapped onto its head, and the hall is primed with the end of the loop before it processes the start,
/// so the last frame leads into the first as if the music went round for ever.
/// </summary>
public static class ScoreRenderer
{
    private const int Segments = 16;
    private const float PrimeSeconds = 3f;
    private const float PeakDb = -2f;

    /// <summary>Interleaved stereo samples of the loop.</summary>
    public static float[] Render(Score score, ulong seed, float reverbWet = 1f)
    {
        int length = score.Frames;
        var notes = score.Notes;
        var parts = new SegmentMix[Segments];
        Parallel.For(0, Segments, k => parts[k] = RenderSegment(notes, length, k, seed));

        var output = new float[length * 2];
        var send = new float[length];
        foreach (var part in parts)
        {
            part.AddInto(output, send, length);
        }

        ApplyHall(output, send, reverbWet);
        Signal.Normalize(output, PeakDb);
        // On the 16-bit grid, so a render and its cached copy are the same to the sample.
        for (int i = 0; i < output.Length; i++)
        {
            output[i] = WavFile.ToPcm16(output[i]) / 32767f;
        }

        return output;
    }

    private static SegmentMix RenderSegment(IReadOnlyList<NoteEvent> notes, int length, int segment, ulong seed)
    {
        int from = (int)((long)length * segment / Segments);
        int to = (int)((long)length * (segment + 1) / Segments);
        var mine = new List<int>();
        int span = to - from;
        for (int i = 0; i < notes.Count; i++)
        {
            int start = StartFrame(notes[i], length);
            if (start >= from && start < to)
            {
                mine.Add(i);
                span = Math.Max(span, start - from + Band.Frames(notes[i]));
            }
        }

        var mix = new SegmentMix(from, span);
        foreach (int i in mine)
        {
            var note = notes[i];
            int frames = Band.Frames(note);
            var scratch = ArrayPool<float>.Shared.Rent(frames);
            var mono = scratch.AsSpan(0, frames);
            mono.Clear();
            var rng = new SynthRandom(seed, (ulong)i);
            Band.Render(mono, note, ref rng);
            mix.Add(mono, StartFrame(note, length) - from, note.Pan, Band.ReverbSend(note.Instrument));
            ArrayPool<float>.Shared.Return(scratch);
        }

        return mix;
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

    /// <summary>The notes of one segment: dry stereo and the hall send, from frame <c>from</c> on.</summary>
    private sealed class SegmentMix
    {
        private readonly int _from;
        private readonly float[] _dry;
        private readonly float[] _send;

        public SegmentMix(int from, int frames)
        {
            _from = from;
            _dry = new float[frames * 2];
            _send = new float[frames];
        }

        public void Add(ReadOnlySpan<float> mono, int offset, float pan, float sendLevel)
        {
            float angle = (Math.Clamp(pan, -1f, 1f) + 1f) * MathF.PI / 4f;
            float left = MathF.Cos(angle) * 1.41421356f, right = MathF.Sin(angle) * 1.41421356f;
            for (int i = 0; i < mono.Length; i++)
            {
                int j = offset + i;
                float x = mono[i];
                _dry[2 * j] += x * left;
                _dry[2 * j + 1] += x * right;
                _send[j] += x * sendLevel;
            }
        }

        public void AddInto(float[] output, float[] send, int length)
        {
            int j = _from;
            for (int i = 0; i < _send.Length; i++, j++)
            {
                if (j == length)
                {
                    j = 0;
                }

                output[2 * j] += _dry[2 * i];
                output[2 * j + 1] += _dry[2 * i + 1];
                send[j] += _send[i];
            }
        }
    }
}
