using Sanguo.Desktop.Scripting;
using Sanguo.Engine;

namespace Sanguo.Desktop.InputFeed;

/// <summary>Feeds a script's pointer and keys into the engine's input before a frame.</summary>
public static class ScriptInput
{
    /// <summary>Advances the script one frame and feeds what it does.</summary>
    public static void Feed(ScriptRunner runner)
    {
        runner.BeginFrame();
        Sanguo.Engine.Input.SetPointer(runner.Position);
        if (runner.Pressed)
        {
            Sanguo.Engine.Input.SetButton(0, true);
        }

        if (runner.Released)
        {
            Sanguo.Engine.Input.SetButton(0, false);
        }

        if (runner.KeyReleased is string up)
        {
            Sanguo.Engine.Input.SetKey(ScriptKeys.ToKey(up), false);
        }

        if (runner.KeyPressed is string down)
        {
            Sanguo.Engine.Input.SetKey(ScriptKeys.ToKey(down), true);
        }
    }
}
