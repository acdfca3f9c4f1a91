/*
 * Pins down the script grammar one line at a time: accepted lines must yield exactly one command
 * with the expected text, and refused ones no command and exactly one error.
 */
using Sanguo.Engine.Scripting;

namespace Sanguo.Tests.Scripting;

public sealed class ScriptParserTests
{
    /// <summary>
    /// A place is either a quoted path or two numbers, and what follows is the option. So `drag
    /// "Hero(Clone)" 960 540` uses both numbers as the target and keeps the default of 20 frames,
    /// while a lone 7 after two paths sets the frames. Seconds convert at 60 frames each: 0.5s
    /// gives 30.
    /// </summary>
    [Theory]
    [InlineData("click 100 200", "ClickCommand { Line = 1, At = (100, 200) }")]
    [InlineData("click \"Board/Cell_2_3\"", "ClickCommand { Line = 1, At = \"Board/Cell_2_3\" }")]
    [InlineData("move \"A/B\"", "MoveCommand { Line = 1, To = \"A/B\" }")]
    [InlineData("drag 0 0 5 5", "DragCommand { Line = 1, From = (0, 0), To = (5, 5), Frames = 20 }")]
    [InlineData("drag \"Hero(Clone)\" \"Board/Cell_0_0\" 7", "DragCommand { Line = 1, From = \"Hero(Clone)\", To = \"Board/Cell_0_0\", Frames = 7 }")]
    [InlineData("drag \"Hero(Clone)\" 960 540", "DragCommand { Line = 1, From = \"Hero(Clone)\", To = (960, 540), Frames = 20 }")]
    [InlineData("press 1 2", "PressCommand { Line = 1, At = (1, 2) }")]
    [InlineData("release", "ReleaseCommand { Line = 1, At =  }")]
    [InlineData("release \"A\"", "ReleaseCommand { Line = 1, At = \"A\" }")]
    [InlineData("key esc", "KeyCommand { Line = 1, Key = Escape }")]
    [InlineData("wait 0.5s", "WaitCommand { Line = 1, Frames = 30 }")]
    [InlineData("scroll 960 540 -2", "ScrollCommand { Line = 1, At = (960, 540), Notches = -2 }")]
    [InlineData("scroll \"A/List\" 1.5", "ScrollCommand { Line = 1, At = \"A/List\", Notches = 1.5 }")]
    public void Lines_read_as_their_commands_with_places_as_coordinates_or_node_paths(string line, string expected)
    {
        var (commands, errors) = ScriptParser.Parse("t.txt", line);
        Assert.Empty(errors);
        // The comparison uses the command's printed form, so renaming or reordering its properties
        // breaks these cases.
        Assert.Equal(expected, Assert.Single(commands).ToString());
    }

    /// <summary>
    /// In `drag "A" "B" 3 4` the 3 could be the frame count, but the 4 is left over; `click 10` has
    /// only half a coordinate.
    /// </summary>
    [Theory]
    [InlineData("drag \"A\"")]
    [InlineData("drag \"A\" \"B\" 3 4")]
    [InlineData("drag 1 2 \"B\" zero")]
    [InlineData("click 10")]
    [InlineData("click \"\"")]
    [InlineData("press")]
    [InlineData("release 1")]
    [InlineData("move 1 \"B\"")]
    [InlineData("scroll 1 2")]
    [InlineData("scroll 1 2 0")]
    [InlineData("scroll \"A\" up")]
    public void Incomplete_or_surplus_places_are_refused(string line)
    {
        var (commands, errors) = ScriptParser.Parse("t.txt", line);
        Assert.Empty(commands);
        // The prefix is the given script name followed by the line number.
        Assert.StartsWith("t.txt:1: ", Assert.Single(errors).ToString());
    }
}
