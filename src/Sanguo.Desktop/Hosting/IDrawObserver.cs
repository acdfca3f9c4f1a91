namespace Sanguo.Desktop.Hosting;

/// <summary>
/// An <see cref="IFrameInput"/> that also wants to know when the window draws (the benchmark times it): the
/// window host calls these around every drawn frame.
/// </summary>
public interface IDrawObserver
{
    /// <summary>Just before the frame is begun.</summary>
    void DrawStarted();

    /// <summary>The frame's geometry is built (handed to the driver, not yet shown).</summary>
    void DrawBuilt();

    /// <summary>The frame is shown (the driver has taken and presented it).</summary>
    void DrawShown();
}
