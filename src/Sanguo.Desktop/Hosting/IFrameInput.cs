namespace Sanguo.Desktop.Hosting;

/// <summary>
/// Plays the input of every engine frame in place of the mouse and keyboard (the autoplay bot does): the host
/// calls <see cref="BeginFrame"/> before each frame and stops once <see cref="Done"/> holds.
/// </summary>
public interface IFrameInput
{
    /// <summary>Feeds the coming frame's input.</summary>
    void BeginFrame();

    /// <summary>Whether it has nothing more to play; the host then ends the run.</summary>
    bool Done { get; }
}
