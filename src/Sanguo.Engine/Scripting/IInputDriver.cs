namespace Sanguo.Engine.Scripting;

/// <summary>
/// Something that plays the player's part: before every engine frame it feeds <see cref="Input"/> (pointer,
/// buttons, wheel, keys), in place of the mouse and keyboard. Hosts call <see cref="BeginFrame"/> once per frame.
/// </summary>
public interface IInputDriver
{
    /// <summary>Feeds the input of the frame about to run.</summary>
    void BeginFrame();

    /// <summary>Set when an action could not be carried out (reported in the log).</summary>
    bool Failed { get; }
}
