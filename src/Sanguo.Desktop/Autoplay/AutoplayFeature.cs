using System.Globalization;
using Sanguo.Desktop.Features;
using Sanguo.Desktop.Hosting;
using Sanguo.Engine;
using Sanguo.Game.Autoplay;

namespace Sanguo.Desktop.Autoplay;

/// <summary>
/// --autoplay: the game plays itself, a whole run through the player's input, headless as fast as the machine
/// allows or in the window at --speed, and ends with the bot's one-line result.
/// </summary>
public sealed class AutoplayFeature : IFlagFeature
{
    /// <inheritdoc />
    public string Flag => "--autoplay";

    /// <inheritdoc />
    public int Run(FeatureContext context)
    {
        if (context.Options.ScriptPath is not null)
        {
            Console.Error.WriteLine("错误: --autoplay 自己操作游戏，不能与 --script 同用");
            return Program.UsageExitCode;
        }

        var bot = new BotInput(new AutoplayBot());
        int code = context.RunGame(bot);
        var result = bot.Bot.Result;
        Console.WriteLine(result.Line + "  种子 " + GameRandom.CurrentSeed.ToString(CultureInfo.InvariantCulture));
        return code != 0 ? code : result.Outcome == AutoplayOutcome.Stuck ? 1 : 0;
    }

    private sealed class BotInput : IFrameInput
    {
        public BotInput(AutoplayBot bot) => Bot = bot;

        public AutoplayBot Bot { get; }

        public bool Done => Bot.Finished;

        public void BeginFrame() => Bot.BeginFrame();
    }
}
