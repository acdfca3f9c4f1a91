namespace Sanguo.Engine;

/// <summary>
/// One button or key: what the host reports between frames and what the frame sees. A press and release
/// between two frames still shows as down and up in the next frame.
/// </summary>
internal struct ButtonLatch
{
    private bool _raw;
    private bool _pressedSince;
    private bool _releasedSince;

    public bool Held { get; private set; }

    public bool Down { get; private set; }

    public bool Up { get; private set; }

    public void Feed(bool down)
    {
        if (down == _raw)
        {
            return;
        }

        _raw = down;
        if (down)
        {
            _pressedSince = true;
        }
        else
        {
            _releasedSince = true;
        }
    }

    public void BeginFrame()
    {
        Down = _pressedSince;
        Up = _releasedSince;
        Held = _raw;
        _pressedSince = false;
        _releasedSince = false;
    }
}
