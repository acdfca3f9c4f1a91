namespace Sanguo.Engine.Animation;

/// <summary>A named event on an animation's timeline, raised when playback passes its time.</summary>
public sealed class SkeletonEvent
{
    /// <summary>Creates an event key.</summary>
    public SkeletonEvent(string name, float time, int intValue = 0, float floatValue = 0f, string? text = null)
    {
        Name = name;
        Time = time;
        Int = intValue;
        Float = floatValue;
        Text = text;
    }

    /// <summary>Event name ("Event_Attack", …).</summary>
    public string Name { get; }

    /// <summary>Seconds from the start of the animation.</summary>
    public float Time { get; }

    /// <summary>Optional integer payload.</summary>
    public int Int { get; }

    /// <summary>Optional number payload.</summary>
    public float Float { get; }

    /// <summary>Optional text payload.</summary>
    public string? Text { get; }

    /// <inheritdoc />
    public override string ToString() => Name + "@" + Time.ToString("0.###", System.Globalization.CultureInfo.InvariantCulture);
}
