using Sanguo.Engine.Animation;

namespace Sanguo.Game.Characters.States;

/// <summary>
/// Tells when the main skeleton has played one full pass since a state was entered. A looping clip that
/// was already running counts from where it stood at the entry, not from its own start, so a state that
/// keeps the current clip does not see it as complete on its first frame.
/// </summary>
public sealed class ClipPass
{
    private TrackEntry? _entry;
    private int _entryStart;
    private double _start;

    /// <summary>Starts counting from the clip playing now.</summary>
    public void Begin(SkeletonAnimation? skeleton)
    {
        _entry = skeleton?.AnimationState?.Current;
        _entryStart = _entry?.Start ?? 0;
        _start = _entry?.TrackTime ?? 0d;
    }

    /// <summary>Whether a whole pass has played since <see cref="Begin"/>; a clip started later counts from its own start.</summary>
    public bool IsComplete(SkeletonAnimation? skeleton)
    {
        var current = skeleton?.AnimationState?.Current;
        if (current is null)
        {
            return false;
        }

        // A track starts every clip on the same entry; its start count tells a new clip.
        if (!ReferenceEquals(current, _entry) || current.Start != _entryStart)
        {
            _entry = current;
            _entryStart = current.Start;
            _start = 0d;
        }

        return current.TrackTime - _start >= current.Animation.Duration;
    }
}
