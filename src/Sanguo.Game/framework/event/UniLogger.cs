using EngineLog = Sanguo.Engine.Log;

namespace Vel.Event;

/// <summary>Writes text unchanged to the engine log.</summary>
public static class UniLogger
{
    /// <summary>An information line.</summary>
    public static void Log(string info) => EngineLog.Info(info);

    /// <summary>A warning.</summary>
    public static void Warning(string info) => EngineLog.Warning(info);

    /// <summary>An error.</summary>
    public static void Error(string info) => EngineLog.Error(info);
}
