namespace Sanguo.Engine.Scripting;

/// <summary>One line of an input script; <see cref="Line"/> is its 1-based line number (0 for commands made in code).</summary>
public abstract record ScriptCommand(int Line);

/// <summary>Let frames pass before the next command.</summary>
public sealed record WaitCommand(int Line, int Frames) : ScriptCommand(Line);

/// <summary>Move the pointer to a target (hover), button state unchanged.</summary>
public sealed record MoveCommand(int Line, PointerTarget To) : ScriptCommand(Line);

/// <summary>Press at a target on one frame, release there on the next.</summary>
public sealed record ClickCommand(int Line, PointerTarget At) : ScriptCommand(Line);

/// <summary>Press at one target, move to another over some frames, release there on the frame after.</summary>
public sealed record DragCommand(int Line, PointerTarget From, PointerTarget To, int Frames) : ScriptCommand(Line);

/// <summary>Move to a target and press there; the button stays down until a release.</summary>
public sealed record PressCommand(int Line, PointerTarget At) : ScriptCommand(Line);

/// <summary>Release the button, after moving to a target when one is given.</summary>
public sealed record ReleaseCommand(int Line, PointerTarget? At) : ScriptCommand(Line);

/// <summary>Turn the wheel by some notches (positive away from the user) with the pointer over a target, on one frame.</summary>
public sealed record ScrollCommand(int Line, PointerTarget At, float Notches) : ScriptCommand(Line);

/// <summary>Write the frame as a PNG after it is drawn (window mode).</summary>
public sealed record ScreenshotCommand(int Line, string Path) : ScriptCommand(Line);

/// <summary>Press a key on one frame, release it on the next.</summary>
public sealed record KeyCommand(int Line, Key Key) : ScriptCommand(Line);

/// <summary>End the program.</summary>
public sealed record QuitCommand(int Line) : ScriptCommand(Line);
