namespace Sanguo.Game.Content.Audio.Music;

/// <summary>One note of a score, in seconds from the start of the loop.</summary>
/// <param name="Instrument">Who plays it.</param>
/// <param name="StartSeconds">Onset.</param>
/// <param name="Seconds">Written length (sustained instruments hold it; plucked and struck ones ring on).</param>
/// <param name="Hz">Pitch (ignored by unpitched drums).</param>
/// <param name="Velocity">Loudness, 0–1.</param>
/// <param name="Pan">−1 left to 1 right.</param>
/// <param name="GlideFromHz">For the flute: the pitch it slides in from (0: none).</param>
public readonly record struct NoteEvent(Instrument Instrument, double StartSeconds, float Seconds, float Hz, float Velocity, float Pan, float GlideFromHz = 0f);
