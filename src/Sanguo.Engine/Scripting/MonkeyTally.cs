using System.Globalization;

namespace Sanguo.Engine.Scripting;

/// <summary>What a <see cref="Monkey"/> has done so far.</summary>
public sealed class MonkeyTally
{
    /// <summary>Clicks (press and release on the next frame).</summary>
    public int Clicks { get; internal set; }

    /// <summary>Drags from one place to another.</summary>
    public int Drags { get; internal set; }

    /// <summary>Presses held while the pointer wanders, then released.</summary>
    public int Holds { get; internal set; }

    /// <summary>Wheel turns.</summary>
    public int Scrolls { get; internal set; }

    /// <summary>Key presses.</summary>
    public int Keys { get; internal set; }

    /// <summary>Window (or headless screen) size changes.</summary>
    public int Resizes { get; internal set; }

    /// <summary>Pointer moves without a press.</summary>
    public int Hovers { get; internal set; }

    /// <summary>Presses that began over a live node found in the scene, not at a random point.</summary>
    public int AimedPresses { get; internal set; }

    /// <summary>Clicks that ran an errand of the options.</summary>
    public int Errands { get; internal set; }

    /// <summary>Every action.</summary>
    public int Actions => Clicks + Drags + Holds + Scrolls + Keys + Resizes + Hovers;

    /// <inheritdoc />
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"点击 {Clicks}、拖动 {Drags}、按住 {Holds}、滚轮 {Scrolls}、按键 {Keys}、改尺寸 {Resizes}、移动 {Hovers}（瞄准界面与场景物体的按下 {AimedPresses}，按指引点击 {Errands}）");
}
