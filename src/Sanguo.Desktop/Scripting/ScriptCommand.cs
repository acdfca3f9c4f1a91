using System.Numerics;

namespace Sanguo.Desktop.Scripting;

/// <summary>One line of an input script; <see cref="Line"/> is its 1-based line number.</summary>
public abstract record ScriptCommand(int Line);

/// <summary>Let frames pass before the next command.</summary>
public sealed record WaitCommand(int Line, int Frames) : ScriptCommand(Line);

/// <summary>Move the pointer to a point of the 1920x1080 reference space.</summary>
public sealed record MoveCommand(int Line, Vector2 Point) : ScriptCommand(Line);

/// <summary>Press and release at a reference point, or at the centre of a UI node found by path.</summary>
public sealed record ClickCommand(int Line, Vector2 Point, string? NodePath) : ScriptCommand(Line);

/// <summary>Press at one point, move to another over some frames, release there.</summary>
public sealed record DragCommand(int Line, Vector2 From, Vector2 To, int Frames) : ScriptCommand(Line);

/// <summary>Write the frame as a PNG after it is drawn (window mode).</summary>
public sealed record ScreenshotCommand(int Line, string Path) : ScriptCommand(Line);

/// <summary>Press and release a key.</summary>
public sealed record KeyCommand(int Line, string Key) : ScriptCommand(Line);

/// <summary>End the program.</summary>
public sealed record QuitCommand(int Line) : ScriptCommand(Line);
