using Sanguo.Engine;
using Sanguo.Game;
using Sanguo.Game.Managers;

namespace Sanguo.Desktop.Hosting;

/// <summary>Opens the game: the engine reset with the run's seed, content registered, the start-up scene open.</summary>
public static class GameEntry
{
    /// <summary>
    /// Boots the game for a host whose screen is of a size. Throws <see cref="StartupFailedException"/> when
    /// the start-up logged an error or did not reach the menu: a run must not go on, and end with 0, after that.
    /// </summary>
    public static void Boot(long seed, int screenWidth, int screenHeight)
    {
        Screen.SetSize(screenWidth, screenHeight);
        int errors = 0;
        string? first = null;
        void Count(string text, string stack, LogKind kind)
        {
            if (kind == LogKind.Error)
            {
                errors++;
                first ??= text;
            }
        }

        Log.MessageReceived += Count;
        GameManager manager;
        try
        {
            manager = GameBoot.Start(seed);
        }
        finally
        {
            Log.MessageReceived -= Count;
        }

        if (errors > 0)
        {
            throw new StartupFailedException($"游戏未能正常启动：启动时出现 {errors} 个错误，第一个是“{MessageText.Clip(first!, 200)}”");
        }

        if (!manager.IsAlive() || !manager.IsCurrentState(GameManagerStateType.Menu))
        {
            throw new StartupFailedException("游戏未能正常启动：没有进入主菜单");
        }
    }
}
